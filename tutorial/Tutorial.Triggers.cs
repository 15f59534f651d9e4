namespace Cartridge.Tutorial;

// One trigger per game moment; the delays are in game weeks.
public partial class Tutorial
{
    /// <summary>The new company has been named.</summary>
    public void createdCompany() => showMessage(m.createdCompany);

    /// <summary>The game in development has hype to show.</summary>
    public void hypePoints() => showMessage(m.hypePoints);

    public void researchMenu() => showMessage(m.researchMenu);

    /// <summary>A staff search was confirmed; the message comes with its result.</summary>
    public void hiringStaff(double weeksTillResult) => showMessage(m.hireStaff, weeksTillResult);

    /// <summary>A sequel has the same concept as its game: nothing new to tell.</summary>
    public void createSequel()
    {
    }

    public void createGame() => showMessage(m.createGame);

    public void targetAudience() => showMessage(m.targetAudience);

    public void finishingPhase(double delay) => showMessage(m.finishingPhase, delay);

    public void rndProjectStarted() => showMessage(m.rndProjectStarted);

    public void gameReleased() => showMessage(m.gameReleased);

    /// <summary>The first release; in pirate mode its message follows a week later.</summary>
    public void firstGameFinished(double delay)
    {
        showMessage(m.firstGameFinished, delay);
        if (Company?.flags.pirateMode == true) showMessage(m.pirateMode, delay + 1);
    }

    public void gamePoints() => showMessage(m.gamePoints);

    public void gameDevCompleted(double delay) => showMessage(m.gameDevCompleted, delay);

    public void firstEngine() => showMessage(m.firstEngine);

    public void researchedCustomEngine() => showMessage(m.researchedCustomEngine);

    public void researchedEnginePart() => showMessage(m.researchedEnginePart);

    public void creatingEngine() => showMessage(m.creatingEngine, 0.5);

    public void consoleReleased(double delay) => showMessage(m.consoleReleased, delay);

    /// <summary>Called on every staff tick that finds someone due; the shown lists stop the repeats.</summary>
    public void needsAHoliday() => showMessage(m.needsAHoliday, SinglePrecisionTenths);

    public void marketingUnlocked() => showMessage(m.marketingUnlocked);

    public void marketing(double delay = 0) => showMessage(m.marketing, delay);

    public void gameReportComplete(double delay) => showMessage(m.gameReportComplete, delay);

    public void additionalSpecialists(double delay) => showMessage(m.additionalSpecialists, delay);

    public void boosts() => showMessage(m.boosts, SinglePrecisionTenths, BoostImage);

    public void contractsUnlocked(double delay) => showMessage(m.contractsUnlocked, delay);

    public void devPhases(double delay) => showMessage(m.devPhases, delay);

    public void staffResponsibility(double delay) => showMessage(m.staffResponsibility, delay);

    public void additionalFeatures(double delay) => showMessage(m.additionalFeatures, delay);

    /// <summary>No game moment calls it: the hints it speaks of show in the stage screens without it.</summary>
    public void missionHints(double delay) => showMessage(m.missionHints, delay);

    public void designSpecialist(double delay) => showMessage(m.designSpecialist, delay);

    public void rndLab(double delay) => showMessage(m.rndLab, delay);

    public void level2() => showMessage(m.level2, 1);

    public void hwLabReady() => showMessage(m.hwLabReady);

    public void rndLabReady() => showMessage(m.rndLabReady);

    public void hireMoreStaff() => showMessage(m.hireMoreStaff);

    public void findStaff() => showMessage(m.findStaff);

    public void contracts() => showMessage(m.contracts);

    public void staffReachedLvl5() => showMessage(m.staffReachedLvl5);

    public void publishers() => showMessage(m.publishers);

    public void staffHired() => showMessage(m.staffHired);

    public void mmoOnSale() => showMessage(m.mmoOnSale);

    /// <summary>The released game was reviewed; the message follows its first sales.</summary>
    public void firstSales(double delay = 0) => showMessage(m.firstSales, delay);

    public void training() => showMessage(m.training);

    public void devConsole() => showMessage(m.consoleDev);

    public void pirateShareOffers(double delay) => showMessage(m.pirateShareOffers, delay);

    /// <summary>Queues nothing: the app bar and help it was meant for have no message of their own.</summary>
    public void AppbarAndHelp()
    {
    }
}
