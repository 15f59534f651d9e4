/*
 * Labels a list button with a tutorial message's heading: the label is blanked on awake and
 * rewritten when content is set, an empty string standing in for a missing message or heading.
 */
using Cartridge.Tutorial;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>A help entry of the menu's help and "End" lists: a key showing the message's heading.</summary>
public class SelectionItemHelp : AbstractSelectionItem<TutorialMessage>
{
    /// <summary>
    /// Bound by the label name that TextButton declares, so the entry's tree has to stay built on a
    /// TextButton.
    /// </summary>
    [Ui(TextButton.LabelName)] public RichTextUI textTitle;

    public static Node Tree(Theme t) => new TextButton
    {
        Name = "entry", Style = ButtonStyle.Accent, Height = t.ButtonHeight, Components = { typeof(ABVButtonContainer), typeof(SelectionItemHelp) },
    };

    protected override void OnAwake() => textTitle.TranslatedText = string.Empty;

    protected override void OnSetContent(TutorialMessage message, object setContentParams) => textTitle.TranslatedText = message?.heading ?? string.Empty;

    public override string ToString() => Content?.heading ?? string.Empty;
}
