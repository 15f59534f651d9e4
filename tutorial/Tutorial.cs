using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial;

/// <summary>The one-time tutorial messages; each queues its message once.</summary>
[Placeholder("11 tutorial")]
public class Tutorial
{
    /// <summary>Queues the message on unlocked marketing.</summary>
    [Placeholder("11 tutorial")]
    public void marketingUnlocked() => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void contractsUnlocked(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void createGame()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void researchedCustomEngine()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void researchedEnginePart()
    {
        Placeholder.Hit("11 tutorial");
    }

    /// <summary>Queues its message half a week ahead.</summary>
    [Placeholder("11 tutorial")]
    public void creatingEngine()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void firstEngine()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void rndProjectStarted()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void consoleReleased(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void createSequel()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void targetAudience()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void gameReleased()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void hypePoints()
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void devPhases(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void staffResponsibility(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void additionalFeatures(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void finishingPhase(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void gameDevCompleted(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    [Placeholder("11 tutorial")]
    public void firstGameFinished(double delay)
    {
        Placeholder.Hit("11 tutorial");
    }

    /// <summary>Queues the message on the first sales after the given delay.</summary>
    [Placeholder("11 tutorial")]
    public void firstSales(double delay) => Placeholder.Hit("11 tutorial");

    /// <summary>Queues the message on an MMO going on sale.</summary>
    [Placeholder("11 tutorial")]
    public void mmoOnSale() => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void additionalSpecialists(double delay) => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void boosts() => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void needsAHoliday() => Placeholder.Hit("11 tutorial");

    /// <summary>The hint while a staff search runs, for the weeks it takes.</summary>
    [Placeholder("11 tutorial")]
    public void hiringStaff(double weeks) => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void level2() => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void hwLabReady() => Placeholder.Hit("11 tutorial");

    [Placeholder("11 tutorial")]
    public void rndLabReady() => Placeholder.Hit("11 tutorial");
}
