using Kestrune.Engine;

namespace Kestrune.Common.Effects;

/// <summary>Sits on an animated object and forwards its animation events to a receiver object.</summary>
public class AnimationEventHook : Component
{
    /// <summary>The object whose components get "OnAnimationEvent"; the parent when none is set.</summary>
    public GameObject receiver;

    protected override void OnCreate()
    {
        if (receiver == null) receiver = Transform.Parent?.GameObject;
    }

    public void OnAnimationEvent(string param) => Forward(param);

    public void OnAnimationEventASD(int param) => Forward(param);

    // The engine reports an error when no component of the receiver takes the message.
    private void Forward(object param)
    {
        if (receiver != null) receiver.SendMessage("OnAnimationEvent", param);
    }
}
