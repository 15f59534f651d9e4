using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// An entry of the lab projects list: the project's name, its description and its size in points. The hardware
/// research stays locked, and cannot be taken, until the player level passes 8.
/// </summary>
public class SelectionItemProject : PricedSelectionItem<ResearchItem>
{
    public const string TextSize = "Project Size: ";
    public const string HardwareId = "hardware";
    public const int HardwareUnlockLevel = 8;

    [Inject] private DataStore dataStore;

    public static Node Tree(Theme t) => Tree<SelectionItemProject>(t);

    /// <summary>Whether the entry shows the project locked.</summary>
    public bool IsLocked => Content != null && IsLockedProject(Content);

    protected override string NameOf(ResearchItem content) => ABVExtensions.localize(content.name ?? content.id ?? string.Empty);

    protected override string DescriptionOf(ResearchItem content)
    {
        string size = ABVExtensions.localize(TextSize) + (content.pointsCost ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string description = string.IsNullOrEmpty(content.description) ? string.Empty : ABVExtensions.localize(content.description) + "  ";
        if (IsLockedProject(content))
            description = ABVExtensions.localize("Achievement_Reward_HardwareLabText1") + " " + ABVExtensions.localize("Achievement_Reward_HardwareLabText2") + "  ";
        return description + size;
    }

    private bool IsLockedProject(ResearchItem content) => content.id == HardwareId && (dataStore?.settings?.achievementCurrentLevel ?? 0) <= HardwareUnlockLevel;

    protected override double CostOf(ResearchItem content) => 0;

    public override bool IsSelectable()
    {
        if (!IsLocked) return base.IsSelectable();
        button?.Shake();
        return false;
    }
}
