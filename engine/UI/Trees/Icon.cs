namespace Kestrune.Engine.UI.Trees;

/// <summary>An icon of the theme's icon set by name, kept in proportion; it lets clicks through.</summary>
public sealed class Icon : Node
{
    public Icon()
    {
    }

    public Icon(string icon) => Of = icon;

    /// <summary>The icon's name in the set ("icon_cash" is the asset "icons/icon_cash" with the default folder).</summary>
    public string Of { get; set; }

    public Color? Color { get; set; }

    protected override string DefaultName => "icon";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var image = go.AddComponent<UIImage>();
        image.Color = Color ?? Kestrune.Engine.Color.White;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        if (!string.IsNullOrEmpty(Of)) image.Sprite = Box.LoadSprite(go.Runtime, builder.Theme.IconFolder + "/" + Of);
    }
}
