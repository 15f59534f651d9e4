using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a language.</summary>
public class SelectionItemLanguage : CachedComponentsBehaviour
{
}
