using Cartridge.Core.Tools;
using Cartridge.Office.Animations;
using Cartridge.Office.Figures;

namespace Cartridge.Office.Bubbles;

/// <summary>
/// One work-point bubble with its three tweens (motion, fade, growth) and the records they move it to. A flight whose
/// bubble has ended and whose tweens have all left the live list is taken again for the next bubble, so a busy office
/// makes no garbage per bubble.
/// </summary>
public class BubbleFlight
{
    [ThreadStatic] private static List<BubbleFlight> _flightsOfThread;

    private static List<BubbleFlight> Flights => _flightsOfThread ??= new List<BubbleFlight>();

    public readonly SpawnedPointVisuals bubble = new();
    public readonly Tween motion;
    public readonly Tween fading;
    public readonly Tween growth;
    public readonly IReadOnlyList<Tween> tweens;

    // Who hears of the flight's moments, and for which point.
    public CharacterOverlay owner;
    public string type;
    public int pointId;

    private readonly Tween.Properties _rise = new(), _fly = new(), _show = new(), _hide = new(), _grown = new();
    private readonly Action<Tween> _onRisen, _onArrived, _onBugRemoved, _onEnded;

    private BubbleFlight()
    {
        motion = new Tween(bubble);
        fading = new Tween(bubble);
        growth = new Tween(bubble);
        // Made as live tweens with nothing to do: they leave the live list on their first tick, and wait for a launch.
        Tween._register(motion, false);
        Tween._register(fading, false);
        Tween._register(growth, false);
        tweens = new[] { motion, fading, growth };
        _onRisen = OnRisen;
        _onArrived = _ => owner?.arrive(bubble, type);
        _onBugRemoved = _ => owner?.removeBug(bubble, pointId);
        _onEnded = _ => End();
    }

    /// <summary>The flights made so far on this thread, free or in the air.</summary>
    public static int Made => Flights.Count;

    /// <summary>Whether the flight is done with: its bubble ended and none of its tweens is live.</summary>
    public bool IsFree => bubble.destroyed && !motion.IsLive && !fading.IsLive && !growth.IsLive;

    /// <summary>A free flight, or a new one; its bubble starts afresh at nothing, unseen.</summary>
    public static BubbleFlight Obtain(SpawnedPointsLayer layer, string color, int weight)
    {
        BubbleFlight flight = null;
        var flights = Flights;
        for (int i = 0; i < flights.Count && flight == null; i++)
        {
            if (flights[i].IsFree) flight = flights[i];
        }
        if (flight == null)
        {
            flight = new BubbleFlight();
            flights.Add(flight);
        }
        var b = flight.bubble;
        (b.x, b.y, b.rotation, b.alpha, b.regX, b.regY, b.scaleX, b.scaleY) = (0, 0, 0, 0, 5, 5, 0, 0);
        (b.targetScaleX, b.targetScaleY, b.color, b.weight, b.layer, b.destroyed, b.gameId, b.motion, b.tweenCount) = (1, 1, color, weight, layer, false, 0, flight.motion, 0);
        b.ids.Clear();
        (flight.owner, flight.type, flight.pointId) = (null, null, 0);
        return flight;
    }

    /// <summary>A staff member's bubble: it rises, leaves its type's grouping, flies to the counter and credits there.</summary>
    public void LaunchToCounter(double delay, double riseToY, double duration, double targetX, double targetY)
    {
        double rise = 0.5 * duration;
        _rise.Clear();
        _rise.y = riseToY;
        _fly.Clear();
        (_fly.x, _fly.y) = (targetX, targetY);
        motion.restart(bubble).wait(delay).to(_rise, rise, Ease.backOut).call(_onRisen).to(_fly, duration - rise, Ease.quadIn).call(_onArrived);
        FadeAndGrow(delay, duration, 0.125 * duration);
    }

    /// <summary>A bug-removal bubble: it rises and takes one bug away at the top; it never flies to a counter.</summary>
    public void LaunchBugRemoval(double delay, double riseToY, double duration)
    {
        double rise = 0.5 * duration;
        _rise.Clear();
        _rise.y = riseToY;
        motion.restart(bubble).wait(delay).to(_rise, rise, Ease.backOut).call(_onBugRemoved);
        FadeAndGrow(delay, rise, 0.125 * duration);
    }

    /// <summary>A lab crew's bubble: it rises and fades; it credits nothing.</summary>
    public void LaunchDecoration(double riseToY)
    {
        _rise.Clear();
        _rise.y = riseToY;
        motion.restart(bubble).to(_rise, 600, Ease.backIn);
        _show.Clear();
        _show.alpha = 1;
        _hide.Clear();
        _hide.alpha = 0;
        fading.restart(bubble).to(_show, 150, Ease.linear).wait(300).to(_hide, 150, Ease.linear).call(_onEnded);
        Grow(0, 300);
    }

    // The fade in and out over the visible time, and the grow-in.
    private void FadeAndGrow(double delay, double visible, double fade)
    {
        _show.Clear();
        _show.alpha = 1;
        _hide.Clear();
        _hide.alpha = 0;
        fading.restart(bubble).wait(delay).to(_show, fade).wait(visible - 2 * fade).to(_hide, fade).call(_onEnded);
        Grow(delay, 2 * fade);
    }

    private void Grow(double delay, double duration)
    {
        _grown.Clear();
        _grown.scaleX = _grown.scaleY = 1;
        growth.restart(bubble).wait(delay).to(_grown, duration, Ease.backOut);
    }

    private void OnRisen(Tween tween)
    {
        owner?.RiseEnded(bubble, type);
        tween.OnSpawnPhaseFinished();
    }

    private void End()
    {
        bubble.destroyed = true;
        bubble.layer?.UpdateSpawnedPoint(bubble);
    }
}
