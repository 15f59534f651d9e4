namespace Kestrune.Engine.UI.Trees;

/// <summary>Bound paths that a built tree does not have, every one of them, by component and path.</summary>
public sealed class UiBindingException(IReadOnlyList<string> problems)
    : Exception(problems.Count + " UI binding(s) failed:\n" + string.Join("\n", problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
