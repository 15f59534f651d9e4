namespace Kestrune.Engine.UI.Trees;

/// <summary>A plain rectangle that only holds and places its children.</summary>
public sealed class Group : Node
{
    protected override string DefaultName => "group";
}
