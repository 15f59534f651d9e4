using Kestrune.Common;

namespace Cartridge.UI.Management;

/// <summary>A language offered on the language page, with its name in its own language.</summary>
public class LanguageType
{
    public ExtendedSystemLanguage language;
    public string nativeLanguageEntry;
}
