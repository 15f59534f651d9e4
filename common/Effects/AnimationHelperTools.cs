using Kestrune.Common.Logging;
using Kestrune.Engine.Animation;

namespace Kestrune.Common.Effects;

/// <summary>Helpers over the engine's animation component.</summary>
public static class AnimationHelperTools
{
    // The class's own logger, as every helper of the library has; resetting logs nothing.
    private static readonly Logger log = new(typeof(AnimationHelperTools));

    /// <summary>Poses the object at the clip's first frame and leaves the clip stopped; nothing for a clip it does not have.</summary>
    public static void ResetAnimation(Animation animation, string clipName)
    {
        var state = animation == null ? null : animation[clipName];
        if (state == null) return;
        state.Weight = 1f;
        state.Time = 0f;
        state.Enabled = true;
        animation.Sample();
        state.Enabled = false;
    }

    public static void ResetAnimation(Animation animation, AnimationClip clip) => ResetAnimation(animation, clip?.Name);
}
