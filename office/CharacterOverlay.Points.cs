/*
 * Turns a staff member's work points into bubbles that rise, fly to a counter and credit there.
 * spawnPoint builds a bubble and its tweens; the motion tween calls arrive, which takes each id
 * off the character's pending list and hands the number it found to credit. Bug removal follows a
 * shorter path from spawnBugRemovePoint to removeBug. The pending list decides what still counts,
 * so a point is taken from it before anything is credited. Bubbles carry the id of their game, and
 * arrivals under another game id are ignored.
 */
using System.Numerics;
using Cartridge.Core.Tools;
using Cartridge.Rules;
using Cartridge.UI.Office;

namespace Cartridge.Office;

public partial class CharacterOverlay
{
    private const string PostMortem = "postMortem";

    public double visualGameId;
    // The bubble of each type that is still rising; points of that type join it.
    public Dictionary<string, SpawnedPointVisuals> spawnPointVisuals;

    /// <summary>
    /// Null without a stage; the bubble then skips its layer updates, while its tweens can still
    /// credit the points.
    /// </summary>
    private SpawnedPointsLayer PointsLayer => stage ? stage.pointsLayer : null;

    private double GameId => gameManager?.gameId ?? 0;

    /// <summary>
    /// A missing company counts as zone 1, so sounds are not held back then.
    /// </summary>
    private bool MainOfficeShown => (gameManager?.company?.flags.currentZone ?? 1) == 1;

    public Vector2 _getSpawnPointOrigin() =>
        getScreenPosition() + (Orientation == CharacterOrientation.SE ? new Vector2(5, 10) : new Vector2(25, 10));

    /// <summary>A bubble for a work point, or the point joins the rising bubble of its type (no new tweens then).</summary>
    public List<Tween> spawnPoint(int id, string type, double duration, double delay)
    {
        // A changed game id discards the whole grouping, so a new point can't join a bubble
        // stamped with the earlier game.
        if (spawnPointVisuals == null || visualGameId != GameId)
        {
            spawnPointVisuals = new Dictionary<string, SpawnedPointVisuals>();
            visualGameId = GameId;
        }
        else if ((gameFlags?.GROUP_POINTS ?? true) && spawnPointVisuals.TryGetValue(type, out var rising))
        {
            rising.weight += 1;
            // Each join adds 0.2 up to a cap of 2, so a bubble starting at 1 reaches the cap after
            // five joins.
            rising.targetScaleX = Math.Min(2, rising.targetScaleX + 0.2);
            rising.targetScaleY = Math.Min(2, rising.targetScaleY + 0.2);
            rising.ids.Add(id);
            gameManager?.increaseSpawnedPoints();
            // Null tells the caller there is nothing new to run; the id now travels with the
            // rising bubble and is credited when that one arrives.
            return null;
        }

        // Seeding with the point id makes the scatter repeatable for that point. The draws run in
        // a fixed order (x offset, sign, start height, rise height), so adding or moving one
        // changes the later values.
        var random = new MersenneTwister(id);
        var o = _getSpawnPointOrigin();
        var bubble = new SpawnedPointVisuals { alpha = 0, regX = 5, regY = 5, scaleX = 0, scaleY = 0, targetScaleX = 1, targetScaleY = 1, color = StringExtensions.ColourOfType(type), layer = PointsLayer };
        bubble.x = (float)(o.X + x) + random.random() * 10 * random.randomSign();
        double baseY = (float)(o.Y + y);
        bubble.y = baseY + random.random() * -20;
        if (MainOfficeShown) sound?.playSpawnSound(type, false);
        bubble.weight = 1;
        bubble.ids = new List<int> { id };
        spawnPointVisuals[type] = bubble;
        var target = visualsManager != null ? visualsManager.getGlobalLocationOfPointsDisplay(type) : VisualsManager.DefaultPointsDisplay(type, OfficeCamera);
        // Bubble positions are canvas units, so the counter's location is divided by the scale
        // before the tween uses it.
        target /= CanvasScale;
        bubble.gameId = GameId;
        gameManager?.increaseSpawnedPoints();

        // A duration of 1000 gives a rise of 500, a flight of 500 and fades of 125 each.
        double rise = 0.5 * duration, fade = 0.125 * duration;
        var motion = new Tween(bubble).wait(delay)
            .to(new Tween.Properties { y = baseY + 80 + random.random() * 20 }, rise, Ease.backOut)
            .call(t =>
            {
                // Ends joining before the flight starts. The entry is removed only if it is still
                // this bubble, because a later bubble of the type may have replaced it when
                // grouping is off or the game changed.
                if (spawnPointVisuals != null && spawnPointVisuals.TryGetValue(type, out var current) && current == bubble) spawnPointVisuals.Remove(type);
                t.OnSpawnPhaseFinished();
            })
            .to(new Tween.Properties { x = target.X, y = target.Y }, duration - rise, Ease.quadIn)
            .call(_ => arrive(bubble, type));
        return WithFadeAndGrowth(bubble, motion, delay, duration, fade);
    }

