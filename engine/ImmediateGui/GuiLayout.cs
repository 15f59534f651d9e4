using System.Numerics;

namespace Kestrune.Engine.ImmediateGui;

/// <summary>
/// The immediate-mode controls with automatic layout: they stack top to bottom in the open area, group or scroll
/// view, each as wide as it (or its width option) and one line high (or its height option). Scroll views move with
/// the wheel and stop at the content's end as the previous frame measured it.
/// </summary>
public static class GuiLayout
{
    public static GuiLayoutOption Width(float width) => new(GuiLayoutOption.Kind.Width, width);

    public static GuiLayoutOption Height(float height) => new(GuiLayoutOption.Kind.Height, height);

    /// <summary>Lays the controls out inside a screen rectangle, clipped to it, until <see cref="EndArea"/>.</summary>
    public static void BeginArea(Rect screenRect) => Gui.State.BeginArea(screenRect);

    public static void EndArea() => Gui.State.End(GuiState.GroupKind.Area);

    public static void BeginVertical(params GuiLayoutOption[] options) =>
        Gui.State.BeginVertical(GuiLayoutOption.Find(options, GuiLayoutOption.Kind.Width));

    public static void EndVertical() => Gui.State.End(GuiState.GroupKind.Vertical);

    /// <summary>Opens a scroll view (the rest of the open group's height unless given) and gives the position it shows.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options) =>
        BeginScrollView(scrollPosition, (string)null, options);

    /// <summary>As the other form, with the skin's style of that name (the default one when there is none).</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, string style, params GuiLayoutOption[] options)
    {
        var state = Gui.State;
        return state.BeginScrollView(scrollPosition, state.Style(style, state.Skin.ScrollView),
            GuiLayoutOption.Find(options, GuiLayoutOption.Kind.Width), GuiLayoutOption.Find(options, GuiLayoutOption.Kind.Height));
    }

    public static void EndScrollView() => Gui.State.End(GuiState.GroupKind.ScrollView);

    public static void Label(string text, params GuiLayoutOption[] options) => Label(text, null, options);

    public static void Label(string text, GuiStyle style, params GuiLayoutOption[] options)
    {
        var state = Gui.State;
        style ??= state.Skin.Label;
        Gui.DrawText(state, Place(state, style, options), text, style);
    }

    public static bool Button(string text, params GuiLayoutOption[] options)
    {
        var state = Gui.State;
        var style = state.Skin.Button;
        return Gui.DoButton(state, Place(state, style, options), text, style);
    }

    /// <summary>Empty room of that many pixels.</summary>
    public static void Space(float pixels) => Gui.State.Reserve(0, Math.Max(0, pixels));

    private static Rect Place(GuiState state, GuiStyle style, GuiLayoutOption[] options) =>
        state.Reserve(GuiLayoutOption.Find(options, GuiLayoutOption.Kind.Width), GuiLayoutOption.Find(options, GuiLayoutOption.Kind.Height) ?? style.LineHeight);
}
