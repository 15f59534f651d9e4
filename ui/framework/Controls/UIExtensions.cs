using System.Numerics;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Helpers for elements, layouts and routines of the screens.</summary>
public static class UIExtensions
{
    /// <summary>Keeps the element inside the reference screen, per axis; the scale factor is not used.</summary>
    public static void ClampElementToScreen(RectTransform element, float canvasScaleFactor = 1)
    {
        Vector2 reference = AutoCanvasScaler.GetReferenceResolution(false);
        Vector2 low = (reference - element.SizeDelta) * -0.5f;
        Vector2 high = -low;
        element.AnchoredPosition = Vector2.Min(Vector2.Max(element.AnchoredPosition, low), high);
    }

    public static void SetParent(Transform transform, Transform parent, Vector3 localScale) =>
        SetParent(transform, parent, localScale, true);

    public static void SetParent(Transform transform, Transform parent, Vector3 localScale, bool worldPositionStays)
    {
        transform.SetParent(parent, worldPositionStays);
        transform.LocalScale = localScale;
    }

    public static void StopRoutineSafe(RoutineHandle routine, Component component)
    {
        if (routine != null) component.StopRoutine(routine);
    }

    /// <summary>A short swell of the element's scale: 1 + scaleMax × sin(p × π) as p runs from 0 to 1.</summary>
    public static RoutineHandle BumpAnimation(RectTransform rect, float duration, float scaleMax = 0.1f, float delay = 0)
    {
        return rect.StartRoutine(ABVExtensions.FromToLerpRoutineGameTime(0, 1, duration, delay, p =>
        {
            float scale = 1 + scaleMax * MathF.Sin(p * MathF.PI);
            rect.LocalScale = new Vector3(scale, scale, scale);
        }));
    }

    /// <summary>Shows or hides the component's object by its scale, leaving it active.</summary>
    public static void SetActiveABV(Component behaviour, bool value) =>
        behaviour.Transform.LocalScale = value ? Vector3.One : Vector3.Zero;

    public static void SetColor(SpriteRenderer renderer, Color color) => renderer.Color = color;

    public static void SetColorNormal(Selectable control, Color color) => control.Colors = control.Colors with { Normal = color };

    /// <summary>Switches the group off and on again, so it lays its children out anew.</summary>
    public static void ResetLayout(LayoutGroup group)
    {
        group.Enabled = false;
        group.Enabled = true;
    }

    public static void EnableIfSpriteNotNull(UIImage image) => image.Enabled = image.Sprite != null;

    /// <summary>A pick as <see cref="ABVExtensions.pickRandom{T}(List{T}, Cartridge.Core.Simulation.GameManager, MersenneTwister)"/>, with the running game's manager.</summary>
    public static T pickRandom<T>(List<T> list, MersenneTwister randomGenerator = null) =>
        ABVExtensions.pickRandom(list, Cartridge.Core.Startup.GameController.Instance?.gameManager, randomGenerator);

    /// <summary>No event data, or the first touch or the mouse.</summary>
    public static bool IsValidTouch0(PointerEventData data) => data == null || data.PointerId <= 0;
}
