using System.Numerics;
using Kestrune.Engine;

namespace Cartridge.UI.Development;

/// <summary>
/// Shows a refused touch on a control: a short sideways shake (the setting is locked or the step is blocked) or a few
/// pulses (use this control first). Runs on real time, so a paused game still shows it.
/// </summary>
public sealed class Wobble : Component
{
    public const double ShakeSeconds = 0.4;
    public const double PulseSeconds = 0.9;

    public int shakes;
    public int pulses;

    private double _shakeLeft, _pulseLeft;
    private Vector2 _restPosition;
    private bool _moving;

    public void Shake()
    {
        shakes++;
        Begin();
        _shakeLeft = ShakeSeconds;
    }

    public void Pulse()
    {
        pulses++;
        Begin();
        _pulseLeft = PulseSeconds;
    }

    private void Begin()
    {
        if (_moving) return;
        _restPosition = GameObject.RectTransform.AnchoredPosition;
        _moving = true;
    }

    protected override void OnUpdate()
    {
        if (!_moving) return;
        double dt = Runtime.Time.UnscaledDeltaTime;
        _shakeLeft = Math.Max(0, _shakeLeft - dt);
        _pulseLeft = Math.Max(0, _pulseLeft - dt);
        float dx = _shakeLeft > 0 ? 8f * MathF.Sin((float)(_shakeLeft * 60)) * (float)(_shakeLeft / ShakeSeconds) : 0;
        float scale = _pulseLeft > 0 ? 1 + 0.08f * MathF.Abs(MathF.Sin((float)(_pulseLeft * Math.PI * 3 / PulseSeconds))) : 1;
        GameObject.RectTransform.AnchoredPosition = _restPosition + new Vector2(dx, 0);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (_shakeLeft <= 0 && _pulseLeft <= 0) _moving = false;
    }

    protected override void OnDisabled()
    {
        if (!_moving) return;
        GameObject.RectTransform.AnchoredPosition = _restPosition;
        Transform.LocalScale = Vector3.One;
        _moving = false;
    }
}
