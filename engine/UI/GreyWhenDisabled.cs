using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.UI;

/// <summary>
/// An icon on a control drawn as the disabled control's: in grey at <see cref="DisabledAlpha"/> while the control
/// above it takes no input, in its own colours again once it does. An icon set anew while disabled is greyed too.
/// </summary>
public sealed class GreyWhenDisabled : Component
{
    public const float DisabledAlpha = 0.45f;

    private Sprite _own, _grey;
    private float _ownAlpha = 1;
    private bool _dimmed;

    protected override void OnUpdate()
    {
        var image = GameObject.GetComponent<UIImage>();
        var control = Transform.Parent?.GameObject.GetComponent<Selectable>();
        if (image == null || control == null) return;
        if (!control.IsInteractable())
        {
            if (image.Sprite != null && !ReferenceEquals(image.Sprite, _grey))
            {
                _own = image.Sprite;
                _grey = Greyscale.Of(_own);
                image.Sprite = _grey;
            }
            if (_dimmed) return;
            _ownAlpha = image.Color.A;
            image.Color = image.Color.WithAlpha(_ownAlpha * DisabledAlpha);
            _dimmed = true;
            return;
        }
        if (_grey != null && ReferenceEquals(image.Sprite, _grey)) image.Sprite = _own;
        _grey = null;
        if (!_dimmed) return;
        image.Color = image.Color.WithAlpha(_ownAlpha);
        _dimmed = false;
    }
}
