using System.Numerics;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.UI.Office;
using Cartridge.UI.Office.Tasks;
using Cartridge.Core.Saves;
using Cartridge.Office.Animations;
using Cartridge.Office.Bubbles;

namespace Cartridge.Office.Figures;

public partial class CharacterOverlay
{
    private const string PostMortem = "postMortem";

    public double visualGameId;
    // The bubble of each type that is still rising; points of that type join it.
    public Dictionary<string, SpawnedPointVisuals> spawnPointVisuals;

    // One generator reseeded per bubble: its spread follows from the point id alone.
    private MersenneTwister _bubbleRandom;

    private MersenneTwister BubbleRandom(int id)
    {
        if (_bubbleRandom == null) return _bubbleRandom = new MersenneTwister(id);
        _bubbleRandom.init_genrand(MersenneTwister.ConvertToULong(id));
        return _bubbleRandom;
    }

    private SpawnedPointsLayer PointsLayer => stage ? stage.pointsLayer : null;

    private double GameId => gameManager?.gameId ?? 0;

    private bool MainOfficeShown => (gameManager?.company?.flags.currentZone ?? 1) == 1;

    public Vector2 _getSpawnPointOrigin() =>
        getScreenPosition() + (Orientation == CharacterOrientation.SE ? new Vector2(5, 10) : new Vector2(25, 10));

    void IStaffFigure.spawnPoint(int id, string type, double duration, double delay) => spawnPoint(id, type, duration, delay);

    void IStaffFigure.spawnBugRemovePoint(int id, string type, double duration, double delay) => spawnBugRemovePoint(id, type, duration, delay);

    /// <summary>A bubble for a work point, or the point joins the rising bubble of its type (no new tweens then).</summary>
    public IReadOnlyList<Tween> spawnPoint(int id, string type, double duration, double delay)
    {
        if (spawnPointVisuals == null || visualGameId != GameId)
        {
            spawnPointVisuals = new Dictionary<string, SpawnedPointVisuals>();
            visualGameId = GameId;
        }
        else if ((gameFlags?.GROUP_POINTS ?? true) && spawnPointVisuals.TryGetValue(type, out var rising))
        {
            rising.weight += 1;
            rising.targetScaleX = Math.Min(2, rising.targetScaleX + 0.2);
            rising.targetScaleY = Math.Min(2, rising.targetScaleY + 0.2);
            rising.ids.Add(id);
            gameManager?.increaseSpawnedPoints();
            return null;
        }

        var random = BubbleRandom(id);
        var o = _getSpawnPointOrigin();
        var flight = BubbleFlight.Obtain(PointsLayer, StringExtensions.ColourOfType(type), 1);
        var bubble = flight.bubble;
        (flight.owner, flight.type, flight.pointId) = (this, type, id);
        bubble.x = (float)(o.X + x) + random.random() * 10 * random.randomSign();
        double baseY = (float)(o.Y + y);
        bubble.y = baseY + random.random() * -20;
        if (MainOfficeShown) sound?.playSpawnSound(type, false);
        bubble.ids.Add(id);
        spawnPointVisuals[type] = bubble;
        var target = visualsManager != null ? visualsManager.getGlobalLocationOfPointsDisplay(type) : VisualsManager.DefaultPointsDisplay(type, OfficeCamera);
        target /= CanvasScale;
        bubble.gameId = GameId;
        gameManager?.increaseSpawnedPoints();
        flight.LaunchToCounter(delay, baseY + 80 + random.random() * 20, duration, target.X, target.Y);
        return flight.tweens;
    }

    /// <summary>A bubble ended its rise: later points of its type start a bubble of their own.</summary>
    internal void RiseEnded(SpawnedPointVisuals bubble, string type)
    {
        if (spawnPointVisuals != null && spawnPointVisuals.TryGetValue(type, out var current) && current == bubble) spawnPointVisuals.Remove(type);
    }

