using Cartridge.Rules.Staff;
using Cartridge.Core.Saves;
using Cartridge.Office.Figures;

namespace Cartridge.Office.Stage;

/// <summary>A member of the preview's staff, seen from the side its desk slot faces. Without the game's work cycle it
/// goes round its own activities, a few loops each, and makes a work point at the end of every working loop.</summary>
public class OfficePreviewSitter : Character
{
    private static readonly string[] Activities = { "typing", "thinking", "drawNotepad", "typing", "sitBack" };
    private static readonly string[] PointTypes = { "d", "t", "d", "t", "r" };

    public CharacterOverlay figure;
    public Func<double> clock;
    public int activity;
    private int _loops;
    private int _points;
    private readonly List<SpawnedPoint> _pointRecords = new();

    public override CharacterOrientation getOrientation() => slot is 2 or 4 or 6 ? CharacterOrientation.SE : CharacterOrientation.NW;

    /// <summary>Starts the activity its desk slot begins with.</summary>
    public void Begin()
    {
        activity = slot % Activities.Length;
        Start();
    }

    public override void loopEnded()
    {
        if (figure == null) return;
        string current = Activities[activity];
        if (current != "sitBack") SpawnPoint(PointTypes[(activity + _points) % PointTypes.Length]);
        if (++_loops < 3 + slot % 3) return;
        _loops = 0;
        switch (current)
        {
            case "typing": figure.endTyping(); break;
            case "thinking": figure.endThinking(); break;
            case "drawNotepad": figure.endDrawNotepad(); break;
            default: figure.endSitBack(); break;
        }
    }

    public override void animationEnded(string animationName)
    {
        activity = (activity + 1) % Activities.Length;
        Start();
    }

    private void Start()
    {
        switch (Activities[activity])
        {
            case "typing": figure?.startTyping(); break;
            case "thinking": figure?.startThinking(); break;
            case "drawNotepad": figure?.startDrawNotepad(); break;
            default: figure?.startSitBack(); break;
        }
    }

    private void SpawnPoint(string type)
    {
        // Ids as the work cycle makes them: distinct for the member, 0..65534.
        int pointId = (this.id * 7919 + slot * 1009 + _points++ * 131) % 65535;
        var point = FreePoint();
        (point.duration, point.id, point.type, point.gameTime, point.delay) = (1200, pointId, type, clock?.Invoke() ?? 0, 0);
        spawnedPoints.Add(point);
        figure.spawnPoint(point.id, point.type, point.duration, point.delay);
    }

    // A point record its bubble has credited, or a new one: the preview runs for hours without garbage.
    private SpawnedPoint FreePoint()
    {
        foreach (var kept in _pointRecords)
        {
            if (!spawnedPoints.Contains(kept)) return kept;
        }
        var made = new SpawnedPoint();
        _pointRecords.Add(made);
        return made;
    }
}
