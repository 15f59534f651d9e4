/*
 * Turns training time into skill gains. _doResearch calls _doTraining before it advances the
 * progress, so each step sees the progress reached so far. When a gain round is due, the gains are
 * drawn, checked against the cap and handed to ShowTrainingProgress, which leaves them to the
 * office figure or passes them to applyTrainingUpdate. Gains are counted in points, 500 of which
 * raise a skill factor by 1.
 */
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Staff;

public partial class Character
{
    private const double TrainingGainInterval = 2000;
    private const double RecentTrainingWindow = 40000;
    private const double StaleGameWeeks = 22;

    /// <summary>
    /// A training's step: the training's own step when it has one; otherwise every 2000 ms of training time a gain in
    /// each skill the training teaches, lower after recent or repeated trainings and dropped past the training's cap.
    /// </summary>
    public List<UpdateFactorType> _doTraining(ResearchItem research, double delta)
    {
        var updates = new List<UpdateFactorType>();
        var definition = training?.getAllTrainings().FirstOrDefault(item => item.id == research?.id);
        if (definition == null) return updates;
        if (definition.tick != null)
        {
            definition.tick(this, delta);
            return updates;
        }
        // The first call only sets the marker to 0, so the first interval counts from the start of
        // the training.
        if (!research.lastSpawnTick.HasValue)
        {
            research.lastSpawnTick = 0;
            return updates;
        }
        // Time comes from the progress, not from delta. With a duration of 10000, progress 0.25
        // gives 2500 and a round is due; the marker moves to 2500, so the next waits for 4500. A
        // long step still gives one round.
        double elapsed = (research.duration ?? 0) * research.progress;
        if (elapsed - research.lastSpawnTick.Value < TrainingGainInterval) return updates;
        research.lastSpawnTick = elapsed;

        var company = gameManager.company;
        double now = gameManager.gameTime;
        double f = efficiency * getBoostFactor();
        // A member on fire skips every deduction. Otherwise, with efficiency and boost factor 1,
        // repeating the training finished 10000 ms ago gives 1 - 0.2 - 0.3 = 0.5.
        if (!onFire)
        {
            if (flags.lastTrainingTimestamp != 0 && flags.lastTrainingTimestamp > now - RecentTrainingWindow)
            {
                f -= 0.2;
            }
            else
            {
                // Once the window has passed, the ids are forgotten, so the repeat deductions
                // below cannot apply.
                flags.lastTrainingId = null;
                flags.secondLastTrainingId = null;
            }
            if (flags.secondLastTrainingId == definition.id) f -= 0.1;
            if (flags.lastTrainingId == definition.id) f -= 0.3;
            var last = company.gameLog.Count == 0 ? null : company.gameLog[^1];
            if (last != null && company.currentWeek > last.releaseWeek + StaleGameWeeks) f -= 0.2;
        }
        double b = Math.Max(0.3, f) * definition.basePoints;
        // All five numbers are drawn up front, so a round uses the same count whichever skills
        // gain.
        double r1 = company.getRandom(), r2 = company.getRandom(), r3 = company.getRandom(), r4 = company.getRandom(), r5 = company.getRandom();
        double cap = definition.maxP / 500;
        // A lucky round ignores the cap for all four skills.
        bool lucky = r5 < 0.1;

        double g = Math.Floor(definition.tF * b * r1);
        if (g != 0 && (lucky || cap >= g / 500 + technologyFactor)) updates.Add(new UpdateFactorType { p = g, t = trainingT });
        g = Math.Floor(b * definition.dF * r2);
        if (g != 0 && (lucky || cap >= g / 500 + designFactor)) updates.Add(new UpdateFactorType { p = g, t = trainingD });
        g = Math.Floor(b * definition.rF * r3);
        // Research and speed must stay below the cap, while technology and design may reach it. A
        // gain that does not fit is dropped whole, not trimmed.
        if (g != 0 && (lucky || cap > g / 500 + researchFactor))
        {
            updates.Add(new UpdateFactorType { p = g, t = trainingR });
            if (research.type == "specialTraining") spawnPoints(g, trainingR, 0);
        }
        g = Math.Floor(b * definition.sF * r4);
        if (g != 0 && (lucky || cap > g / 500 + speedFactor)) updates.Add(new UpdateFactorType { p = g, t = trainingS });

        ShowTrainingProgress(updates);
        return updates;
    }

    // The office figure shows each gain before it applies it; without a figure that does (headless) the gains apply at once.
    private void ShowTrainingProgress(List<UpdateFactorType> updates)
    {
        if (Figure(true)?.animateTrainingProgress(updates) == true) return;
        foreach (var update in updates) applyTrainingUpdate(update);
    }

    /// <summary>Raises the update's skill by its points over 500; an unknown skill changes nothing.</summary>
    public void applyTrainingUpdate(UpdateFactorType update)
    {
        // No cap is checked here; 25 points add 0.05.
        double value = update.p / 500;
        switch (update.t)
        {
            case trainingT: technologyFactor += value; break;
            case trainingD: designFactor += value; break;
            case trainingS: speedFactor += value; break;
            case trainingR: researchFactor += value; break;
        }
    }
}
