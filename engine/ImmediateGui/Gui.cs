using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.ImmediateGui;

/// <summary>
/// Immediate-mode controls for developer tools, placed by rectangles in window pixels (origin top left). Call them in
/// a GUI pass (a component's GUI step or the runtime's <see cref="Runtime.GuiPass"/>); what they draw goes over the
/// frame. <see cref="GuiLayout"/> places the same controls automatically.
/// </summary>
public static class Gui
{
    /// <summary>The styles of the current runtime's GUI.</summary>
    public static GuiSkin Skin => State.Skin;

    internal static GuiState State => GuiState.For(Runtime.Current);

    /// <summary>A background with an optional text.</summary>
    public static void Box(Rect position, string text = "", GuiStyle style = null) => DrawBox(State, position, text, style ?? Skin.Box, false);

    public static void Label(Rect position, string text, GuiStyle style = null) => DrawText(State, position, text, style ?? Skin.Label);

    /// <summary>True in the frame in which a press that began on the button is released over it.</summary>
    public static bool Button(Rect position, string text, GuiStyle style = null) => DoButton(State, position, text, style ?? Skin.Button);

    internal static bool DoButton(GuiState state, Rect position, string text, GuiStyle style)
    {
        bool clicked = state.Click(state.NextId(), position);
        DrawBox(state, position, text, style, state.PointerOver(position));
        return clicked;
    }

    internal static void DrawBox(GuiState state, Rect position, string text, GuiStyle style, bool hover)
    {
        var background = hover && style.HoverBackground.A > 0 ? style.HoverBackground : style.Background;
        if (background.A > 0) state.List.AddRect(position, background);
        DrawText(state, position, text, style);
    }

    internal static void DrawText(GuiState state, Rect position, string text, GuiStyle style)
    {
        // Areas and scroll views clip; a clip per text would cost the host a batch each.
        if (string.IsNullOrEmpty(text)) return;
        state.List.AddText(text, style.Font, style.FontSize, new System.Numerics.Vector2(position.X + style.Padding, position.Y + style.Padding), style.TextColor);
    }

    /// <summary>What the current frame's GUI pass drew (for tests and hosts that draw it apart).</summary>
    public static DrawList DrawnThisFrame(Runtime runtime) => GuiState.For(runtime).List;
}
