namespace Kestrune.Engine.UI;

/// <summary>
/// An on/off control: a click flips it; its graphic (a check mark) is shown while on. In a toggle group turning one
/// on turns the others off, and unless the group allows it the last one on cannot be turned off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup _group;

    public enum ToggleTransition
    {
        /// <summary>The graphic appears and disappears at once.</summary>
        None,
        Fade,
    }

    /// <summary>Shown while on.</summary>
    public Graphic Graphic { get; set; }

    public ToggleTransition GraphicTransition { get; set; } = ToggleTransition.Fade;

    public UIEvent<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (_group != null && IsActiveAndEnabled)
            {
                _group.Register(this);
                if (_isOn) _group.NotifyToggleOn(this, true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _group?.Register(this);
        ShowGraphic(true);
    }

    protected override void OnDisabled()
    {
        _group?.Unregister(this);
        base.OnDisabled();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (_group != null && _group.IsActiveAndEnabled && IsActiveAndEnabled && (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff)))
        {
            _isOn = true;
            _group.NotifyToggleOn(this, notify);
        }
        ShowGraphic(GraphicTransition == ToggleTransition.None);
        if (notify) OnValueChanged?.Invoke(_isOn);
    }

    private void ShowGraphic(bool instant) => Graphic?.CrossFadeAlpha(_isOn ? 1 : 0, instant ? 0 : 0.1f, true);
}
