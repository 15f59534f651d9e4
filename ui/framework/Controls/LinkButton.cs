using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Turns a plain text into an underlined link that opens an address.</summary>
public class LinkButton : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(LinkButton));

    public UIText MyText;
    public string url = string.Empty;

    protected override void OnStart() => CreateLink(MyText, OnBtnClick);

    /// <summary>An underline of as many "_" as fit the text's width, and a button on the text.</summary>
    public void CreateLink(UIText text, Action onClickBtn)
    {
        if (text == null)
        {
            PlatformLog.Write(LogSeverity.Information, "LinkButton CreateLink text==null");
            return;
        }
        var line = UIFactory.CreateLabel("UnderLine", text.Transform, "_", text.FontSize);
        line.Color = text.Color;
        line.Alignment = text.Alignment;
        float one = line.PreferredWidth;
        int n = one > 0 ? (int)Math.Round(text.PreferredWidth / one, MidpointRounding.ToEven) : 1;
        line.Text = new string('_', Math.Max(1, n));
        var button = text.GameObject.GetComponent<Button>() ?? text.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClickBtn);
    }

    /// <summary>Opens the address with the platform's opener; only web addresses are opened.</summary>
    public void OnBtnClick()
    {
        log.InfoMain(url);
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            Runtime?.Device?.OpenUrl(url);
        else
            log.WarnMain("Not a web address, not opened: " + url);
    }
}
