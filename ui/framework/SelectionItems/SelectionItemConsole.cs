/*
 * Shows one look of a console as a button with a numbered label and a picture, plus a mark that is
 * visible while the look is selected. Tree builds the nodes, and their names "icon" and "mark"
 * must match the paths in the Ui attributes below. Setting the content fills label and picture
 * together, and a null look empties both.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>One look of an own console on the console screen: "Variation {n}" beside the look's picture, marked while chosen.</summary>
public class SelectionItemConsole : AbstractSelectionItem<ConsoleType>
{
    public const string TextVariation = "Variation {0}";

    [Inject] private GameConfig gameConfig;

    [Ui("icon")] public UIImage imageIcon;
    [Ui("mark", MayBeMissing = true)] public GameObject goSelected;

    /// <summary>A look key of the console screen's look row, at <paramref name="iconSize"/> beside its label.</summary>
    public static Node Tree(Theme t, string name, float iconSize = 30) => new TextButton
    {
        Name = name, Flex = 1, Components = { typeof(ABVButtonContainer), typeof(SelectionItemConsole) },
        LabelPlace = Place.Inset(iconSize + t.Space(3), 0, t.Space(2), 0),
        Children =
        {
            new Icon { Name = "icon", Place = Place.At(0, 0.5f, iconSize, iconSize, t.Space(2)) },
            new Box { Name = "mark", Color = t.Accent, CatchesPointer = false, Active = false, Place = Place.Bottom(6) },
        },
    };

    /// <summary>The label shown.</summary>
    public string Text { get; private set; } = string.Empty;

    protected override void OnAwake() => IsSelected = false;

    protected override void OnSetContent(ConsoleType look, object setContentParams)
    {
        // The number comes from the look's displayCount, so 2 gives "Variation 2" where the text
        // is not translated.
        Text = look == null ? string.Empty : ABVExtensions.format(ABVExtensions.localize(TextVariation), look.displayCount);
        button?.SetText(Text);
        imageIcon.Sprite = look == null ? null : gameConfig.GetConsoleLookIcon(look.GetSpriteName());
        // Without a sprite, for a null look or one the config has no icon for, the image is
        // switched off instead of staying as an empty box.
        imageIcon.Enabled = imageIcon.Sprite != null;
    }

    protected override void OnSetSelected(bool value) => goSelected?.SetActive(value);

    public override string ToString() => Text;
}
