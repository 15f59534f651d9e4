using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial;

/// <summary>The one-time tutorial messages; each queues its message once.</summary>
public class Tutorial
{
    /// <summary>Queues the message on unlocked marketing.</summary>
    [Placeholder("11 tutorial")]
    public void marketingUnlocked() => Placeholder.Hit("11 tutorial");

    public void contractsUnlocked(double delay)
    {
    }

    public void createGame()
    {
    }

    public void researchedCustomEngine()
    {
    }

    public void researchedEnginePart()
    {
    }

    /// <summary>Queues its message half a week ahead.</summary>
    public void creatingEngine()
    {
    }

    public void firstEngine()
    {
    }

    public void rndProjectStarted()
    {
    }

    public void consoleReleased(double delay)
    {
    }

    public void createSequel()
    {
    }

    public void targetAudience()
    {
    }

    public void gameReleased()
    {
    }

    public void hypePoints()
    {
    }

    public void devPhases(double delay)
    {
    }

    public void staffResponsibility(double delay)
    {
    }

    public void additionalFeatures(double delay)
    {
    }

    public void finishingPhase(double delay)
    {
    }

    public void gameDevCompleted(double delay)
    {
    }

    public void firstGameFinished(double delay)
    {
    }
}
