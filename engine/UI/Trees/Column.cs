namespace Kestrune.Engine.UI.Trees;

/// <summary>Children one below the other from the top; heights from <see cref="Node.Height"/>, the content or <see cref="Node.Flex"/>.</summary>
public sealed class Column : Stack
{
    protected override string DefaultName => "column";

    protected override HorizontalOrVerticalLayoutGroup AddGroup(GameObject go) => go.AddComponent<VerticalLayoutGroup>();
}
