using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Cartridge.World;

namespace Cartridge.Rules.Staff;

public partial class Character
{
    public const string pointTypeD = "d";
    public const string pointTypeT = "t";
    public const string pointTypeR = "r";
    public const string pointTypeE = "e";
    public const string pointTypeB = "b";

    private const double BugFixingStep = 500;
    private const double SitBackFadeDuration = 3000;

    /// <summary>
    /// Advances the member by the game time since its last tick: condition, pick-up of work when idle, the step of the
    /// work kind, boost and the sit-back fade. Every draw comes from the company's generator in a fixed order.
    /// </summary>
    public virtual void tick()
    {
        var manager = gameManager;
        if (manager?.company == null) return;
        double now = manager.gameTime;
        lastUpdate ??= now;
        double delta = now - lastUpdate.Value;

        tickEfficiency(delta, now);
        PickUpWork(manager);
        switch (state)
        {
            case CharacterState.Working:
                _doWork(delta);
                break;
            case CharacterState.Researching:
                _doResearch(delta);
                break;
            case CharacterState.CreateEngine:
                _doEngineWork(delta);
                break;
            case CharacterState.WorkOnContract:
                _doContractWork(delta);
                break;
            case CharacterState.Vacation:
                tickRelaxation(delta);
                FadeSitBackOnVacation(delta);
                break;
        }
        tickBoost(delta);
        FadeInSitBack(delta);
        lastUpdate = now;
    }

    private void PickUpWork(GameManager manager)
    {
        if (state != CharacterState.Idle) return;
        var item = manager.currentFeature;
        if (item != null && item.progress < 1)
        {
            if (currentFeature == null)
            {
                bugFixingDelta = 0;
                _calcFeature(item);
            }
            state = CharacterState.Working;
            working = true;
        }
        else if (manager.currentEngineDev != null)
        {
            engineProgress = new EngineProgressType();
            state = CharacterState.CreateEngine;
            working = true;
        }
        else if (manager.currentContract is { isGenericContract: true })
        {
            contractProgress = new ContractProgressType();
            state = CharacterState.WorkOnContract;
            working = true;
        }
    }

    /// <summary>
    /// Joins the current work item: the member's own record of the design, technology and research points it makes over
    /// the item, with the share done before it joined already counted as released. A hire's share between 0.6 and 1
    /// becomes one whole point; the player's stays as it is.
    /// </summary>
    public void _calcFeature(ResearchItem item)
    {
        var game = gameManager.company.currentGame;
        double p = item.progress;
        double quality = getCurrentQualityFactor();
        double d = RoundedShare(general.getD(game, item) * designFactor * quality + dLeft);
        double t = RoundedShare(general.getT(game, item) * technologyFactor * quality + tLeft);
        double r = general.getR(game, item) * researchFactor + rLeft;
        dLeft = d - Math.Floor(d * p);
        tLeft = t - Math.Floor(t * p);
        rLeft = r - Math.Floor(r * p);
        currentFeature = new ResearchItem
        {
            id = item.id, type = item.type, missionType = item.missionType, d = d, t = t, r = r,
            currentD = Math.Floor(d * p), currentT = Math.Floor(t * p), currentR = Math.Floor(r * p),
            duration = item.duration, progress = p,
        };
    }

    private double RoundedShare(double share) => share < 1 && share > 0.6 && id != 0 ? 1 : share;

    /// <summary>0.3 for a hire; the player starts higher and comes down to it by level; plus the own quality, damped above 1.</summary>
    public double getCurrentQualityFactor()
    {
        double quality = 0.3;
        if (id == 0)
        {
            double level = Math.Floor(getLevel());
            quality = level <= 1 ? 0.6 : level <= 2 ? 0.5 : level <= 3 ? 0.4 : 0.3;
        }
        quality += qualityFactor;
        return quality > 1 ? 1 + (quality - 1) * 0.5 : quality;
    }

