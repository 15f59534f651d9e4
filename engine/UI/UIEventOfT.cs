namespace Kestrune.Engine.UI;

/// <summary>A UI event that passes a value (a new state, a position) to its listeners.</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var l in Snapshot()) l(value);
    }

    public override object CopyForInstance() => new UIEvent<T>();
}
