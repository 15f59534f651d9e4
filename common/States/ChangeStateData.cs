namespace Kestrune.Common.States;

/// <summary>A state change: the target state's name and its enter parameter.</summary>
public class ChangeStateData
{
    public string State;
    public object OnEnterParams;

    public void Set(string state, object onEnterParams = null)
    {
        State = state;
        OnEnterParams = onEnterParams;
    }
}
