/*
 * Answers rule questions about a game from its own figures and flags, with the company taken from
 * the game manager. getSalesAnomaly also changes state: it raises a counter and sets one-time
 * flags, so an extra call can use up an event. The other methods only read.
 */
using Cartridge.Rules.Staff;
using Cartridge.Core.Startup;

namespace Cartridge.Core.Model;

public partial class Game
{
    private const double AudienceMismatchLimit = 0.8;

    public bool isOnSale() => nextSalesCash.HasValue && nextSalesCash.Value > 0;

    /// <summary>This week's sales anomaly, asked once a week for a game on sale; the first rule that answers wins.</summary>
    public double? getSalesAnomaly()
    {
        var company = _gameManager.company;

        double? record = _salesEvents.getSaleRecord(company, this);
        if (record.HasValue)
        {
            // Record sales count towards the same counter that limits the early sales event below.
            flags.salesAnomaly += 1;
            return record;
        }

        // Marked done before the event is asked for, so this rule ends the search once per game,
        // even when the event answers null.
        if (flags.interviewHyped != null && salesCashLog.Count >= 2 && !flags.interviewHyped.done)
        {
            flags.interviewHyped.done = true;
            return _salesEvents.getHypedGameEvent(company, this);
        }

        // This step returns nothing: it causes one story per game and the later rules still run. A
        // weighting of 0.79 triggers it, exactly 0.8 does not.
        if (company.canSetTargetAudience() && !flags.audienceMismatchShown && salesCashLog.Count >= 3 &&
            _platforms.getAudienceWeighting(platforms, targetAudience, false) < AudienceMismatchLimit)
        {
            flags.audienceMismatchShown = true;
            _media.generateAudienceMismatchStory(company, this);
        }

        if (salesCashLog.Count > 3)
        {
            if (flags.topScore)
            {
                double? topScoreEvent = _salesEvents.getTopScoreSalesEvent(company, this);
                if (topScoreEvent.HasValue) return topScoreEvent;
            }
            if (salesCashLog.Count > 7)
            {
                // A score of 10 gives a cap of 3, so the early event is still open at a count of 3
                // and closed at 4.
                int cap = score >= 10 ? 3 : score >= 8 ? 2 : 1;
                if (flags.salesAnomaly <= cap && score == 10 && !flags.earlySalesEvent)
                {
                    double? early = _salesEvents.getEarlySalesEvents(company, this);
                    if (early.HasValue)
                    {
                        flags.salesAnomaly += 1;
                        flags.earlySalesEvent = true;
                        return early;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>The member's share of the development time.</summary>
    public double getRatioWorked(Character member)
    {
        // Zero development time gives 0 instead of a division by zero, as does a member without a
        // contribution; 30 of 120 gives 0.25.
        if (flags.devTime == 0 || !flags.staffContribution.TryGetValue(member.id, out double contribution)) return 0;
        return contribution / flags.devTime;
    }

    public bool isStaffResponsibilityEnabled() => gameSize != nameof(GameSize.small);

    /// <summary>A game report is allowed once, in the year of release and the year after.</summary>
    public bool canDoPostMortem()
    {
        if (flags.postMortemCompleted) return false;
        var company = _gameManager.company;
        if (!(company.currentWeek > releaseWeek)) return false;
        // A game released in year 3 passes in year 4 and is refused from year 5, as 3 <= 5 - 2.
        if (Company.getDate(releaseWeek).year <= company.getCurrentDate().year - 2) return false;
        // A loop, not a query: the sales cards ask this every frame.
        foreach (var member in company.staff)
        {
            if (member.flags.postMortemGameId == id) return false;
        }
        return true;
    }

    public string getGenreDisplayName()
    {
        string name = genre.NameLocalized;
        return secondGenre == null ? name : name + "-" + secondGenre.NameLocalized;
    }
}
