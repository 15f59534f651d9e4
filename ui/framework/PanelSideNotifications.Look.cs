/*
 * Builds a side-stack card from code: DefaultCard creates a root object, adds the
 * WidgetSideNotification to it and assigns the parts that the card's setters later switch and
 * fill. The parts hang under the root, so they move with the card when it slides. The caller gets
 * the card back with its texts still empty.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework;

public partial class PanelSideNotifications
{
    // The card of the house style: a paper card with the icon at its left, the title and the preview line.
    private static WidgetSideNotification DefaultCard(Transform parent)
    {
        var root = UIFactory.CreateRect("sideNotification", parent, new Vector2(348, 100));
        var card = root.GameObject.AddComponent<WidgetSideNotification>();
        card.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        UIFactory.CreateImage("face", root, new Vector2(348, 100), new Color(1f, 0.976f, 0.945f));
        card.imageIcon = UIFactory.CreateImage("icon", root, new Vector2(56, 56), Color.White, new Vector2(-130, 0));
        card.textHeader = UIFactory.CreateLabel("title", root, string.Empty, 16);
        card.textPreview = UIFactory.CreateLabel("preview", root, string.Empty, 13);
        // TextPreviewFadeIn looks this group up on the preview object to fade the line apart from
        // the card; without it the line would appear at once.
        card.textPreview.GameObject.AddComponent<CanvasGroup>();
        // This mark and the next are 18 wide with centres 24 apart, which leaves a gap of 6 when
        // both show.
        card.goMandatoryBackground = UIFactory.CreateImage("mandatory", root, new Vector2(18, 18), new Color(0.91f, 0.333f, 0.31f), new Vector2(150, 36)).GameObject;
        card.goChoiceBackground = UIFactory.CreateImage("choice", root, new Vector2(18, 18), new Color(1f, 0.753f, 0.18f), new Vector2(126, 36)).GameObject;
        // A bare rect without an image, as is the story alert: it gives the card's switch an
        // object to act on.
        card.goTutorialBackground = UIFactory.CreateRect("tutorial", root, new Vector2(10, 10)).GameObject;
        card.goStoryAlert = UIFactory.CreateRect("storyAlert", root, new Vector2(10, 10)).GameObject;
        card.goPlatformContainer = UIFactory.CreateRect("platform", root, new Vector2(56, 56), new Vector2(-130, 0)).GameObject;
        card.imagePlatformIcon = UIFactory.CreateImage("platformIcon", card.goPlatformContainer.Transform, new Vector2(56, 56), Color.White);
        card.button = root.GameObject.AddComponent<Button>();
        card.button.OnClick.AddListener(card.OnButton);
        return card;
    }
}
