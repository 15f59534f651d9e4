namespace Cartridge.Office.Animations;

/// <summary>The target of a tween: six numeric properties of an office display object.</summary>
public abstract class DisplayObject
{
    public string name;
    public double x;
    public double y;
    public double regX;
    public double regY;
    public double scaleX = 1;
    public double scaleY = 1;
    public double rotation;
    public double alpha = 1;
    public int tweenCount;

    /// <summary>Copies every property that has a value; none when the tweens are cleared.</summary>
    public virtual void ApplyProperties(Tween.Properties properties)
    {
        if (properties == null) return;
        if (properties.x.HasValue) x = properties.x.Value;
        if (properties.y.HasValue) y = properties.y.Value;
        if (properties.scaleX.HasValue) scaleX = properties.scaleX.Value;
        if (properties.scaleY.HasValue) scaleY = properties.scaleY.Value;
        if (properties.rotation.HasValue) rotation = properties.rotation.Value;
        if (properties.alpha.HasValue) alpha = properties.alpha.Value;
    }

    public virtual Tween.Properties GetProperties()
    {
        var props = new Tween.Properties();
        ReadProperties(props);
        return props;
    }

    /// <summary>Writes the six values into a record.</summary>
    public void ReadProperties(Tween.Properties into)
    {
        into.x = x;
        into.y = y;
        into.scaleX = scaleX;
        into.scaleY = scaleY;
        into.rotation = rotation;
        into.alpha = alpha;
    }
}
