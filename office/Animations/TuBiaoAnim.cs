using System.Numerics;
using Cartridge.Core.Simulation;
using Cartridge.Office.Stage;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Office.Animations;

/// <summary>An icon that bobs up and down while the company is in its office level.</summary>
public class TuBiaoAnim : CachedComponentsBehaviour
{
    [Inject] public GameManager gameManager;
    public Transform target;
    public float posX = 4.4f;
    public float maxY = 1.7f;
    public float minY = 1.5f;
    public float speed = 1;
    public int level = 1;
    public bool isUp;
    private StageLevel _level;

    protected override void OnUpdate()
    {
        // An icon of a level template is made outside the container: it takes the level's game manager.
        var company = (gameManager ?? (_level ??= GetComponentInParent<StageLevel>())?.gameManager)?.company;
        if (company == null || company.currentLevel != level) return;
        var moved = target ? target : Transform;
        float dt = (float)Runtime.Time.DeltaTime;
        float y = moved.Position.Y + (isUp ? dt * speed : -dt * speed);
        if (isUp && y >= maxY)
        {
            y = maxY;
            isUp = false;
        }
        else if (!isUp && y <= minY)
        {
            y = minY;
            isUp = true;
        }
        moved.Position = new Vector3(posX, y, 0);
    }
}