    /// <summary>1 up to the game's optimal team size; above it less, down to half for games that want a team.</summary>
    public double getTeamFactor(ResearchItem item)
    {
        int n = gameManager.staffCountWorkingOnFeature(item);
        int optimal = general.getOptimalTeamSize(gameManager.company.currentGame);
        double c = n <= 0 ? 1 : Math.Clamp((double)optimal / n, 0, 1);
        return optimal == 1 ? c : c * 0.5 + 0.5;
    }

    /// <summary>Development work on the member's own record of the current item.</summary>
    public void _doWork(double delta)
    {
        var manager = gameManager;
        var f = currentFeature;
        if (manager.currentFeature == null || f == null) return;
        double now = manager.gameTime;
        if (f.startTime == 0)
        {
            f.startTime = now;
            f.progress = 0;
        }
        if ((currentAnimation == animationNameThinking && manager.staffCountWorkingOnFeature(f) == 1) || currentAnimation == animationNameSitBack)
        {
            f.startTime += delta;
            return;
        }
        var company = manager.company;
        if (GameManager.IsBugFixingItem(f))
        {
            _doFinishingWork(company, delta);
            return;
        }

        double boostChance = onFire ? (getBoostFactor() - 1) * 0.5 : 0;
        double q = Math.Clamp(getCurrentQualityFactor(), 0, 1);
        double duration = f.duration ?? 0;
        double a = now - f.startTime;
        if (a <= 0) return;
        // An item without a duration is done at once rather than divided by zero.
        a = duration > 0 ? a / duration : 1;
        if (a == 0 || f.progress >= 1) return;
        if (a > 1)
        {
            delta = Math.Max(0, delta - (a - 1) * duration);
            a = 1;
        }
        f.progress = a;
        if (duration > 0)
        {
            double eff = delta * efficiency * getTeamFactor(f);
            f.currentDf += eff * f.d / duration;
            f.currentTf += eff * f.t / duration;
            f.currentRf += eff * f.r / duration;
        }
        else
        {
            f.currentDf = f.d;
            f.currentTf = f.t;
            f.currentRf = f.r;
        }

        if (a < 1 && currentAnimation == animationNameThinking) return;
        double pointChance = q * 0.5 + 0.44;
        int n = WholePointsDue(f.currentDf, f.currentD);
        if (n > 0)
        {
            for (int i = 0; i < n; i++) ReleaseDevelopmentPoint(company, pointTypeD, 200 * i, 200 * i + 200, 250 * i, pointChance, boostChance);
            dLeft -= n;
            f.currentD = Math.Floor(f.currentDf);
        }
        n = WholePointsDue(f.currentTf, f.currentT);
        if (n > 0)
        {
            for (int i = 0; i < n; i++) ReleaseDevelopmentPoint(company, pointTypeT, 180 * (i + 1), 180 * (i + 1), 220 * (i + 1), pointChance, boostChance);
            tLeft -= n;
            f.currentT = Math.Floor(f.currentTf);
        }
        n = WholePointsDue(f.currentRf, f.currentR);
        if (n > 0)
        {
            for (int i = 0; i < n; i++)
            {
                spawnPoints(1, pointTypeR, 160 * i);
                if (company.getRandom() < boostChance) spawnPoints(1, pointTypeR, 190 * i);
            }
            rLeft -= n;
            f.currentR = Math.Floor(f.currentRf);
        }
    }

    private static int WholePointsDue(double produced, double released) => (int)(Math.Floor(produced) - released);

    // A design or technology point, or a bug in its place; then the chance of a boosted extra point.
    private void ReleaseDevelopmentPoint(Company company, string type, double delay, double bugDelay, double extraDelay, double pointChance, double boostChance)
    {
        if (company.getRandom() > pointChance)
        {
            spawnPoints(1, pointTypeB, delay);
        }
        else
        {
            spawnPoints(1, type, delay);
            _chanceToSpawnRandombug(company, bugDelay);
        }
        if (company.getRandom() < boostChance) spawnPoints(1, type, extraDelay);
    }

