namespace Kestrune.Engine.UI;

/// <summary>An event of a UI component (a click, say) with listeners added in code.</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    /// <summary>Calls the listeners in order of registration.</summary>
    public void Invoke()
    {
        foreach (var l in Snapshot()) l();
    }

    public override object CopyForInstance() => new UIEvent();
}
