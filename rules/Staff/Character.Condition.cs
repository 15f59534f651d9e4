using Cartridge.Core.Saves;

namespace Cartridge.Rules.Staff;

public partial class Character
{
    private const double VacationInterval = 216000;
    private const double ShortVacationInterval = 80000;
    private const int ShortVacationsFromYear = 15;
    private const double RelaxStep = 0.001;

    // Set while the member's efficiency drains for a vacation that is due; the holiday hint is given once per such spell.
    private bool _holidayHintGiven;

    /// <summary>Efficiency moves within 0.001..1; the widget's icon follows it.</summary>
    public void adjustEfficiency(double value)
    {
        efficiency = Math.Clamp(efficiency + value, 0.001, 1);
        var widget = GetWidgetCharacterOverlay();
        if (widget == null) return;
        if (widget.IconState == CharacterIconState.Exhausted && efficiency >= 0.5) widget.IconState = CharacterIconState.None;
        if (widget.IconState is CharacterIconState.NewlyHired or CharacterIconState.Vacation && efficiency >= 0.99f) widget.IconState = CharacterIconState.None;
        if (efficiency < 0.5 && widget.IconState is not (CharacterIconState.NewlyHired or CharacterIconState.Vacation)) widget.IconState = CharacterIconState.Exhausted;
    }

    public void adjustBoostRechargeProgress(double value) => boostRechargeProgress = Math.Clamp(boostRechargeProgress + value, 0, 1);

    public void activateBoost()
    {
        onFire = true;
        Figure(true)?.setOnFire(true);
    }

    /// <summary>1 unless boosted; while boosted 1.25 and a quarter more per stored charge (no charges recorded count as one).</summary>
    public double getBoostFactor() => onFire ? 1 + ((boostLevel ?? 1) + 1) * 0.25 : 1;

    /// <summary>Sends the member on vacation: the work is dropped and the next vacation falls due one interval on.</summary>
    public void goOnVacation()
    {
        relaxDelta = 0;
        currentResearch = null;
        currentFeature = null;
        working = false;
        resetLeftOverPoints();
        state = CharacterState.Vacation;
        double now = gameManager?.gameTime ?? 0;
        bool shorter = gameFlags?.G782 == true && (gameManager?.company?.getCurrentDate().year ?? 0) >= ShortVacationsFromYear;
        flags.nextVacation = now + (shorter ? ShortVacationInterval : VacationInterval);
        flags.relaxGained = 0;
        flags.needsVacation = false;
        _holidayHintGiven = false;
        var widget = GetWidgetCharacterOverlay();
        if (widget != null) widget.IconState = CharacterIconState.Vacation;
    }

    /// <summary>
    /// The tick's efficiency step: a hire (never the player) whose vacation is due drains unless boosted; otherwise it
    /// recovers. The tutorial's holiday hint comes once when the draining begins, not on every tick of it.
    /// </summary>
    public void tickEfficiency(double delta, double now)
    {
        if (id != 0 && !onFire && flags.nextVacation < now)
        {
            flags.needsVacation = true;
            adjustEfficiency(-delta / EFFICIENCY_RECHARGE_DURATION);
            if (!_holidayHintGiven)
            {
                _holidayHintGiven = true;
                tutorial?.needsAHoliday();
            }
            return;
        }
        if (efficiency != 1) adjustEfficiency(delta / EFFICIENCY_RECHARGE_DURATION);
    }

    /// <summary>The vacation's relaxation: while sitting back, a thousandth of efficiency every ten speed-weighted milliseconds; back once whole and 0.3 regained.</summary>
    public void tickRelaxation(double delta)
    {
        if (currentAnimation != animationNameSitBack) return;
        relaxDelta += delta;
        if (relaxDelta * speedFactor <= 10) return;
        relaxDelta = 0;
        flags.relaxGained += RelaxStep;
        adjustEfficiency(RelaxStep);
        if (Math.Abs(efficiency - 1) <= double.Epsilon && flags.relaxGained >= 0.3) state = CharacterState.Idle;
    }

    /// <summary>The boost burns 5000 ms of game time per charge; out of boost, charges refill one per 45000 ms (half as fast while idle).</summary>
    public void tickBoost(double delta)
    {
        if (onFire && currentAnimation != animationNameThinking)
        {
            double c = boostRechargeProgress - delta / ON_FIRE_DURATION;
            if (c > 0)
            {
                boostRechargeProgress = c;
            }
            else if (boostLevel is int charges && charges >= 1)
            {
                boostLevel = charges - 1;
                boostRechargeProgress = 1 - c;
            }
            else
            {
                Figure(true)?.setOnFire(false);
                boostLevel = 0;
                onFire = false;
            }
            return;
        }
        if (boostLevel is int stored && stored < maxBoostLevel && boostRechargeProgress < 1)
        {
            double step = delta / BOOST_RECHARGE_DURATION;
            if (state == CharacterState.Idle) step *= 0.5;
            double n = boostRechargeProgress + step;
            if (n >= 1)
            {
                boostLevel = stored + 1;
                n = 0;
            }
            boostRechargeProgress = Math.Clamp(n, 0, 1);
        }
    }
}
