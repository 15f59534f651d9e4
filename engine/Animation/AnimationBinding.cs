/*
 * Ties one animation curve to the value it drives, either a property of an object or a callback.
 * Animation.Sample calls Resolve to find the target below the animated object, evaluates the curve
 * itself, blends the results of states that drive the same thing, and then calls Apply once with
 * the blended value. A binding holds no playback state, so animations that share a clip can share
 * its bindings.
 */
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Kestrune.Engine.Animation;

/// <summary>One curve of a clip: the object it drives (a child path, empty for the animated object) and what it sets.</summary>
internal sealed class AnimationBinding
{
    public AnimationBinding(string path, AnimatedProperty property, AnimationCurve curve, Action<GameObject, float> setter)
    {
        // A null path means the animated object itself, the same as an empty one.
        Path = path ?? "";
        Property = property;
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        Setter = setter;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public AnimationCurve Curve { get; }

    /// <summary>Set for a curve that drives a callback instead of a property.</summary>
    public Action<GameObject, float> Setter { get; }

    /// <summary>
    /// Looks the child up by path on each call and keeps no result, so a child added or renamed
    /// later is picked up. Null means no such child, and Sample then skips the curve.
    /// </summary>
    public GameObject Resolve(GameObject root)
    {
        if (Path.Length == 0) return root;
        return root.Transform.Find(Path)?.GameObject;
    }

    /// <summary>
    /// The value is already the weighted mean: 2 at weight 1 and 4 at weight 0.5 arrive as (2 + 2)
    /// / 1.5, about 2.67.
    /// </summary>
    public void Apply(GameObject target, float value)
    {
        // Must come before the switch: a callback binding carries the default property,
        // LocalPositionX, and would otherwise move the target.
        if (Setter != null)
        {
            Setter(target, value);
            return;
        }
        var t = target.Transform;
        // Each case replaces one component and writes the whole vector back, so curves for the
        // other axes keep their values.
        switch (Property)
        {
            case AnimatedProperty.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case AnimatedProperty.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case AnimatedProperty.LocalPositionZ: t.LocalPosition = t.LocalPosition with { Z = value }; break;
            case AnimatedProperty.LocalScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case AnimatedProperty.LocalScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            case AnimatedProperty.LocalScaleZ: t.LocalScale = t.LocalScale with { Z = value }; break;
            case AnimatedProperty.LocalEulerX: t.LocalEulerAngles = t.LocalEulerAngles with { X = value }; break;
            case AnimatedProperty.LocalEulerY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = value }; break;
            case AnimatedProperty.LocalEulerZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = value }; break;
            case AnimatedProperty.CanvasGroupAlpha:
                var group = target.GetComponent<CanvasGroup>();
                if (group != null) group.Alpha = value;
                break;
            // Takes the four colour channels. A new property needs its own case above, or it would
            // end up here and be written as alpha by WithChannel.
            default:
                ApplyColor(target, value);
                break;
        }
    }

    /// <summary>
    /// A sprite renderer takes precedence over a UI graphic when the target has both; with neither,
    /// the value is dropped.
    /// </summary>
    private void ApplyColor(GameObject target, float value)
    {
        var sprite = target.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.Color = WithChannel(sprite.Color, value);
            return;
        }
        var graphic = target.GetComponent<Graphic>();
        if (graphic != null) graphic.Color = WithChannel(graphic.Color, value);
    }

    private Color WithChannel(Color c, float value) => Property switch
    {
        AnimatedProperty.ColorR => c with { R = value },
        AnimatedProperty.ColorG => c with { G = value },
        AnimatedProperty.ColorB => c with { B = value },
        _ => c with { A = value },
    };

    /// <summary>Curves that drive the same thing blend; callbacks never share a target with another binding.</summary>
    public object Key(GameObject target) => Setter != null ? this : (target, Property);
}
