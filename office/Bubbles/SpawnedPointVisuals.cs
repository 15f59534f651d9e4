using Cartridge.Office.Animations;

namespace Cartridge.Office.Bubbles;

/// <summary>A work-point bubble: the tweens move it, the bubble layer draws it.</summary>
public class SpawnedPointVisuals : DisplayObject
{
    public int weight;
    public string color;
    public double targetScaleX;
    public double targetScaleY;
    public bool destroyed;
    public List<int> ids = new();
    // The game the bubble was made for; its credit is dropped in another one.
    public double gameId;
    // The motion tween carries the camera shift: while rising the bubble follows the office sideways.
    public Tween motion;
    public SpawnedPointsLayer layer;

    /// <summary>Takes the tweened values (rotation is not used); none means the tweens were cleared.</summary>
    public override void ApplyProperties(Tween.Properties properties)
    {
        if (properties != null)
        {
            if (properties.x.HasValue) x = properties.x.Value;
            if (properties.y.HasValue) y = properties.y.Value;
            if (properties.scaleX.HasValue) scaleX = properties.scaleX.Value;
            if (properties.scaleY.HasValue) scaleY = properties.scaleY.Value;
            if (properties.alpha.HasValue) alpha = properties.alpha.Value;
        }
        else destroyed = true;
        layer?.UpdateSpawnedPoint(this);
    }
}
