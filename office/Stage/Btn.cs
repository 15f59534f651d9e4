using Cartridge.Core.Simulation;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>
/// An office hotspot that shows itself by the company's state: the advert object is there, tappable, with its
/// animation running, while a video offer waits on the company's own office level, and faded out otherwise.
/// </summary>
public class Btn : CachedComponentsBehaviour
{
    [Inject] public GameManager gameManager;

    public Collider2D box;
    public GameObject anim;
    public int level = 1;
    public bool isAdvert;
    public SpriteRenderer render;
    public Color colorTo = new(1, 1, 1, 0);
    public Color colorFrom = new(1, 1, 1, 1);

    private StageLevel _level;

    protected override void OnStart()
    {
        base.OnStart();
        render ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnUpdate()
    {
        // A hotspot of a level template is made outside the container: it takes the level's game manager.
        var company = (gameManager ?? (_level ??= GetComponentInParent<StageLevel>())?.gameManager)?.company;
        if (!isAdvert || company == null || company.currentLevel != level) return;
        if (company.hasNewAdvert) OnShow();
        else OnHide();
    }

    public bool IsShown => box && box.Enabled;

    public void OnShow()
    {
        if (box && !box.Enabled) box.Enabled = true;
        if (anim && !anim.ActiveSelf) anim.SetActive(true);
        if (render && render.Color == colorTo) render.Color = colorFrom;
    }

    public void OnHide()
    {
        if (box && box.Enabled) box.Enabled = false;
        if (anim && anim.ActiveSelf) anim.SetActive(false);
        if (render && render.Color == colorFrom) render.Color = colorTo;
    }
}
