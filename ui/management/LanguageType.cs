using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>A language offered on the language page, with its name in its own language.</summary>
[Placeholder("9 management screens")]
public class LanguageType
{
    public ExtendedSystemLanguage language;
    public string nativeLanguageEntry;
}
