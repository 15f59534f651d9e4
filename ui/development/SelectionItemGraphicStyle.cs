using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>A feature of the graphics page: its name, its cost for the game and its look's icon; one per category is chosen.</summary>
public sealed class SelectionItemGraphicStyle : ConceptEntry
{
    public const string iconName1d = "icon_graphic1d";
    public const string iconName2d = "icon_graphic2d";
    public const string iconName3d = "icon_graphic3d";

    [Inject] private GameManager gameManager;
    [Inject] private Research research;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;

    public static new Node Tree(Theme t) => Tree<SelectionItemGraphicStyle>(t);

    public ResearchItem Feature => Content as ResearchItem;

    /// <summary>One feature of each group is chosen: the group is the feature's category.</summary>
    public string MultiSelectionGroup { get; private set; } = string.Empty;

    public string TextTitle
    {
        set => textName.TranslatedText = value;
    }

    public string TextCost
    {
        set => textValue.TranslatedText = value;
    }

    /// <summary>The look icon of a graphic style: 2D before 3D, else the text look.</summary>
    public static string IconOf(ResearchItem feature)
    {
        string id = feature.id?.ToLowerInvariant() ?? string.Empty;
        return id.Contains("2d") ? iconName2d : id.Contains("3d") ? iconName3d : iconName1d;
    }

    /// <param name="chosen">whether the feature is already chosen for the game</param>
    public void OnSetContent(ResearchItem feature, bool chosen)
    {
        MultiSelectionGroup = feature.category ?? string.Empty;
        Show(feature, Loca.Get(feature.name), Loca.Get(MultiSelectionGroup), string.Empty, IconAt("icons/" + IconOf(feature)), chosen, true);
        TextCost = ui.getShortNumberString(research.getDevCost(feature, gameManager.company.currentGame));
    }

    public override string ToString() => "SelectionItemGraphicStyle(name: " + Feature?.name + ")";
}
