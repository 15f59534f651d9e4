using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The achievement toast over every screen: each achievement newly earned slides in at the top for six seconds of real
/// time, one after the other, clear of the screens' keys. A click on it opens the main menu's achievements page.
/// </summary>
public class PanelAchievements : AbstractABVPanel
{
    public const float ToastWidth = 360, ToastHeight = 52;

    private static readonly Logger log = new(typeof(PanelAchievements));

    [Ui("content")] public RectTransform content;
    [Ui("content/title")] public RichTextUI textTitle;
    [Ui("content/score")] public RichTextUI textScore;
    [Ui("content")] public Button buttonContainer;

    public float showDuration = 6;
    public readonly List<AchievementType> achievementsToShow = new();
    public bool isShowingAchievement;

    /// <summary>The achievement on show, or none.</summary>
    public AchievementType Showing { get; private set; }

    private float timeRealAtShowStart;
    private Vector2 initPosition;

    /// <summary>
    /// Where the toast may stand, the first clear of the guide's Skip key, the project card, the research counter and
    /// the office's keys under the date: the top strip right of the middle (beside a screen's title, under no key), further right (clear of a
    /// guide's Skip), under the status bar at the left (the office, whose project card fills the top right), or beside
    /// the keys under the date when they are shown.
    /// </summary>
    public static readonly Place[] Places =
    {
        Place.At(0.5f, 0, ToastWidth, ToastHeight + 8, ToastWidth / 2 + 10, 0),
        Place.At(0.5f, 0, ToastWidth, ToastHeight + 8, ToastWidth / 2 + 90, 0),
        Place.TopLeft(ToastWidth, ToastHeight + 8, 14, 62),
        Place.TopLeft(ToastWidth, ToastHeight + 8, Cartridge.UI.Office.PanelMain.LeftKeysRight + 12, 62),
    };

    public static Node Tree(Theme t) => new Panel<PanelAchievements>
    {
        Place = Places[0],
        Children =
        {
            new Box
            {
                Name = "content", Color = t.Surface, Place = Place.Top(ToastHeight, 4), Components = { typeof(Button) },
                Children =
                {
                    new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.Inset(12, 0, 70, 0) },
                    new Text { Name = "score", Role = TextRole.Title, Color = t.Accent, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Right(60, 10) },
                },
            },
        },
    };

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        initPosition = content.AnchoredPosition;
        content.GameObject.SetActive(false);
        SetPosition(0);
        buttonContainer.OnClick.AddListener(() => gameController.ChangeStateNoFade(GameStateMainMenu.staticStateName, GameStateMain.staticStateName));
    }

    /// <summary>Queues the achievements; each gets its own turn.</summary>
    public void ShowAchievements(List<AchievementType> achievements)
    {
        if (achievements != null) achievementsToShow.AddRange(achievements.Where(a => a != null));
    }

    private static float RealNow => Runtime.HasCurrent ? (float)Runtime.Current.Time.RealtimeSinceStartup : 0;

    // Slides down from above the screen over the first and last tenth of the turn.
    private void SetPosition(float fraction)
    {
        float f = Math.Clamp(fraction, 0, 1);
        content.AnchoredPosition = new Vector2(initPosition.X, initPosition.Y + (1 - f) * -(ToastHeight + 12));
    }

    private static float Curve(float t) => t < 0.1f ? t / 0.1f : t > 0.9f ? (1 - t) / 0.1f : 1;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isShowingAchievement)
        {
            if (achievementsToShow.Count > 0) ShowAndRemove(achievementsToShow[0]);
            return;
        }
        float t = (RealNow - timeRealAtShowStart) / showDuration;
        // Again each frame: a guide can start, or a project, while the toast is up.
        PlaceClear();
        SetPosition(Curve(t));
        if (t >= 1) OnShowAchievementFinished();
    }

    public void ShowAndRemove(AchievementType achievement)
    {
        if (isShowingAchievement)
        {
            log.Warn(Logger.User.Main, "Already showing another achievement. Returning.");
            return;
        }
        isShowingAchievement = true;
        achievementsToShow.Remove(achievement);
        Showing = achievement;
        textTitle.TranslatedText = TitleOf(achievement);
        textScore.Text = "+" + achievement.score.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        timeRealAtShowStart = RealNow;
        // Above the screen that is up, whatever entered after it.
        GameObject?.Transform.SetAsLastSibling();
        content.GameObject.SetActive(true);
        PlaceClear();
        SetPosition(0);
        sound.playSoundOnce("achievement1", 0.3);
    }

    private static string TitleOf(AchievementType achievement) => ABVExtensions.localize(achievement.title ?? achievement.id, "achievement title");

    /// <summary>A toast up during a language switch takes the new language.</summary>
    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        if (Showing != null) textTitle.TranslatedText = TitleOf(Showing);
    }

    /// <summary>The place the toast stands in now, an index of <see cref="Places"/>.</summary>
    public int PlaceIndex { get; private set; }

    private static readonly Vector3[] corners = new Vector3[4];

    private void PlaceClear()
    {
        var keep = KeptClear().ToList();
        var rect = GameObject?.RectTransform;
        if (rect == null) return;
        for (int i = 0; i < Places.Length; i++)
        {
            var place = Places[i];
            rect.Set(place.AnchorMin, place.AnchorMax, place.Pivot, place.SizeDelta, place.Position);
            PlaceIndex = i;
            var toast = Bounds(rect);
            if (!keep.Any(other => Overlap(toast, Bounds(other)))) return;
        }
    }

    // The guide's Skip key, the office's project card (its icon and counters as much as its title) with the research
    // counter beside the plain card, and the keys under the date, where they are shown.
    private IEnumerable<RectTransform> KeptClear()
    {
        var skip = gameController?.GetUIPanel<Cartridge.Tutorial.Screens.PanelNoviceGuidance>()?.buttonSkip;
        if (skip != null && skip.GameObject.ActiveInHierarchy) yield return skip.GameObject.RectTransform;
        var stats = gameController?.GetUIPanel<Cartridge.UI.Office.PanelGameStats>();
        foreach (var part in new[] { stats?.goContent, stats?.transformResearchPoints })
        {
            if (part != null && part.GameObject.ActiveInHierarchy) yield return part;
        }
        var office = gameController?.GetUIPanel<Cartridge.UI.Office.PanelMain>();
        foreach (var key in new[] { office?.taskBtn, office?.buttonCleaner })
        {
            if (key != null && key.GameObject.ActiveInHierarchy) yield return key.GameObject.RectTransform;
        }
    }

    private static (float X0, float Y0, float X1, float Y1) Bounds(RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    private static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    public void OnShowAchievementFinished()
    {
        isShowingAchievement = false;
        Showing = null;
        content.GameObject.SetActive(false);
    }
}
