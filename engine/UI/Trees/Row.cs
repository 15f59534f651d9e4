namespace Kestrune.Engine.UI.Trees;

/// <summary>Children side by side from the left; widths from <see cref="Node.Width"/>, the content or <see cref="Node.Flex"/>.</summary>
public sealed class Row : Stack
{
    protected override string DefaultName => "row";

    protected override HorizontalOrVerticalLayoutGroup AddGroup(GameObject go) => go.AddComponent<HorizontalLayoutGroup>();
}
