using Cartridge.Core.Placeholders;
using Cartridge.Core.States;
using Kestrune.Common.Panels;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Core.Startup;

/// <summary>
/// One screen of the game: its state (none for an overlay, which every state shows), its panel (none for a state that is
/// bound but never entered), the tree the panel is built from (none while the panel is a placeholder) and the frame-rate
/// class its state is drawn at.
/// </summary>
public sealed record ScreenRow(Type State, Type Panel, Func<Theme, Node> Tree, FrameRate FrameRate, bool IsOverlay)
{
    /// <summary>A state shown with its own panel.</summary>
    public static ScreenRow Screen<TState, TPanel>(Func<Theme, Node> tree = null, FrameRate frameRate = FrameRate.Default)
        where TState : AbstractGameState where TPanel : AbstractUIPanel => new(typeof(TState), typeof(TPanel), tree, frameRate, false);

    /// <summary>A state that is bound but has no panel, so it is never registered.</summary>
    public static ScreenRow WithoutPanel<TState>() where TState : AbstractGameState => new(typeof(TState), null, null, FrameRate.Default, false);

    /// <summary>A panel every registered state shows on top of its own.</summary>
    public static ScreenRow Overlay<TPanel>(Func<Theme, Node> tree = null) where TPanel : AbstractUIPanel =>
        new(null, typeof(TPanel), tree, FrameRate.Default, true);

    /// <summary>Whether the state is registered with the state machine: it has a panel and is not an overlay.</summary>
    public bool IsRegistered => State != null && Panel != null && !IsOverlay;

    /// <summary>Whether the panel only stands in for a screen still to be built.</summary>
    public bool IsPlaceholder => Panel != null && Panel.IsDefined(typeof(PlaceholderAttribute), false);

    /// <summary>Why the row cannot be built, or none: a panel with neither a tree nor the placeholder marker would be an empty rectangle.</summary>
    public string Problem => Panel == null || Tree != null || IsPlaceholder
        ? null
        : Panel.Name + " has neither a tree in the screen table nor the [Placeholder] marker, so it would be built as an empty rectangle";
}
