using Kestrune.Common.Controllers;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An entry of a selection list showing a language.</summary>
[Placeholder("9 management screens")]
public class SelectionItemLanguage : CachedComponentsBehaviour
{
}
