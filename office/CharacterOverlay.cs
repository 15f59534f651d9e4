using Cartridge.Rules;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>A staff member's figure in the office.</summary>
[Placeholder("4 office view")]
public class CharacterOverlay
{
    public readonly Character character;

    public CharacterOverlay(Character character) => this.character = character;

    /// <summary>The figure's tap area; none until the figure is built.</summary>
    [Placeholder("4 office view")]
    public Collider2D Collider => null;

    /// <summary>Advances the figure's animations; the figure is not built yet.</summary>
    [Placeholder("4 office view")]
    public void onTick()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void draw()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void SetParent(Transform parent) => Placeholder.Hit("4 office view");

    [Placeholder("4 office view")]
    public void Destroy() => Placeholder.Hit("4 office view");

    /// <summary>The figure's current look for the save.</summary>
    [Placeholder("4 office view")]
    public CharacterOverlaySaveState saveState()
    {
        Placeholder.Hit("4 office view");
        return null;
    }

    [Placeholder("4 office view")]
    public void playPong()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Shows the member's progress bar for the running research or training.</summary>
    [Placeholder("4 office view")]
    public void startResearching()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void finishResearching()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>A speech bubble above the member for the duration in milliseconds.</summary>
    [Placeholder("4 office view")]
    public void saySomething(string message, double duration)
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Makes the office figure of a staff member.</summary>
    public class Factory : Factory<Character, CharacterOverlay>
    {
    }
}
