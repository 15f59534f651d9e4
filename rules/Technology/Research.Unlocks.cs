using Cartridge.Core.Localisation;

namespace Cartridge.Rules.Technology;

public partial class Research
{
    public const string TextUnlocksEnginePart = "Unlocks an engine part for your engines";
    public const string TextUnlocksFeature = "Unlocks a new game feature";

    // The general items each open one option of their own; everything else becomes a feature or an engine part.
    private static readonly Dictionary<string, string> UnlockTexts = new()
    {
        [ResearchTopicId] = "Unlocks a new game topic",
        ["Custom Engine"] = "Unlocks building your own game engines",
        ["Medium Games"] = "Unlocks medium-sized games",
        ["Large Games"] = "Unlocks large games",
        ["Target Audience"] = "Unlocks choosing a game's target audience",
        ["Sequels"] = "Unlocks sequels to your games",
        ["Casual Games"] = "Unlocks casual games",
        ["Marketing"] = "Unlocks marketing for games in development",
        ["Multi-Genre"] = "Unlocks games with two genres",
        ["Expansion Packs"] = "Unlocks expansion packs for your MMOs",
        ["Multi-Platform"] = "Unlocks releasing a game on several platforms",
        ["Product Placement"] = "Unlocks product placement deals",
    };

    /// <summary>What researching the item gives the company, in a short line.</summary>
    public LocalizedText UnlocksOf(ResearchItem item)
    {
        if (item == null) return null;
        if (item.id != null && UnlockTexts.TryGetValue(item.id, out var key)) return LocalizedText.Key(key);
        return LocalizedText.Key(getEnginePoints(item) > 0 ? TextUnlocksEnginePart : TextUnlocksFeature);
    }
}
