/*
 * Holds the company's office level, convention booths and lab crews, and builds the booth
 * catalogue with its localized texts. CreateBooths makes the booths without names or descriptions,
 * and LocalizeBoothTexts fills those in by list position. The catalogue must therefore be in
 * place, in its built order, before the texts are set. The texts are stored as plain strings, so a
 * change of language shows only after another call.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;

namespace Cartridge.Core.Model;

public partial class Company
{
    private const string BoothFloor = "./images/superb/boothFloor.png";

    public int currentLevel = 1;
    public List<Booth> booths;
    public double? conferenceHype;
    public double? conferenceStandFactor;
    public List<ILabWorker> rndCrew;
    public List<ILabWorker> hwCrew;
    public SaveDataLevelOverlay levelOverlay;
    public ColoredEggsData coloredEggsData;

    /// <summary>The easter-egg counters, created on first read.</summary>
    public ColoredEggsData ColoredEggsdData
    {
        // The field stays null until this getter runs, and SaveMyDate copies the field, so merely
        // reading the property puts a counter object into the next save.
        get => coloredEggsData ??= new ColoredEggsData();
        set => coloredEggsData = value;
    }

    /// <summary>
    /// Each call builds new Booth objects, so texts written into one list do not show up in
    /// another. The order matters: ids 1 to 4 sit at indexes 0 to 3.
    /// </summary>
    private static List<Booth> CreateBooths() => new()
    {
        new Booth { id = 1, cost = 80000, standFactor = 0.3, floorImage = BoothFloor, bgImage = "./images/superb/boothSmallBg.png" },
        new Booth { id = 2, cost = 500000, standFactor = 0.5, floorImage = BoothFloor, bgImage = "./images/superb/boothMediumBg.png" },
        new Booth
        {
            id = 3, cost = 1500000, standFactor = 1.3, floorImage = BoothFloor, bgImage = "./images/superb/boothLargeBg.png",
            fgImage = "./images/superb/boothLargeFg.png",
        },
        new Booth
        {
            id = 4, cost = 0, standFactor = 2, floorImage = "./images/superb/boothCustomFloor.png",
            bgImage = "./images/superb/boothCustom.png",
        },
    };

    /// <summary>Names and descriptions of the four booths in the current language; the own booth has no description.</summary>
    public void LocalizeBoothTexts()
    {
        // Only a missing or empty list is skipped; a filled one must hold at least four booths,
        // since indexes 0 to 3 are written unchecked.
        if (booths == null || booths.Count == 0) return;
        booths[0].name = ABVExtensions.localize("Small Booth", "heading");
        booths[1].name = ABVExtensions.localize("Medium Booth", "heading");
        booths[2].name = ABVExtensions.localize("Large Booth", "heading");
        booths[3].name = ABVExtensions.localize("Custom", "heading, as in Custom Booth");
        booths[0].description = ABVExtensions.localize(
            "This is a small pop up stand where we can show our marketing material. It isn't very impressive but a common setup at the G3.");
        booths[1].description = ABVExtensions.localize(
            "This is a larger booth in a better location. We should expect more visitors with this booth and have space to give away demos of our games.");
        booths[2].description = ABVExtensions.localize(
            "With this package we get our own section in the main hall of the G3. We can expect a large number of visitors.");
        booths[3].description = string.Empty;
    }
}