    /// <summary>The bubble reached its counter: its points count now, each point once.</summary>
    private void arrive(SpawnedPointVisuals bubble, string type)
    {
        if (bubble.gameId != GameId) return;
        // Only points still pending count: a figure rebuilt while a bubble flew shows the same point twice, and
        // the second arrival finds it gone.
        int amount = 0;
        foreach (var id in bubble.ids)
        {
            // The spawned count drops for each id, found or not, to match the increase made at
            // spawning. With three ids of which one is gone, the count falls by 3 and 2 points are
            // credited.
            if (TakePendingPoint(id)) amount++;
            gameManager?.decreaseSpawnedPoints();
        }
        if (amount > 0) credit(type, amount);
        if (MainOfficeShown) sound?.playSpawnSound(type, true);
        visualsManager?.updatePoints();
    }

    /// <summary>Credits arrived points to the game, the contract, the company or the engine display.</summary>
    public void credit(string type, int amount)
    {
        // The quarter bonus is cut to a whole number: 4 points become 5, but 3 give 3.75 and stay
        // 3.
        if (character.currentResearch?.id == PostMortem && gameTaskManager != null && gameTaskManager.GetMainTaskData((int)MainTaskId.virtualReality) >= 2)
            amount = (int)(float)(amount + amount * 0.25f);
        visualsManager?.pulsePointsDisplay(type);
        var company = gameManager?.company;
        var game = company?.currentGame;
        var contract = gameManager?.currentContract;
        // A running game takes precedence over a contract for "t" and "d". Type "br" has no case
        // here, so bug removals must be handled by the callers.
        switch (type)
        {
            case "t":
                if (game != null)
                {
                    // Applied on top of any earlier bonus and cut to a whole number again;
                    // contract points don't get it.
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
    public List<Tween> spawnBugRemovePoint(int id, string type, double duration, double delay)
    {
        var random = new MersenneTwister(id);
        var o = _getSpawnPointOrigin();
        // Not entered in spawnPointVisuals, so no other point joins it and it stands for exactly
        // one bug.
        var bubble = new SpawnedPointVisuals { alpha = 0, regX = 5, regY = 5, scaleX = 0, scaleY = 0, targetScaleX = 1, targetScaleY = 1, color = StringExtensions.Bugs, weight = 1, layer = PointsLayer };
        bubble.ids.Add(id);
        bubble.x = o.X + random.random() * 10 * random.randomSign();
        bubble.y = o.Y - 40 + random.random() * -20;
        bubble.gameId = GameId;
        gameManager?.increaseSpawnedPoints();
        double rise = 0.5 * duration, fade = 0.125 * duration;
        var motion = new Tween(bubble).wait(delay)
            .to(new Tween.Properties { y = o.Y + 80 + random.random() * 60 }, rise, Ease.backOut)
            .call(_ => removeBug(bubble, id));
        // The visible time is the rise alone: with a duration of 1000 the bubble fades in for 125,
        // holds for 250 and fades out for 125.
        return WithFadeAndGrowth(bubble, motion, delay, rise, fade);
    }

    private void removeBug(SpawnedPointVisuals bubble, int id)
    {
        if (bubble.gameId != GameId) return;
        bool pending = TakePendingPoint(id);
        // Lowered before the pending check, since the spawn raised it even if the point has been
        // taken meanwhile.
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
        // Handled apart because credit would ignore this type.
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
        // A missing list gives -1 and reads as not pending. Removing the entry is what stops a
        // second credit for the same id.
        int index = points?.FindIndex(p => p != null && p.id == id) ?? -1;
        if (index < 0) return false;
        points.RemoveAt(index);
        return true;
    }

    /// <summary>The motion, then a fade in and out over the visible time and a grow-in, in that order.</summary>
    private static List<Tween> WithFadeAndGrowth(SpawnedPointVisuals bubble, Tween motion, double delay, double visible, double fade)
    {
        // The layer reads the camera shift from this tween when it places the bubble on screen.
        bubble.motion = motion;
        var fading = new Tween(bubble).wait(delay)
            .to(new Tween.Properties { alpha = 1 }, fade)
            .wait(visible - 2 * fade)
            .to(new Tween.Properties { alpha = 0 }, fade)
            .call(_ => End(bubble));
        // Growth takes two fade lengths, so the bubble reaches full size one fade length after it
        // is fully opaque.
        var grow = new Tween(bubble).wait(delay).to(new Tween.Properties { scaleX = 1, scaleY = 1 }, 2 * fade, Ease.backOut);
        return new List<Tween> { motion, fading, grow };
    }

    private static void End(SpawnedPointVisuals bubble)
    {
        // Must be set before the layer is told: UpdateSpawnedPoint removes a destroyed bubble but
        // would add a live one.
        bubble.destroyed = true;
        bubble.layer?.UpdateSpawnedPoint(bubble);
    }
}
