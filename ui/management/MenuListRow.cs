using Kestrune.Common;
using Kestrune.Engine;

namespace Cartridge.UI.Management;

/// <summary>An entry of the menu's lists: a name and, where the list has one, a value.</summary>
public class MenuListRow : Component
{
    public void Show(string name, string value)
    {
        var texts = GameObject.GetComponentsInChildren<RichTextUI>(true);
        var nameText = GameObject.Transform.Find("name")?.GameObject.GetComponent<RichTextUI>() ?? texts.FirstOrDefault();
        var valueText = GameObject.Transform.Find("value")?.GameObject.GetComponent<RichTextUI>();
        if (nameText != null) nameText.TranslatedText = name ?? string.Empty;
        if (valueText != null) valueText.TranslatedText = value ?? string.Empty;
    }
}
