using Kestrune.Common.Localisation;

namespace Cartridge.Core.Config;

/// <summary>A language offered on the language page, with its name in its own language.</summary>
public class LanguageType
{
    public ExtendedSystemLanguage language;
    public string nativeLanguageEntry;

    /// <summary>The name in its own language, or the language's own name when there is none.</summary>
    public string Name => string.IsNullOrEmpty(nativeLanguageEntry) ? language.ToString() : nativeLanguageEntry;
}
