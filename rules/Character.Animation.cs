using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

public partial class Character
{
    /// <summary>The figure's loop came round; the staff member picks what plays next.</summary>
    [Placeholder("3 staff work cycle")]
    public virtual void loopEnded() => Placeholder.Hit("3 staff work cycle");

    /// <summary>The figure's end storyboard of that animation has run out.</summary>
    [Placeholder("3 staff work cycle")]
    public virtual void animationEnded(string animationName) => Placeholder.Hit("3 staff work cycle");
}