    /// <summary>The bubble reached its counter: its points count now, each point once.</summary>
    internal void arrive(SpawnedPointVisuals bubble, string type)
    {
        if (bubble.gameId != GameId) return;
        // Only points still pending count: a figure rebuilt while a bubble flew shows the same point twice, and
        // the second arrival finds it gone.
        int amount = 0;
        foreach (var id in bubble.ids)
        {
            if (TakePendingPoint(id)) amount++;
            gameManager?.decreaseSpawnedPoints();
        }
        if (amount > 0) credit(type, amount);
        // Points of the game itself (not research points) while its stages run, not its preparation.
        var feature = gameManager?.currentFeature;
        if (type != "r" && feature != null && feature.missionType != Cartridge.Core.Simulation.GameManager.MissionTypePreparation) tutorial?.gamePoints();
        if (MainOfficeShown) sound?.playSpawnSound(type, true);
        visualsManager?.updatePoints();
    }

    /// <summary>Credits arrived points to the game, the contract, the company or the engine display.</summary>
    public void credit(string type, int amount)
    {
        if (character.currentResearch?.id == PostMortem && gameTaskManager != null && gameTaskManager.GetMainTaskData((int)MainTaskId.virtualReality) >= 2)
            amount = (int)(float)(amount + amount * 0.25f);
        visualsManager?.pulsePointsDisplay(type);
        var company = gameManager?.company;
        var game = company?.currentGame;
        var contract = gameManager?.currentContract;
        switch (type)
        {
            case "t":
                if (game != null)
                {
                    if (gameGenre != null && game.genre != null && gameGenre.GetGameGenreLevel(game.genre).level >= 3)
                        amount = (int)(float)(amount + amount * gameGenre.GetGenreLevelConfig(game.genre).gameGenreEffect.technology);
                    game.technologyPoints += amount;
                }
                else if (contract != null) contract.visualTRemaining -= amount;
                break;
            case "d":
                if (game != null) game.designPoints += amount;
                else if (contract != null) contract.visualDRemaining -= amount;
                break;
            case "r":
                if (company != null) company.researchPoints += amount;
                break;
            case "e":
                gameManager?.increaseDisplayEnginePoints(character, amount);
                break;
            case "b":
                if (game != null) game.bugs += amount;
                break;
        }
    }

    /// <summary>An orange bubble that rises and removes one bug at the end of its rise; it never flies to a counter.</summary>
    public IReadOnlyList<Tween> spawnBugRemovePoint(int id, string type, double duration, double delay)
    {
        var random = BubbleRandom(id);
        var o = _getSpawnPointOrigin();
        var flight = BubbleFlight.Obtain(PointsLayer, StringExtensions.Bugs, 1);
        var bubble = flight.bubble;
        (flight.owner, flight.type, flight.pointId) = (this, type, id);
        bubble.ids.Add(id);
        bubble.x = o.X + random.random() * 10 * random.randomSign();
        bubble.y = o.Y - 40 + random.random() * -20;
        bubble.gameId = GameId;
        gameManager?.increaseSpawnedPoints();
        flight.LaunchBugRemoval(delay, o.Y + 80 + random.random() * 60, duration);
        return flight.tweens;
    }

    internal void removeBug(SpawnedPointVisuals bubble, int id)
    {
        if (bubble.gameId != GameId) return;
        bool pending = TakePendingPoint(id);
        gameManager?.decreaseSpawnedPoints();
        if (!pending) return;
        gameManager?.decreaseBugs(1);
        visualsManager?.updatePoints();
        if (MainOfficeShown) sound?.playSoundOnce("bugDecrease", 0.2);
        visualsManager?.pulsePointsDisplay("br");
    }

    /// <summary>A point dropped while still pending: its bubble never arrived, so it counts now.</summary>
    public void creditOverdue(SpawnedPoint point)
    {
        if (point.type == "br")
        {
            gameManager?.decreaseBugs(1);
            visualsManager?.updatePoints();
        }
        else credit(point.type, 1);
    }

    /// <summary>Drops a pending point of the staff member; false when it is no longer there (credited already).</summary>
    private bool TakePendingPoint(int id)
    {
        var points = character.spawnedPoints;
        if (points == null) return false;
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i] == null || points[i].id != id) continue;
            points.RemoveAt(i);
            return true;
        }
        return false;
    }
}
