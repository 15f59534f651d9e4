using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Reports;

/// <summary>An audience badge of a report row: the rating picture and the mark of a fresh reveal.</summary>
public class PegiReport : CachedComponentsBehaviour
{
    [Ui("rating")] public UIImage audienceTopicIcon;
    [Ui("new")] public GameObject newIcon;

    /// <summary>The rating name shown, set by the row together with the picture.</summary>
    public string Rating { get; set; }

    public bool IsNew { get; private set; }

    public void SetSprite(Sprite icon, bool isNew)
    {
        IsNew = isNew;
        HouseLook.Show(audienceTopicIcon, icon);
        newIcon.SetActive(isNew);
    }
}
