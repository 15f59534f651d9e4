using System.Numerics;
using Cartridge.Rules;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The office view controller: one figure per staff member at its desk, the point counters the bubbles fly to.</summary>
public class VisualsManager
{
    public GameStatusBar gameStatusBar = new();

    [Inject(Optional = true)] public NewStage stage;
    [Inject(Optional = true)] public CharacterOverlay.Factory characterOverlayFactory;

    private readonly Dictionary<Character, CharacterOverlay> _figures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where the status overlay's counter of a point type is, in canvas units (y up); the overlay sets it.</summary>
    public Func<string, Vector2?> pointsDisplayLocator;

    /// <summary>Makes a counter pulse when a point arrives; the overlay sets it.</summary>
    public Action<string> pointsDisplayPulse;

    /// <summary>The view follows a zone change; nothing follows it yet.</summary>
    [Placeholder("4 office view")]
    public void _zoneChanged(int zone, bool animate)
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Moves the figures' status widgets after the camera.</summary>
    public void UpdateScreenPositions()
    {
        foreach (var figure in _figures.Values) figure.UpdatePositionWidgetCharacterOverlay();
    }

    /// <summary>Shows the member's computer on the stage.</summary>
    public void addComputer(Character character)
    {
        if (stage) stage.addComputer(character);
    }

    [Placeholder("4 office view")]
    public void putConsoleToPedestal()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Refreshes the point displays.</summary>
    [Placeholder("4 office view")]
    public void updatePoints()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>The counter of a point type pulses as a bubble arrives.</summary>
    public void pulsePointsDisplay(string type) => pointsDisplayPulse?.Invoke(type);

    /// <summary>Where bubbles of a type fly to, in canvas units (y up from the bottom of the window).</summary>
    public Vector2 getGlobalLocationOfPointsDisplay(string type) =>
        pointsDisplayLocator?.Invoke(type) ?? DefaultPointsDisplay(type, stage && stage.gameCamera ? stage.gameCamera.Cam : Camera.Main);

    /// <summary>Without the status overlay the counters sit along the top edge: design, technology, research, bugs.</summary>
    public static Vector2 DefaultPointsDisplay(string type, Camera camera)
    {
        float width = camera ? camera.PixelWidth : 1334, height = camera ? camera.PixelHeight : 750;
        float share = type switch
        {
            "d" => 0.38f,
            "t" or "e" => 0.5f,
            "b" or "br" => 0.62f,
            _ => 0.74f,
        };
        return new Vector2(width * share, height - 40);
    }

    [Placeholder("4 office view")]
    public void startCreateEngine()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>The status bar shows the engine's progress and the part under construction.</summary>
    [Placeholder("4 office view")]
    public void updateEngineStatus()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void finishEngine()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void startContract()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Refreshes the cards of the unlocked labs.</summary>
    [Placeholder("4 office view")]
    public void updateProjectStatusCards()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void updateReleaseReadyButton(bool forceStateUpdate)
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>The member's office figure, made, seated at its desk and put on the stage the first time unless
    /// <paramref name="suppressCreation"/>; none without a stage or a figure factory.</summary>
    public CharacterOverlay getCharacterOverlay(Character character, bool suppressCreation)
    {
        if (character == null) return null;
        if (_figures.TryGetValue(character, out var known)) return known;
        if (suppressCreation || !stage || characterOverlayFactory == null) return null;
        var figure = characterOverlayFactory.Create(character);
        figure.Initialize();
        Seat(figure);
        return figure;
    }

    /// <summary>Puts a made figure on the stage at its member's desk.</summary>
    public void Seat(CharacterOverlay figure)
    {
        _figures[figure.character] = figure;
        if (!stage) return;
        stage.addChild(figure);
        var company = stage.gameManager?.company;
        var desk = stage.GetTableTransformWorld(company?.currentLevel ?? 1, figure.character.slot);
        if (desk) figure.PlaceAt(desk);
    }

    /// <summary>Every figure made so far, in the order made.</summary>
    public IReadOnlyCollection<CharacterOverlay> Figures => _figures.Values;

    /// <summary>Removes a staff member's figure and computer from the office.</summary>
    public void removeStaff(Character character)
    {
        if (character == null) return;
        if (_figures.Remove(character, out var figure))
        {
            if (stage) stage.removeChild(figure);
            else figure.Destroy();
        }
        if (stage) stage.removeComputer(character);
    }
}
