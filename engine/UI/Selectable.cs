namespace Kestrune.Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (itself and through canvas groups), a state from the pointer and the
/// focus, and a colour-tint transition of a target graphic between the states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private ColorBlock _colors = ColorBlock.Default;
    private SelectionState _shown = SelectionState.Normal;
    private bool _stateShown;
    private bool _labelGreyed;
    private Color _labelColor;

    public enum TransitionMode
    {
        None,
        ColorTint,
    }

    public enum NavigationMode
    {
        /// <summary>Never takes keyboard focus (a press does not select it).</summary>
        None,
        Automatic,
    }

    /// <summary>The graphic the colour tint applies to.</summary>
    public Graphic TargetGraphic { get; set; }

    /// <summary>A label that greys out while the control is disabled (its own colour comes back after).</summary>
    public Graphic Label { get; set; }

    /// <summary>The label's colour while disabled.</summary>
    public Color DisabledLabelColor { get; set; } = new(0.6f, 0.57f, 0.64f);

    public TransitionMode Transition { get; set; } = TransitionMode.ColorTint;

    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            var system = GameObject == null ? null : UISystem.For(Runtime).EventSystem;
            if (!value && system != null && system.CurrentSelectedGameObject == GameObject) system.SetSelectedGameObject(null);
            RefreshState(false);
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            _stateShown = false;
            RefreshState(true);
        }
    }

    public RectTransform RectTransform => GameObject?.EnsureRectTransform();

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown) return SelectionState.Pressed;
            if (HasSelection) return SelectionState.Selected;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }
    protected bool HasSelection { get; private set; }

    /// <summary>Interactable itself, and every canvas group above allows interaction.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.StateOf(GameObject).Interactable;

    /// <summary>Gives this control keyboard focus.</summary>
    public virtual void Select() => UISystem.For(Runtime).EventSystem?.SetSelectedGameObject(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable() && Navigation != NavigationMode.None) UISystem.For(Runtime).EventSystem?.SetSelectedGameObject(GameObject);
        IsPointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        RefreshState(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        RefreshState(false);
    }

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled()
    {
        UISystem.For(Runtime).Selectables.Add(this);
        _stateShown = false;
        RefreshState(true);
    }

    protected override void OnDisabled()
    {
        UISystem.For(Runtime).Selectables.Remove(this);
        IsPointerInside = IsPointerDown = HasSelection = false;
        _stateShown = false;
        DoStateTransition(SelectionState.Normal, true);
    }

    /// <summary>Canvas groups above can change interactivity; the UI update checks again after such a change.</summary>
    internal void RefreshForGroups() => RefreshState(false);

    /// <summary>Shows a state; the base tints the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (TargetGraphic is UIImage face) face.ShowState(state);
        ShowLabelState(state);
        if (Transition != TransitionMode.ColorTint || TargetGraphic == null) return;
        var c = _colors.For(state);
        c = new Color(c.R * _colors.ColorMultiplier, c.G * _colors.ColorMultiplier, c.B * _colors.ColorMultiplier, c.A * _colors.ColorMultiplier);
        TargetGraphic.CrossFadeColor(c, instant ? 0 : _colors.FadeDuration, true, true);
    }

    private void ShowLabelState(SelectionState state)
    {
        if (Label == null) return;
        bool disabled = state == SelectionState.Disabled;
        if (disabled == _labelGreyed) return;
        if (disabled)
        {
            _labelColor = Label.Color;
            Label.Color = DisabledLabelColor;
        }
        // By colour alone: a label that draws through a child of its own keeps itself transparent.
        else if (Label.Color.WithAlpha(1) == DisabledLabelColor.WithAlpha(1)) Label.Color = _labelColor;
        _labelGreyed = disabled;
    }

    private void RefreshState(bool instant)
    {
        if (GameObject == null || !IsActiveAndEnabled) return;
        var state = CurrentState;
        if (_stateShown && state == _shown) return;
        _shown = state;
        _stateShown = true;
        DoStateTransition(state, instant);
    }
}