    /// <summary>An overworked member makes bugs: none and no draw without a set workload, 5 % at the optimum, more above it.</summary>
    public void _chanceToSpawnRandombug(Company company, double delay)
    {
        var game = company.currentGame;
        double w = general.getEffectiveWorkload(this, game) ?? double.NaN;
        if (double.IsNaN(w)) return;
        double chance = Math.Max(0, (w - 100) / 100) * 0.6 + 0.05;
        if (company.getRandom() >= chance) return;
        spawnPoints(1, pointTypeB, delay);
        if (game != null) game.freeBugCount += 1;
    }

    /// <summary>
    /// The bug-fixing stage: every 500 speed-weighted milliseconds a bug is removed (sometimes with a polish point), or,
    /// with no bugs left, the game is polished while its hype lasts. A game declared finished ends the stage once no
    /// bubble is in flight.
    /// </summary>
    public void _doFinishingWork(Company company, double delta)
    {
        var game = company.currentGame;
        if (game == null || delta <= 0 || !isWorking()) return;
        var manager = gameManager;
        if (game.flags.finished)
        {
            if (manager.spawnedPoints <= 0) manager.finishCurrentMission();
            return;
        }
        bugFixingDelta += delta;
        if (bugFixingDelta * speedFactor < BugFixingStep) return;
        double e = efficiency;
        bugFixingDelta = 0;
        double now = manager.gameTime;
        double quality = getCurrentQualityFactor();
        double share = designFactor + technologyFactor > 0 ? designFactor / (technologyFactor + designFactor) : 0.5;

        if (game.bugs == 0 && game.flags.bugsFixedTimestamp == 0) game.flags.bugsFixedTimestamp = now;
        if (game.bugs >= 1 && company.getRandom() < 0.9)
        {
            double k = Math.Min(e, game.bugs - manager.spawnedPoints);
            if (k <= 0) return;
            for (int i = 0; i < Math.Ceiling(k); i++)
            {
                spawnPoints(1, pointTypeBR, 0);
                if (game.freeBugCount >= 1 && (game.bugs - game.freeBugCount < 1 || company.getRandom() > 0.5))
                {
                    game.freeBugCount -= 1;
                }
                else if (company.getRandom() < 0.3 || onFire)
                {
                    if (company.getRandom() < Math.Clamp(quality, 0, 1)) SpawnPolishPoint(company, share);
                }
            }
            return;
        }

        double q = Math.Clamp(quality, 0, 1);
        double q2 = Math.Clamp(quality * 0.5 * getBoostFactor(), 0, 1);
        if (company.getRandom() < q2 * 0.5)
        {
            if (company.getRandom() > q * 0.5 + 0.44)
            {
                spawnPoints(1, pointTypeB, 0);
                game.freeBugCount += 1;
            }
            return;
        }
        double a;
        if (game.flags.bugsFixedTimestamp != 0)
        {
            double elapsed = now - game.flags.bugsFixedTimestamp;
            double full = GameSizePointsFactor(game.gameSize) * 10000;
            double half = full * 0.5;
            a = elapsed < half ? 1 : Math.Max(0, full - elapsed) / half;
        }
        else
        {
            a = q2 * 0.5 * 0.125;
        }
        if (Math.Abs(a) <= double.Epsilon)
        {
            if (game.hypePoints > 0) game.hypePoints -= 1;
        }
        else if (Math.Abs(a - 1) <= double.Epsilon || company.getRandom() < a)
        {
            SpawnPolishPoint(company, share);
        }
    }

    private double GameSizePointsFactor(string size) => size switch
    {
        "small" => gameFlags?.SMALL_GAME_POINTS_FACTOR ?? 1,
        "medium" => gameFlags?.MEDIUM_GAME_POINTS_FACTOR ?? 1,
        "large" => gameFlags?.LARGE_GAME_POINTS_FACTOR ?? 1,
        "aaa" => gameFlags?.AAA_GAME_POINTS_FACTOR ?? 1,
        _ => 1,
    };

    // Design or technology by the member's leaning.
    private void SpawnPolishPoint(Company company, double share) =>
        spawnPoints(1, share > company.getRandom() ? pointTypeD : pointTypeT, 0);

