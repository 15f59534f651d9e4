using Cartridge.Core.Config;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A language of the language page: a key with the language's name in its own language; the entry of the language in
/// use says so.
/// </summary>
public class SelectionItemLanguage : AbstractSelectionItem<LanguageType>
{
    public const string CurrentLanguageMark = "(current)";

    /// <summary>What the language page hands every entry: the language in use.</summary>
    public sealed record EnterParams(ExtendedSystemLanguage current);

    [Ui(TextButton.LabelName)] public RichTextUI text;

    public static Node Tree(Theme t) => new TextButton
    {
        Name = "entry", Style = ButtonStyle.Accent, Height = t.ButtonHeight, Components = { typeof(ABVButtonContainer), typeof(SelectionItemLanguage) },
    };

    public LanguageType LanguageType => Content;

    /// <summary>Whether two languages are one on this page: the Chinese of the system and simplified Chinese are.</summary>
    public static bool SameLanguage(ExtendedSystemLanguage a, ExtendedSystemLanguage b) => a == b || (IsChinese(a) && IsChinese(b));

    private static bool IsChinese(ExtendedSystemLanguage l) => l is ExtendedSystemLanguage.Chinese or ExtendedSystemLanguage.ChineseSimplified;

    protected override void OnAwake() => text.TranslatedText = string.Empty;

    protected override void OnSetContent(LanguageType language, object setContentParams)
    {
        string name = language?.Name ?? string.Empty;
        if (language != null && setContentParams is EnterParams shown && SameLanguage(language.language, shown.current))
            name += " " + ABVExtensions.localize(CurrentLanguageMark);
        if (language?.language == ExtendedSystemLanguage.Arabic) text.TranslatedTextForceRTL = name;
        else text.TranslatedTextForceNoRTL = name;
    }

    public override string ToString() => Content?.Name ?? string.Empty;
}
