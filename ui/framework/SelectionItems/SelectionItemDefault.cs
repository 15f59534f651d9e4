using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An entry of a list of plain texts: a key showing its text as it stands.</summary>
public class SelectionItemDefault : AbstractSelectionItem<string>
{
    [Ui(TextButton.LabelName)] public RichTextUI text;

    public static Node Tree(Theme t) => new TextButton
    {
        Name = "entry", Style = ButtonStyle.Accent, Height = t.ButtonHeight, Components = { typeof(ABVButtonContainer), typeof(SelectionItemDefault) },
    };

    protected override void OnAwake() => text.TranslatedText = string.Empty;

    protected override void OnSetContent(string content, object setContentParams) => text.TranslatedText = content ?? string.Empty;

    public override string ToString() => Content ?? string.Empty;
}
