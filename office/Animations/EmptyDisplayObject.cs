namespace Cartridge.Office.Animations;

/// <summary>The target of tweens that serve only as timers.</summary>
public class EmptyDisplayObject : DisplayObject
{
    public readonly Tween.Properties defaultProperties = new();

    public override void ApplyProperties(Tween.Properties properties)
    {
    }

    public override Tween.Properties GetProperties() => defaultProperties;
}
