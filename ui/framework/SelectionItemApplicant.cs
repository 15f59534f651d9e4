using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an applicant.</summary>
public class SelectionItemApplicant : CachedComponentsBehaviour
{
}
