using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>An entry of the menu's lists: a name and, where the list has one, a value.</summary>
public class MenuListRow : Component
{
    // A plain entry is one text of any name; a row of two has them named.
    [Ui("name", MayBeMissing = true)] private RichTextUI nameText;
    [Ui("value", MayBeMissing = true)] private RichTextUI valueText;

    public void Show(string name, string value)
    {
        var shownName = nameText ?? GameObject.GetComponentsInChildren<RichTextUI>(true).FirstOrDefault();
        if (shownName != null) shownName.TranslatedText = name ?? string.Empty;
        if (valueText != null) valueText.TranslatedText = value ?? string.Empty;
    }
}
