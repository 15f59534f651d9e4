using Cartridge.Core.Placeholders;
using Cartridge.Rules;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Injection;

namespace Cartridge.Office;

/// <summary>A staff member's figure in the office.</summary>
public class CharacterOverlay
{
    public readonly Character character;

    public CharacterOverlay(Character character) => this.character = character;

    /// <summary>The figure's tap area; none until the figure is built.</summary>
    [Placeholder("4 staff figure")]
    public Collider2D Collider => null;

    /// <summary>Advances the figure's animations; the figure is not built yet.</summary>
    [Placeholder("4 staff figure")]
    public void onTick()
    {
        Placeholder.Hit("4 staff figure");
    }

    [Placeholder("4 staff figure")]
    public void draw()
    {
        Placeholder.Hit("4 staff figure");
    }

    [Placeholder("4 staff figure")]
    public void SetParent(Transform parent) => Placeholder.Hit("4 staff figure");

    [Placeholder("4 staff figure")]
    public void Destroy() => Placeholder.Hit("4 staff figure");

    public void playPong()
    {
    }

    /// <summary>Shows the member's progress bar for the running research or training.</summary>
    public void startResearching()
    {
    }

    public void finishResearching()
    {
    }

    /// <summary>A speech bubble above the member for the duration in milliseconds.</summary>
    public void saySomething(string message, double duration)
    {
    }

    /// <summary>Makes the office figure of a staff member.</summary>
    public class Factory : Factory<Character, CharacterOverlay>
    {
    }
}
