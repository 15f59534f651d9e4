namespace Kestrune.Engine.UI;

/// <summary>
/// Alpha, interactivity and raycast blocking for an object and everything below it. Alphas multiply down the tree;
/// one group that is not interactable or does not block raycasts switches that off for its subtree, unless a group
/// further down ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;
    private bool _blocksRaycasts = true;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>False makes the selectables below refuse interaction (they still catch the pointer).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (GameObject != null) UISystem.For(Runtime).GroupsChanged();
        }
    }

    /// <summary>False lets the pointer pass through the graphics below to whatever lies behind.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetHitProperty(ref _blocksRaycasts, value);
    }

    /// <summary>Groups above this one have no effect here and below.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => SetHitProperty(ref _ignoreParentGroups, value);
    }

    /// <summary>What the groups on an object and above it allow, combined.</summary>
    public static GroupState StateOf(GameObject go)
    {
        if (go == null) return GroupState.Default;
        var parent = go.Transform.Parent;
        var above = parent == null || HasIgnoringGroup(go) ? GroupState.Default : StateOf(parent.GameObject);
        return Apply(go, above);
    }

    /// <summary>The state below an object, given the state above it.</summary>
    internal static GroupState Apply(GameObject go, GroupState above)
    {
        var state = above;
        foreach (var c in go.Components)
        {
            if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
            if (g.IgnoreParentGroups) state = GroupState.Default;
        }
        foreach (var c in go.Components)
        {
            if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
            state = new GroupState(state.Alpha * g._alpha, state.Interactable && g.Interactable, state.BlocksRaycasts && g.BlocksRaycasts);
        }
        return state;
    }

    private static bool HasIgnoringGroup(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is CanvasGroup g && g.IsActiveAndEnabled && g.IgnoreParentGroups) return true;
        }
        return false;
    }

    private void SetHitProperty(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        if (GameObject == null) return;
        Runtime.TreeChanged();
        UISystem.For(Runtime).GroupsChanged();
    }

    protected override void OnEnabled()
    {
        Runtime.TreeChanged();
        UISystem.For(Runtime).GroupsChanged();
    }

    protected override void OnDisabled()
    {
        Runtime.TreeChanged();
        UISystem.For(Runtime).GroupsChanged();
    }
}
