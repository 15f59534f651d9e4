/*
 * Builds the yes/no prompt from code and fills the panel's fields with its parts. EnsureLook does
 * nothing once goNotification is set, whether by the layout or by an earlier call, so repeated
 * calls build no second prompt. ApplyButtonLook passes a key's red or plain face on to HouseLook.
 */
using System.Numerics;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework;

public partial class PanelPromptYesNo
{
    // Built in code when the layout gives none: a centred paper plate with title, question and two keys.
    private void EnsureLook()
    {
        if (goNotification != null || GameObject == null) return;
        goNotification = UIFactory.CreateStretched("prompt", Transform).GameObject;
        UIFactory.CreateImage("dim", goNotification.Transform, new Vector2(4000, 4000), HouseLook.Dim);
        var plate = HouseLook.Plate("plate", goNotification.Transform, new Vector2(620, 300));
        goTitleBackground = UIFactory.CreateImage("header", plate, new Vector2(616, 58), HouseLook.TealDeep, new Vector2(0, 119)).GameObject;
        title = UIFactory.CreateLabel("title", goTitleBackground.Transform, string.Empty, 24);
        title.Color = Kestrune.Engine.Color.White;
        var body = UIFactory.CreateRect("body", plate, new Vector2(560, 120), new Vector2(0, 20));
        text = UIFactory.CreateLabel("text", body, string.Empty, 16);
        // The keys are 240 wide and centred at -136 and 136, so their inner edges lie at -16 and
        // 16, a gap of 32.
        buttonNo = HouseLook.Key("buttonNo", plate, new Vector2(240, 46), new Vector2(-136, -100));
        buttonYes = HouseLook.Key("buttonYes", plate, new Vector2(240, 46), new Vector2(136, -100));
        goNotification.SetActive(false);
    }

    private static void ApplyButtonLook(ABVButtonContainer button, bool red) => HouseLook.SetKeyFace(button, red);
}
