using Cartridge.Core.Model;

namespace Cartridge.Rules.Releases;

public partial class Reviews
{
    /// <summary>
    /// The raw score a game is measured against: 20 before any top score, then the last top score plus a growth of its
    /// step, reached over a ramp of weeks from the level before it.
    /// </summary>
    public double getCurrentTopScoreBarrier(Company company)
    {
        if (company.lastTopScore == 0) return initialTopScoreBarrier;
        int year = company.getCurrentDate().year;
        double growth = year < 7 ? 1.15 : year <= 23 ? 1.2 : 1.1;
        double target = Math.Floor(company.lastTopScore + growth * company.lastTopScoreIncrease);
        if (!company.lastTopScoreWeek.HasValue) return target;
        double ramp = weeksUntilEven + 9 * _general.getGameSizeDurationFactor(company.lastTopScoreGameSize);
        double since = company.currentWeek - company.lastTopScoreWeek.Value;
        if (since >= ramp) return target;
        double start = company.previousTopScore ?? initialTopScoreBarrier;
        return Math.Floor(start + (target - start) * since / ramp);
    }

    /// <summary>Moves the barrier on when the score beats the last top score (or is the first one).</summary>
    public void updateTopScore(Company company, double score)
    {
        if (!(company.lastTopScore == 0 || score > company.lastTopScore)) return;
        double barrier = getCurrentTopScoreBarrier(company);
        if (company.lastTopScore == 0)
        {
            company.lastTopScoreIncrease = Math.Max(score - barrier, 0.1 * barrier);
        }
        else
        {
            company.lastTopScoreIncrease = Math.Max(score - company.lastTopScore, 0.1 * barrier);
            if (company.currentLevel >= 2) company.lastTopScoreIncrease = Math.Min(company.lastTopScoreIncrease, 0.2 * company.lastTopScore);
        }
        double previous = Math.Min(barrier, Math.Max(company.lastTopScore, initialTopScoreBarrier));
        previous += Math.Abs(score - previous) / 3;
        if (score < previous) previous = score;
        company.previousTopScore = previous;
        company.lastTopScore = score;
        company.lastTopScoreWeek = company.currentWeek;
        company.lastTopScoreGameSize = company.currentGame?.gameSize;
    }

    public void setTopScoreAchievement(Company company, double value)
    {
        company.topScoreAchievements += 1;
        if (company.currentGame != null) company.currentGame.flags.topScore = true;
        updateTopScore(company, value);
    }
}
