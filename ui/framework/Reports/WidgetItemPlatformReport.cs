using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Reports;

/// <summary>The platform section of a game report: the platform, how it suits the three audiences and the six genres.</summary>
public class WidgetItemPlatformReport : CachedComponentsBehaviour
{
    [Inject] public GameManager gameManager;
    [Inject] public Knowledge knowledge;
    [Inject] public GameGenre gameGenre;
    [Inject] public GameConfig gameConfig;
    [Inject] public Platforms platforms;

    [Ui("icon")] public UIImage platformIcon;
    [Ui("name")] public TextGraphic platformName;
    [Ui("audiences")] public WidgetAudienceTopicMatch WidgetAudiencePlatformMatch;
    [Ui("genres")] public WidgetGenreTopicRating widgetGenrePlatformRating;

    public void SelectPlatformReport(PlatformType platform, IReadOnlyList<GameGenreType> genres, IReadOnlyList<string> audiences)
    {
        var (audienceHints, genreHints) = KnownOf(platform);
        Fill(platform, genres, audiences, audienceHints, genreHints);
    }

    /// <summary>The section from the company's hints for the platform; the report's genres and audiences are marked as fresh.</summary>
    public void Fill(PlatformType platform, IReadOnlyList<GameGenreType> genres, IReadOnlyList<string> audiences, string[] audienceHints,
        Dictionary<GameGenreType, string> genreHints)
    {
        HouseLook.Show(platformIcon, gameConfig.GetPlatformIcon(platforms.getPlatformImage(platform, gameManager.company?.currentWeek ?? 0)));
        platformName.Text = platform.name ?? string.Empty;
        WidgetAudiencePlatformMatch.ApplyRating(audienceHints, audiences);
        ApplyRating(genreHints, genres);
    }

    /// <summary>The genre row; the map's hints are replaced by their rating names (each call gets a fresh map).</summary>
    public void ApplyRating(Dictionary<GameGenreType, string> hints, IReadOnlyList<GameGenreType> genres)
    {
        GameObject.SetActive(true);
        var all = gameGenre.getAll();
        for (int i = 0; i < all.Count; i++)
        {
            var genre = all[i];
            var key = hints?.Keys.FirstOrDefault(k => k?.id == genre.id);
            if (key != null && hints[key] != null)
            {
                string rating = ReportRatings.FromGenreHint(hints[key]);
                hints[key] = rating;
                widgetGenrePlatformRating.ApplyRating(rating, i, genres?.Any(g => g?.id == genre.id) == true);
            }
            else
            {
                widgetGenrePlatformRating.ApplyRating(ReportRatings.Unknown, i, false);
            }
        }
    }

    // The company's hints for the platform: three audience hints and one per genre, none where nothing is known.
    private (string[] audienceHints, Dictionary<GameGenreType, string> genreHints) KnownOf(PlatformType platform)
    {
        var company = gameManager.company;
        if (company == null) return (null, null);
        return (knowledge.getPlatformAudienceHintHtml(company, platform), knowledge.getPlatformGenreHintHtml(company, platform));
    }
}
