using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework;

public partial class PanelNotifications
{
    // Built in code when the layout gives none: the dimmed office, a paper dialog with its header band, the picture at
    // the left, the text at the right and the answers under it.
    private void EnsureLook()
    {
        if (goNotification != null || GameObject == null) return;
        goBlurBackground = UIFactory.CreateImage("dim", Transform, new Vector2(4000, 4000), HouseLook.Dim).GameObject;
        goNotification = UIFactory.CreateStretched("dialog", Transform).GameObject;
        var plate = HouseLook.Plate("plate", goNotification.Transform, new Vector2(836, 428));
        var header = UIFactory.CreateImage("header", plate, new Vector2(832, 58), HouseLook.TealDeep, new Vector2(0, 183));
        imageIconNotificationType = UIFactory.CreateImage("icon", header.Transform, new Vector2(40, 40), Color.White, new Vector2(-380, 0));
        title = UIFactory.CreateLabel("title", header.Transform, string.Empty, 24, TextAnchor.MiddleLeft);
        title.Color = Color.White;
        title.RectTransform.Stretch(new Vector2(70, 0), Vector2.Zero);
        imageOptional = UIFactory.CreateImage("picture", plate, new Vector2(230, 270), Color.White, new Vector2(-280, -20));
        var body = UIFactory.CreateRect("body", plate, new Vector2(530, 160), new Vector2(115, 60));
        text = UIFactory.CreateLabel("text", body, string.Empty, 16, TextAnchor.UpperLeft);
        layoutButtons = UIFactory.CreateRect("answers", plate, new Vector2(530, 180), new Vector2(115, -110));
        buttons.Clear();
        for (int i = 0; i < 3; i++)
        {
            var key = HouseLook.Key("answer_" + i, layoutButtons, new Vector2(530, 46), new Vector2(0, 60 - i * 58));
            buttons.Add(key);
        }
        // Hidden from its set-up on.
        goNotification.SetActive(false);
        goBlurBackground.SetActive(false);
    }
}
