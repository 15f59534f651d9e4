using Cartridge.Core.Config;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Reports;

/// <summary>One revealed development area of a game report: its name and how much it mattered for the game.</summary>
public class MissionSilder : CachedComponentsBehaviour
{
    [Inject] public GameConfig gameConfig;

    [Ui("rating")] public UIImage icon;
    [Ui("name")] public TextGraphic text;

    public string Rating { get; private set; }

    /// <param name="value">The revealed weighting × 10.</param>
    public void SetContent(string name, int value)
    {
        text.Text = ABVExtensions.localize(name);
        Rating = ReportRatings.FromMissionValue(value);
        HouseLook.Show(icon, HouseLook.Rating(gameConfig, Rating));
    }
}
