/*
 * Fills the translation table from memory, a file or the resource loader, switches languages, and
 * writes the table back in the authoring editor. A switch sets the language, reloads and then
 * tells the listeners, in that order, because the path of the source is derived from the current
 * language. Each load collects into a fresh table and touches the shared one only when entries
 * were found, so a missing or unreadable source leaves the shown texts alone.
 */
using System.Text;
using Kestrune.Common.Controllers;

namespace Kestrune.Common.Localisation;

public partial class Loca
{
    /// <summary>Where a table is read from.</summary>
    public enum LocaFileReadMethod
    {
        /// <summary>
        /// Takes a complete file path with extension.
        /// </summary>
        SystemIO = 0,
        /// <summary>
        /// Takes a path without extension and hands it to the resource loader.
        /// </summary>
        ResourcesLoad = 1,
        /// <summary>
        /// Ignores the path and reads TanslationsInMemory.
        /// </summary>
        FromMemory = 2,
    }

    /// <summary>The shape of the simple JSON export.</summary>
    public class DictHolder
    {
        public Dictionary<string, string> Translations { get; set; }
    }

    public static void SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage language)
    {
        // Must come first: merely getting Instance for the first time already reads a table, and
        // the file name depends on this value.
        CurrentLanguage = language;
        Instance.ReadTranslations();
        // Comes last so that listeners fetching their texts again see the new table. It is raised
        // even if the load found nothing and the old table stayed.
        languageSwitched?.Invoke(language);
    }

    /// <summary>Switches to the supported language with exactly this enumerator name (case-sensitive).</summary>
    public static void SwitchLanguageAndReloadFromDisk(string language)
    {
        // The cast to a nullable type makes "not found" come out as null; without it
        // FirstOrDefault would give the enum's zero value, which looks like a real language.
        var match = Current.supportedLanguages.Cast<ExtendedSystemLanguage?>().FirstOrDefault(l => HasName(l.Value, language));
        if (match == null)
        {
            log.WarnMain("Failed to switch to language '" + language +
                         "' as it's not in the list of supported languages. Make sure there are no typos (case must be correct).");
            return;
        }
        SwitchLanguageAndReloadFromDisk(match.Value);
        log.WarnMain("SwitchLanguageAndReloadFromDisk(language: " + language +
                     "). This call may potentially remove all localizations retrieved via loca update manager.");
    }

    /// <summary>
    /// The name check comes first because Enum.Parse throws on unknown names and also accepts
    /// numbers such as "18". Comparing values rather than names lets either of two names sharing
    /// one value match.
    /// </summary>
    private static bool HasName(ExtendedSystemLanguage value, string name) =>
        name != null && Enum.GetNames<ExtendedSystemLanguage>().Contains(name) && Enum.Parse<ExtendedSystemLanguage>(name) == value;

    /// <summary>
    /// Picks the source by priority: entries in memory, then the file on disk in the authoring
    /// editor, then the resource loader. For supported German the editor path ends in
    /// "/Resources/languages/translations_german.txt", while the loader gets
    /// "languages/translations_german".
    /// </summary>
    private void ReadTranslations()
    {
        log.InfoMain("Loca.ReadTranslations()");
        if (TanslationsInMemory != null && TanslationsInMemory.Count > 0)
            ReadTranslations(LocaFileReadMethod.FromMemory, null);
        else if (ApplicationPaths.IsAuthoringEditor)
            ReadTranslations(LocaFileReadMethod.SystemIO, CurrentLanguageFileResources);
        else
            ReadTranslations(LocaFileReadMethod.ResourcesLoad, CurrentLanguageFileTextAsset);
    }

    /// <summary>Loads one source; a source that yields nothing keeps the current translations.</summary>
    public static void ReadTranslations(LocaFileReadMethod readMethod, string filePath)
    {
        // Every failure below leaves this table empty and breaks out of the switch, so the one
        // check after it decides whether anything is taken over.
        var loaded = new LocaData();
        switch (readMethod)
        {
            case LocaFileReadMethod.SystemIO:
                if (!File.Exists(filePath))
                {
                    log.WarnMain("Translations file '" + filePath + "' couldn't be found");
                    break;
                }
                ParseInto(File.ReadAllText(filePath, Encoding.UTF8), filePath, loaded);
                break;
            case LocaFileReadMethod.ResourcesLoad:
                var text = Current.resourceLoader(filePath);
                if (text == null) log.WarnMain("Translations file '" + filePath + "' couldn't be read.");
                else ParseInto(text, filePath, loaded);
                break;
            case LocaFileReadMethod.FromMemory:
                loaded.Add(TanslationsInMemory, true);
                break;
            default:
                log.ErrorMain("Unsupported readMethod (" + (int)readMethod + ")");
                break;
        }

        if (loaded.ElementCount == 0)
        {
            log.WarnMain("Not assigning translations from disk to Loca because the translations file was empty or did not exist.");
            return;
        }
        // In the authoring editor a load adds to what is there; a run replaces the table.
        if (ApplicationPaths.IsAuthoringEditor && Current.translations.ElementCount > 0)
        {
            // Loaded entries win and others stay: a table with a and b that loads b and c ends
            // with the old a, the new b and c.
            foreach (var (key, element) in loaded.locaData) Current.translations.SetOrReplace(key, element);
            return;
        }
        Current.translations = loaded;
    }

    /// <summary>
    /// Adds to the target and reports damaged JSON in the log instead of throwing; the caller
    /// judges success by the target's element count.
    /// </summary>
    private static void ParseInto(string text, string path, LocaData target)
    {
        if (string.IsNullOrEmpty(text))
        {
            log.ErrorMain("Couldn't read translations from '" + path + "'.");
            return;
        }
        WarnAboutUndecodedBytes(text, path);
        try
        {
            target.Add(Current.jsonSerializer.Deserialize<LocaData>(text), true);
        }
        catch (Exception e)
        {
            // Keep what stands before the damage: one broken entry should not blank every text of the game.
            int salvaged = LocaSalvage.ReadEntriesBefore(text, target, out string where);
            log.ErrorMain("The translations file '" + path + "' is damaged " + (where ?? "somewhere") + ": " + e.Message + " "
                          + (salvaged > 0 ? "The " + salvaged + " entries before that point are used." : "No entry could be used."));
        }
    }

    // A decoder turns bytes that are not UTF-8 into U+FFFD; say so once per file, where the first one is.
    private static void WarnAboutUndecodedBytes(string text, string path)
    {
        // Only warns; parsing goes on with the replacement characters in the text.
        int at = text.IndexOf('\uFFFD');
        if (at < 0) return;
        int line = 1 + text.AsSpan(0, at).Count('\n');
        int column = at - (text.LastIndexOf('\n', Math.Max(0, at - 1)) + 1) + 1;
        log.WarnMain("The translations file '" + path + "' holds bytes that are not UTF-8 text (the first at line " + line + ", column "
                     + column + "); they show as '\uFFFD'.");
    }

    /// <summary>Authoring only: writes the table as the current language's file.</summary>
    public static void WriteTranslationsToFile(LocaData translationsToWrite)
    {
        if (!ApplicationPaths.IsAuthoringEditor) return;
        if (translationsToWrite == null)
        {
            log.ErrorMain("WriteTranslationsToFile() failed because given translationsToWrite was null. Not writing anything.");
            return;
        }
        // The same path the editor load reads, so the next load finds what was written; for an
        // unsupported language it is the English file.
        var path = CurrentLanguageFileResources;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
        File.WriteAllText(path, Current.jsonSerializer.Serialize(translationsToWrite) + "\n", Utf8NoBom);
    }

    /// <summary>Back to the state of a fresh runtime (in English); for tests.</summary>
    internal static void ResetForTests()
    {
        store = new Store { currentLanguage = ExtendedSystemLanguage.English };
        // The handlers are held outside the store, so replacing the store does not drop them.
        languageSwitched = null;
    }
}
