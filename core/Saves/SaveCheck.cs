using System.Globalization;
using Cartridge.Core.Simulation;

namespace Cartridge.Core.Saves;

/// <summary>Whether a save record read from a file may become the running game.</summary>
public static class SaveCheck
{
    /// <summary>
    /// The most draws a save may say its company took. A load skips its generator past them, a turn of its state per 624
    /// draws. A scripted run of 150 weeks with seven staff developing game after game takes under 100 draws; a 35-year
    /// game is about 1,700 weeks, so this allows some 6,000 draws a week, thousands of times what any game reaches.
    /// </summary>
    public const int MaxDraws = 10_000_000;

    /// <summary>The most characters a save may have: a 35-year game with a hundred games saves some 600,000.</summary>
    public const int MaxSaveCharacters = 16_000_000;

    /// <summary>Null when the save text is not larger than any game makes; otherwise why it is not read.</summary>
    public static string SizeProblem(string text) =>
        text == null || text.Length <= MaxSaveCharacters ? null
            : "The save holds " + Number(text.Length) + " characters, more than any game makes (at most " + Number(MaxSaveCharacters) + ").";

    /// <summary>Null when the record may be loaded; otherwise why not, as a sentence. <paramref name="newer"/> tells a save of a
    /// later version than <paramref name="knownVersion"/>, which gets a message of its own. Objects for which
    /// <paramref name="readById"/> holds came from the game's own catalogues, named by id in the file, so their values are
    /// not the save's and are not looked at.</summary>
    public static string Problem(SaveData data, int knownVersion, out bool newer, Func<object, bool> readById = null)
    {
        newer = false;
        if (data == null) return "The save game is empty.";
        if (data.version > knownVersion)
        {
            newer = true;
            return "This save was made by a newer version of the game (save version " + Number(data.version)
                   + "); this version reads saves up to version " + Number(knownVersion) + ".";
        }
        if (data.version < 0) return "The save's version " + Number(data.version) + " is not a version.";
        var company = data.company;
        if (company == null) return "The save holds no company.";
        if (company.staff == null || company.staff.Count == 0) return "The company of the save has no staff.";
        if (company.staff.Any(member => member == null)) return "The company of the save has an empty staff entry.";
        if (company.currentWeek < 0) return "The save's week " + company.currentWeek.ToString(CultureInfo.InvariantCulture) + " is negative.";
        if (company.randomCalled < 0 || company.randomCalled > MaxDraws)
            return "The save says its company drew " + Number(company.randomCalled) + " random numbers, more than any game takes (at most "
                   + Number(MaxDraws) + ").";
        if (data.gameTime < 0) return "The save's game time is negative.";
        if (company.currentGame == null && data.state is GameManagerState.GameDefinition or GameManagerState.PickWorkItems or GameManagerState.ExecuteWorkItems)
            return "The save is in the development state " + data.state + " but holds no game in development.";
        string bad = RecordCheck.FindBadValue(data, "save", readById) ?? SaveRanges.Problem(data);
        return bad == null ? null : "The value " + bad + ".";
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
