using System.Text.RegularExpressions;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Opens an address when the first link of a rich text is clicked; other links and the plain text do nothing.</summary>
public class RichTextLink : Component, IPointerClickHandler
{
    private static readonly Regex FirstLink = new("<link=\"?([^\">]*)\"?>");

    public TextGraphic text;

    public string LinkUrl { get; set; }

    protected override void OnCreate() => text ??= GetComponent<TextGraphic>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (text == null || string.IsNullOrEmpty(LinkUrl)) return;
        var hit = text.LinkAt(Runtime.Input.PointerPosition);
        var first = FirstLink.Match(text.Text ?? string.Empty);
        if (hit != null && first.Success && hit == first.Groups[1].Value) Runtime.Device?.OpenUrl(LinkUrl);
    }
}
