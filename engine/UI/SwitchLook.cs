namespace Kestrune.Engine.UI;

/// <summary>
/// The moving part of a switch (<see cref="Trees.CheckBox"/>): the knob lies at the left while off and at the right
/// while on, over the deep face the toggle shows when on; a locked switch shows a lock on its knob.
/// </summary>
public sealed class SwitchLook : Component
{
    public const string KnobPath = "Background/knob";

    protected override void OnUpdate()
    {
        var toggle = GameObject.GetComponent<Toggle>();
        var knob = Transform.Find(KnobPath)?.GameObject.RectTransform;
        if (toggle == null || knob == null) return;
        float side = toggle.IsOn ? 1 : 0;
        if (knob.AnchorMin.X != side) knob.Set(new(side, 0.5f), new(side, 0.5f), new(side, 0.5f), knob.SizeDelta, new(toggle.IsOn ? -Inset : Inset, 0));
    }

    /// <summary>The knob's gap from the track's end.</summary>
    public const float Inset = 3;
}
