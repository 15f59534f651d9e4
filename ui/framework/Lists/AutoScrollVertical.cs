/*
 * Each frame moves the object either by the pointer's travel or, without a drag, upward by
 * scrollSpeedFactor units per second. Passing its own height sends it back to the position stored
 * at creation.
 */
using System.Numerics;
using Kestrune.Engine;

namespace Cartridge.UI.Framework.Lists;

/// <summary>Rolls its content upward by itself (the credits) and follows a dragging finger or mouse; it starts again at the end.</summary>
public class AutoScrollVertical : Component
{
    public float scrollSpeedFactor = 1;
    public float scrollSpeedFactorTouch = 1;

    private Vector3 posLocalOnAwake;
    /// <summary>
    /// Guards against a reset before creation, when the stored position is still zero.
    /// </summary>
    private bool isAwake;
    private bool wasTouchingLastFrame;
    private Vector2 posTouchLastFrame;

    protected override void OnCreate()
    {
        posLocalOnAwake = Transform.LocalPosition;
        isAwake = true;
    }

    /// <summary>
    /// Forgets the touch from before disabling, so an old pointer position cannot cause a jump.
    /// </summary>
    protected override void OnEnabled() => wasTouchingLastFrame = false;

    public void ResetPositionToStart()
    {
        if (isAwake) Transform.LocalPosition = posLocalOnAwake;
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        bool touching = input.PointerHeld;
        var rect = GameObject.RectTransform;
        // The first frame of a press only records the pointer, as there is no earlier position to
        // measure from.
        if (touching && wasTouchingLastFrame)
        {
            // Window y grows downward, the canvas's upward.
            float dy = -(input.PointerPosition.Y - posTouchLastFrame.Y) * scrollSpeedFactorTouch;
            Transform.LocalPosition += new Vector3(0, dy, 0);
        }
        else if (rect != null)
        {
            if (rect.AnchoredPosition.Y < 0) ResetPositionToStart();
            Transform.LocalPosition += new Vector3(0, scrollSpeedFactor * (float)Runtime.Time.DeltaTime, 0);
            if (rect.AnchoredPosition.Y > rect.SizeDelta.Y) ResetPositionToStart();
        }
        wasTouchingLastFrame = touching;
        if (touching) posTouchLastFrame = input.PointerPosition;
    }
}