    /// <summary>Research or training: progress by the worked time over the item's duration, boosted; the game core finishes it.</summary>
    public void _doResearch(double delta)
    {
        if (delta <= 0 || currentAnimation == animationNameThinking || !isWorking()) return;
        double adjusted = delta - 0.5 * delta * (1 - efficiency);
        double duration = currentResearch?.duration is double d && d > 0 ? d : 1;
        double step = adjusted / duration * getBoostFactor();
        if (currentResearch == null) log.ErrorMain("research == null");
        else if (currentResearch.isTraining) _doTraining(currentResearch, adjusted);
        gameManager.increaseResearchProgress(this, step);
    }

    /// <summary>Engine points at the engine rate, boosted, and research points on the side.</summary>
    public void _doEngineWork(double delta)
    {
        if (delta <= 0 || currentAnimation == animationNameThinking || !isWorking()) return;
        var build = gameManager.currentEngineDev;
        if (build == null) return;
        engineProgress ??= new EngineProgressType();
        double rate = delta / missionSettings.BASE_ENGINE_DURATION;
        double before = engineProgress.points;
        engineProgress.points += getBoostFactor() * efficiency * (rate * missionSettings.BASE_POINTS * getCurrentQualityFactor());
        int n = WholePointsDue(engineProgress.points, Math.Floor(before));
        if (n > 0)
        {
            n = (int)Math.Min(n, Math.Max(0, build.remainingPoints));
            if (n != 0) spawnPoints(n, pointTypeE, 0);
            else if (build.remainingPoints == 0 && build.remainingPointsDisplay <= 0) working = false;
        }
        before = engineProgress.research;
        engineProgress.research += efficiency * (rate * missionSettings.BASE_RESEARCH_POINTS * 0.5 * researchFactor);
        n = WholePointsDue(engineProgress.research, Math.Floor(before));
        if (n > 0) spawnPoints(n, pointTypeR, 0);
    }

    /// <summary>A generic contract's design and technology points, 40 % faster when only one kind is still needed, and research on the side.</summary>
    public void _doContractWork(double delta)
    {
        if (currentAnimation == animationNameThinking || !isWorking()) return;
        var contract = gameManager.currentContract;
        var company = gameManager.company;
        double dD = contract == null ? 0 : contract.requiredD - contract.spawnedD;
        double dT = contract == null ? 0 : contract.requiredT - contract.spawnedT;
        if (contract == null || company == null || (!(dD > 0) && !(dT > 0)))
        {
            working = false;
            return;
        }
        contractProgress ??= new ContractProgressType();
        double e = efficiency * (delta / missionSettings.BASE_ENGINE_DURATION * missionSettings.BASE_POINTS * getCurrentQualityFactor()) * 0.5;
        if (!(dD > 0 && dT > 0)) e *= 1.4;
        if (dD > 0)
        {
            int n = ContractPoints(ref contractProgress.d, e * designFactor * (1 + 0.2 * company.getRandom()), contract.remainingD);
            if (n != 0)
            {
                spawnPoints(n, pointTypeD, 0);
                contract.remainingD -= n;
                contract.spawnedD += n;
            }
        }
        if (dT > 0)
        {
            int n = ContractPoints(ref contractProgress.t, e * technologyFactor * (1 + 0.2 * company.getRandom()), contract.remainingT);
            if (n != 0)
            {
                spawnPoints(n, pointTypeT, 0);
                contract.remainingT -= n;
                contract.spawnedT += n;
            }
        }
        double b = e * researchFactor / 6;
        if (contract.rF != 0) b *= contract.rF;
        double before = contractProgress.r;
        contractProgress.r += b;
        int r = WholePointsDue(contractProgress.r, Math.Floor(before));
        if (r > 0) spawnPoints(r, pointTypeR, 0);
    }

    // The whole points the progress crossed, at most those still asked for; 0 when none crossed.
    private static int ContractPoints(ref double progress, double step, double remaining)
    {
        double before = progress;
        progress += step;
        int k = WholePointsDue(progress, Math.Floor(before));
        return k > 0 ? (int)Math.Min(remaining, k) : 0;
    }
}
