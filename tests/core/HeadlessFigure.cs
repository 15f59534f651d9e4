using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.Core;

/// <summary>
/// A staff member's office figure without the office: each animation comes round on every whole
/// <see cref="LoopLength"/> of game time (so a loaded game, whose clock is saved, meets the same ends), an ending
/// animation finishes at the next one, and each bubble credits its point when its flight is over, as the office does.
/// </summary>
public sealed class HeadlessFigure : IStaffFigure
{
    public const double LoopLength = 600;

    private readonly GameManager _manager;
    private readonly List<(int Id, string Type, double Arrival, double GameId)> _bubbles = new();
    private double _last;

    public HeadlessFigure(Character character, GameManager manager)
    {
        Character = character;
        _manager = manager;
        _last = manager.gameTime;
        Playing = character.currentAnimation;
    }

    public Character Character { get; }
    public string Playing { get; private set; }
    public bool Ending { get; private set; }
    public bool OnFire { get; private set; }
    public double SitBackAlpha { get; set; }
    public bool IdleLoopMarked { get; private set; }
    public int BubblesInFlight => _bubbles.Count;

    /// <summary>Ends what came due since the last frame: at most one animation event, then the bubbles that arrived.</summary>
    public void Tick()
    {
        double now = _manager.gameTime;
        bool turned = Math.Floor(now / LoopLength) > Math.Floor(_last / LoopLength);
        _last = now;
        if (turned && Playing != null)
        {
            if (Ending)
            {
                Ending = false;
                Character.animationEnded(Playing);
            }
            else
            {
                Character.loopEnded();
            }
        }
        // Without closures here: every figure ticks every frame, and nearly always nothing has arrived.
        foreach (var bubble in _bubbles)
        {
            if (bubble.Arrival > now) continue;
            ArriveAll(now);
            return;
        }
    }

    private void ArriveAll(double now)
    {
        foreach (var bubble in _bubbles.Where(b => b.Arrival <= now).ToList())
        {
            _bubbles.Remove(bubble);
            if (bubble.GameId != _manager.gameId) continue;
            Arrive(bubble.Id, bubble.Type);
        }
    }

    public void creditOverdue(SpawnedPoint point) => Credit(point.type);

    /// <summary>Headless runs apply the gains at once.</summary>
    public bool animateTrainingProgress(List<UpdateFactorType> updates) => false;

    // As the office's bubbles: only a point still pending counts (one dropped as overdue was counted then).
    private void Arrive(int id, string type)
    {
        bool pending = Character.spawnedPoints.Any(point => point != null && point.id == id);
        if (pending)
        {
            Credit(type);
            Character.removeSpawnedPoint(id);
        }
        _manager.decreaseSpawnedPoints();
    }

    private void Credit(string type)
    {
        var company = _manager.company;
        var game = company?.currentGame;
        var contract = _manager.currentContract;
        switch (type)
        {
            case "br":
                _manager.decreaseBugs(1);
                break;
            case "d":
                if (game != null) game.designPoints += 1;
                else if (contract != null) contract.visualDRemaining -= 1;
                break;
            case "t":
                if (game != null) game.technologyPoints += 1;
                else if (contract != null) contract.visualTRemaining -= 1;
                break;
            case "r":
                if (company != null) company.researchPoints += 1;
                break;
            case "e":
                _manager.increaseDisplayEnginePoints(Character, 1);
                break;
            case "b":
                if (game != null) game.bugs += 1;
                break;
        }
    }

    private void Start(string name, bool markIdleLoop = false)
    {
        Playing = name;
        Ending = false;
        if (markIdleLoop) IdleLoopMarked = true;
    }

    public void startTyping() => Start(Character.animationNameTyping);
    // Continuing only unpauses: an ending animation still ends.
    public void continueTyping() { }
    public void endTyping() => Ending = true;
    public void startThinking() => Start(Character.animationNameThinking);
    public void endThinking() => Ending = true;
    public void startDrawNotepad() => Start(Character.animationNameDrawNotepad);
    public void endDrawNotepad() => Ending = true;
    public void startSitBack() => Start(Character.animationNameSitBack, markIdleLoop: true);
    public void startSitBackLoop() => Start(Character.animationNameSitBack);
    public void continueSitBack() { }
    public void endSitBack() => Ending = true;
    public void activeIdleLoopAnim() => IdleLoopMarked = false;
    public void hideIdleLoopAnim() { }
    public void setOnFire(bool fire) => OnFire = fire;

    public void spawnPoint(int id, string type, double duration, double delay)
    {
        _manager.increaseSpawnedPoints();
        _bubbles.Add((id, type, _manager.gameTime + delay + duration, _manager.gameId));
    }

    // A bug removal counts at the end of its rise, half its time.
    public void spawnBugRemovePoint(int id, string type, double duration, double delay)
    {
        _manager.increaseSpawnedPoints();
        _bubbles.Add((id, type, _manager.gameTime + delay + 0.5 * duration, _manager.gameId));
    }
}
