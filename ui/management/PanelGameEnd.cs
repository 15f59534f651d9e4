/*
 * Scores a company's history and presents the result line by line. Entering resets the state and
 * starts animateFinalScore, which takes its lines from generateAnimationItems, shows each on the
 * overlay, flies the plate to a new list line and starts a delayed addition to the counter. When
 * the lines are through it stores the score and sets isFinished, which every way of closing waits
 * for. The routines share animationSpeedMod, latestWidgetStat and total, and tags let them be
 * stopped separately. Leaving stops the tagged routines and puts the plate back at rest.
 */
using System.Collections;
using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Management;

/// <summary>
/// The end of the game's years: the company's whole history scored line by line, with the total on the split-flap
/// display, kept in the high scores. Closing returns to the office, where play goes on.
/// </summary>
public partial class PanelGameEnd : AbstractABVPanel
{
    public const string FinishedGameAchievement = "finishedGame";

    // Each later rule caps the cash's points at this figure.
    public const double CashPointsCap = 5_555_555;
    /// <summary>
    /// A good game lies strictly between the two bounds and a top hit starts at the upper one: 7.6
    /// counts as neither, 8.9 as good, 9 as a top hit.
    /// </summary>
    public const double GoodGameBound = 7.6, TopHitBound = 9;

    /// <summary>One score line: its label, ready to show, and the points it adds (0 for a line that only informs).</summary>
    public sealed class AnimationItem
    {
        public string label;
        public double value;

        public AnimationItem(string label, double value)
        {
            this.label = label;
            this.value = value;
        }
    }

    [Inject] private GameManager gameManager;
    [Inject] private Media media;
    [Inject] private IUserInterface ui;
    [Inject] private GameGenre gameGenre;
    [Inject] private DataStore dataStore;
    [Inject] private Achievements achievements;

    /// <summary>
    /// Seconds at normal speed. ScaledWait shortens both waits by animationSpeedMod, but FlyOverlay
    /// uses durationStatOverlay unscaled.
    /// </summary>
    public float durationBetweenStats = 0.2f;
    public float durationStatOverlay = 1f;
    public float flapSpeed = 0.35f;

    public UIModalEnterParams enterParams;
    public float animationSpeedMod = 1;

    /// <summary>The points of every line shown so far that adds to the total.</summary>
    public double total;

    /// <summary>Whether the presentation has ended and the total is stored.</summary>
    public bool isFinished;

    /// <summary>
    /// Each tag has its own lifetime: the presentation runs until the screen is left, the display
    /// restarts with each addition, and the flight restarts with each line.
    /// </summary>
    private const string TagPresentation = "coroutine_game_end_presentation";
    private const string TagDisplay = "coroutine_game_end_display";
    private const string TagFlight = "coroutine_game_end_flight";

    /// <summary>The line made last: where the overlay flies to.</summary>
    public RichTextUI latestWidgetStat;

    // The overlay plate's place at rest, in its own frame.
    private System.Numerics.Vector3 posInitialWidgetStatOverlay;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm.OnClick.AddListener(OnButtonConfirm);
        gameEndStatOverlay.GameObject.SetActive(false);
        // Taken once, before any flight has moved the plate; every flight starts from this place
        // and returns to it.
        posInitialWidgetStatOverlay = gameEndStatOverlay.plate.LocalPosition;
        var plate = gameEndStatOverlay.plate.GameObject;
        // A canvas already on the plate is reused; otherwise one is added for the flight to raise.
        flightLayer = plate.GetComponent<Canvas>() ?? plate.AddComponent<Canvas>();
    }

    // The plate's own layer: over the line list while it flies, drawn with the screen otherwise.
    private Canvas flightLayer;

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        animationSpeedMod = 1;
        total = 0;
        isFinished = false;
        enterParams = onEnterParams as UIModalEnterParams;
        latestWidgetStat = null;
        // The old lines go before the routine starts, since it appends to this list and never
        // clears it.
        layoutStats.Clear();
        textCompanyName.Text = gameManager.company?.name ?? string.Empty;
        gameEndStatOverlay.GameObject.SetActive(false);
        oldNumberDisplay.SetDisplay(0);
        StartRoutine(animateFinalScore(), tag: TagPresentation);
        // The achievement is granted on entry, so it does not depend on the presentation being
        // watched to its end.
        var finished = achievements.getWidthId(FinishedGameAchievement);
        if (finished != null) achievements.activate(finished);
        gameManager.checkAchievements();
        buttonConfirm.Interactable = false;
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        // The presentation is stopped before the flight because it is what starts new flights;
        // after that the plate can be put back and stay there.
        Runtime.Routines.StopByTag(TagPresentation);
        Runtime.Routines.StopByTag(TagFlight);
        OnFinishOverlayPosition();
        Runtime.Routines.StopByTag(TagDisplay);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isFinished && InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) OnButtonConfirm();
    }

    // The header's close key closes as the screen's own key does, once the score is in.
    public override void OnButtonClose() => OnButtonConfirm();

    protected override void OnUserClick(int clickCount)
    {
        base.OnUserClick(clickCount);
        // Stays at ten until the next entry. The waits and the flaps speed up: 0.35 / 10 gives a
        // flap speed of 0.035.
        animationSpeedMod = 10;
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        if (buttonConfirm != null) Kestrune.Engine.UI.Trees.TextButton.LabelOf<RichTextUI>(buttonConfirm).TranslatedText = ABVExtensions.localize("Close");
    }

    /// <summary>
    /// The speed is passed as a function, not a value, so a click can act on a wait that has
    /// already begun.
    /// </summary>
    private IEnumerator ScaledWait(float seconds) => RoutineExtensions.WaitScaleableScheduled(seconds, () => animationSpeedMod);

    public IEnumerator animateFinalScore()
    {
        yield return ScaledWait(durationBetweenStats);
        // A null company yields no lines and stores no score, but isFinished is still set, so the
        // screen can be closed.
        var company = gameManager.company;
        var items = generateAnimationItems(company);
        // What the lines add up to once every addition is made; the display catches up on its own.
        double final = items.Where(i => i.value >= 1).Sum(i => i.value);
        // A line takes durationStatOverlay + durationBetweenStats, 1.2 seconds at normal speed and
        // 0.12 after a click.
        foreach (var item in items)
        {
            gameEndStatOverlay.GameObject.SetActive(true);
            gameEndStatOverlay.Text = item.label;
            gameEndStatOverlay.AnimateScoreBonus(item.value);
            // The line is added empty so that the flight has a target; its label appears once the
            // overlay is hidden.
            var line = layoutStats.Add<RichTextUI>();
            line.Text = string.Empty;
            latestWidgetStat = line;
            // The same threshold as in the sum above: a value of 0.5 is shown but added neither
            // here nor to the stored score.
            if (item.value >= 1) StartRoutine(AddAfterAMoment(item.value));
            // The previous flight is ended and the plate reset before the next begins. After a
            // click a line lasts 0.12 seconds, so the old routine is still in its 0.9 second delay
            // here.
            Runtime.Routines.StopByTag(TagFlight);
            OnFinishOverlayPosition();
            StartRoutine(FlyOverlay(), tag: TagFlight);
            yield return ScaledWait(durationStatOverlay);
            gameEndStatOverlay.GameObject.SetActive(false);
            line.TranslatedText = item.label;
            yield return ScaledWait(durationBetweenStats);
        }
        total = final;
        // Stores the sum worked out beforehand, not the running total, so the saved score does not
        // depend on which delayed additions have run.
        if (company != null) dataStore.setScore(company.uid, company.name, final);
        isFinished = true;
        buttonConfirm.Interactable = true;
    }

    // In real time: the last tenth of the presentation carries the plate onto its line.
    private IEnumerator FlyOverlay()
    {
        // With a durationStatOverlay of 1 the plate rests for 0.9 seconds and flies for 0.1.
        yield return new WaitForSecondsRealtime(durationStatOverlay * 0.9f);
        // One above the root canvas puts the plate over the list; without a root canvas the order
        // is 1.
        flightLayer.SortingOrder = (flightLayer.RootCanvas?.SortingOrder ?? 0) + 1;
        flightLayer.OverrideSorting = true;
        double start = RealNow, duration = durationStatOverlay * 0.1;
        // Progress comes from elapsed time, not from a frame count, so the flight lasts equally
        // long at any frame rate.
        for (double t = 0; t < duration; t = RealNow - start)
        {
            OnUpdateOverlayPosition((float)(t / duration));
            yield return null;
        }
        OnFinishOverlayPosition();
    }

    private double RealNow => Runtime?.Time.RealtimeSinceStartup ?? 0;

    /// <summary>The overlay plate on its way from its rest to the line made last, by progress 0 to 1.</summary>
    public void OnUpdateOverlayPosition(float progress)
    {
        var plate = gameEndStatOverlay.plate;
        // Back to rest before measuring, so the way is the full distance and progress does not
        // build on the last frame's move: 0.5 is halfway whatever came before.
        plate.LocalPosition = posInitialWidgetStatOverlay;
        if (latestWidgetStat == null) return;
        var way = Centre(latestWidgetStat.RectTransform) - Centre(plate);
        plate.Position += way * Math.Clamp(progress, 0, 1);
    }

    /// <summary>The overlay plate back at its rest.</summary>
    public void OnFinishOverlayPosition()
    {
        gameEndStatOverlay.plate.LocalPosition = posInitialWidgetStatOverlay;
        // The layer is null until OnInitOnce has run.
        if (flightLayer != null) flightLayer.OverrideSorting = false;
    }

    /// <summary>Whether the plate is drawn over the line list now.</summary>
    public bool IsOverlayOverTheList => flightLayer is { OverrideSorting: true };

    /// <summary>
    /// One shared buffer, overwritten by each call of Centre; take the result, not the corners,
    /// from it.
    /// </summary>
    private static readonly System.Numerics.Vector3[] corners = new System.Numerics.Vector3[4];

    /// <summary>The middle of an element, in world space.</summary>
    public static System.Numerics.Vector3 Centre(RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their average is the middle.
        return (corners[0] + corners[2]) / 2;
    }

    private IEnumerator AddAfterAMoment(double value)
    {
        yield return new WaitForSecondsRealtime(0.5);
        total += value;
        // The count under way is stopped before a new one starts, or two routines would drive the
        // same digits. The new one heads for the latest total, rounded down: 1234.9 shows as 1234.
        Runtime.Routines.StopByTag(TagDisplay);
        oldNumberDisplay.StopLerpTowards();
        StartRoutine(oldNumberDisplay.LerpTowardsDisplay((long)Math.Floor(total), () => flapSpeed / animationSpeedMod), tag: TagDisplay);
    }

    public void OnButtonConfirm()
    {
        // Guards the routes that do not depend on the key being interactable, such as the header's
        // close key.
        if (!isFinished) return;
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            var company = gameManager.company;
            // enterParams is null when the screen was entered with another kind of parameter; the
            // notification and the callback are then skipped, while play still resumes and the
            // state still changes.
            if (enterParams?.notification != null) company?.activeNotifications.Remove(enterParams.notification);
            media.createEndOfGameStories();
            gameManager.resume(true);
            enterParams?.callback.InvokeSafeNoWarning();
            gameController.ChangeStateNoFade(GameStateMain.staticStateName);
        });
    }

    /// <summary>The score lines of the company's history, in order; changes nothing.</summary>
    public List<AnimationItem> generateAnimationItems(Company company)
    {
        var lines = new List<AnimationItem>();
        if (company == null) return lines;
        var log = company.gameLog;
        // A game whose size is none of the four stays in the log and counts for the records and
        // the most used topic and genre, but not for the lines built on sized.
        List<Game> Sized(string size) => log.Where(g => g.gameSize == size).ToList();
        var small = Sized(nameof(GameSize.small));
        var medium = Sized(nameof(GameSize.medium));
        var large = Sized(nameof(GameSize.large));
        var aaa = Sized(nameof(GameSize.aaa));
        var sized = small.Concat(medium).Concat(large).Concat(aaa).ToList();
        string Short(double value) => ui.getShortNumberString(value);
        string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
        // Value is the points; args only fill the label. The key is localised before its
        // placeholders are filled.
        void Add(string key, double value, params object[] args) => lines.Add(new AnimationItem(ABVExtensions.format(ABVExtensions.localize(key), args), value));
        double Profit(Game g) => g.totalSalesCash - g.costs;

        if (log.Count > 0)
        {
            // The sort is stable, so of several equally costly games the first in the log is
            // named.
            var byCost = log.OrderByDescending(g => g.costs).ToList();
            Add("Most expensive ({0}): {1}", 0, byCost[0].title, Short(byCost[0].costs));
            var byProfit = log.OrderByDescending(Profit).ToList();
            Add("Most profitable ({0}): {1}", 0, byProfit[0].title, Short(Profit(byProfit[0])));
            // With a single game the most and the least profitable would be the same one.
            if (log.Count > 1) Add("Least profitable ({0}): {1}", 0, byProfit[^1].title, Short(Profit(byProfit[^1])));
        }
        var topics = getMostPresentItemInArray(log.Where(g => g.topic != null).Select(g => g.topic.NameLocalized).ToList());
        // Tied names are joined in one line; they share one count, so the first entry's will do.
        if (topics.Count > 0) Add("Most used topic ({0}): {1}", 0, string.Join(", ", topics.Select(t => t.name)), Count(topics[0].count));
        var genres = getMostPresentItemInArray(log.Where(g => g.genre != null).Select(g => g.genre.NameLocalized).ToList());
        if (genres.Count > 0) Add("Most used genre ({0}): {1}", 0, string.Join(", ", genres.Select(t => t.name)), Count(genres[0].count));

        int topicCount = company.topics.Count, researched = company.researchCompleted.Count;
        Add("Researched topics: {0}", topicCount * 100.0, Count(topicCount));
        Add("Total research completed: {0}", researched * 100.0, Count(researched));
        // The points use the exact sum while the label cuts off the fraction: 12.7 design points
        // show as 12 and add 127.
        double design = sized.Sum(g => (double)g.designPoints), technology = sized.Sum(g => (double)g.technologyPoints);
        Add("Design points generated: {0}", design * 10, Count((int)design));
        Add("Technology points generated: {0}", technology * 10, Count((int)technology));
        // Each game gives its score times perPoint times the genre weighting: a medium game scored
        // 8 with a weighting of 0.9 adds 8 * 5,000 * 0.9 = 36,000.
        double Weighted(List<Game> games, double perPoint) =>
            games.Sum(g => g.score * perPoint * gameGenre.getGenreWeighting(g.topic?.genreWeightings, g.genre, g.secondGenre));
        Add("Small games: {0}", Weighted(small, 100), Count(small.Count));
        Add("Medium games: {0}", Weighted(medium, 5_000), Count(medium.Count));
        Add("Large games: {0}", Weighted(large, 10_000), Count(large.Count));
        Add("AAA games: {0}", Weighted(aaa, 50_000), Count(aaa.Count));
        int good = sized.Count(g => g.score > GoodGameBound && g.score < TopHitBound), top = sized.Count(g => g.score >= TopHitBound);
        Add("Good games: {0}", good * 100_000.0, Count(good));
        Add("Top hits: {0}", top * 2_000_000.0, Count(top));
        // A royalty rate marks a game as released through a publisher; the other sized games count
        // as self-published.
        int published = sized.Count(g => g.flags.royaltyRate.HasValue);
        Add("Publishers used: {0}", published * 1_000.0, Count(published));
        Add("Self-published games: {0}", (sized.Count - published) * 5_000.0, Count(sized.Count - published));
        var best = company.getBestSeller();
        // The points come from the game's score, not its sales: a score of 8.5 adds 8,500,000.
        if (best != null) Add("Best seller: {0} ({1} units)", best.score * 1_000_000, best.title, Short(best.unitsSold));
        Add("Fans: {0}", company.fans * 4.0, Short(company.fans));
        // One point per 100 of cash. Debt gives 0 rather than a deduction, and the cap is reached
        // at 555,555,500.
        Add("Cash: {0}", Math.Clamp(company.cash * 0.01, 0, CashPointsCap), Short(company.cash));
        var consoles = company.licencedPlatforms.Where(p => p.isCustom).ToList();
        // The points follow the summed success factors, while the label shows how many consoles
        // there are.
        Add("Custom consoles: {0}", consoles.Sum(p => p.successFactor) * 1_000_000, Count(consoles.Count));
        return lines;
    }

    /// <summary>The names met most often, with that count, in order of first appearance; none when no name occurs twice.</summary>
    public static List<(string name, int count)> getMostPresentItemInArray(List<string> names)
    {
        // A list instead of a dictionary keeps the names in order of first appearance.
        var counts = new List<(string name, int count)>();
        foreach (string name in names)
        {
            int at = counts.FindIndex(c => c.name == name);
            if (at < 0) counts.Add((name, 1));
            else counts[at] = (name, counts[at].count + 1);
        }
        int most = counts.Count == 0 ? 0 : counts.Max(c => c.count);
        // a, b, a, c, b gives (a, 2) and (b, 2); a, b gives an empty list, since nothing repeats.
        return most < 2 ? new List<(string, int)>() : counts.Where(c => c.count == most).ToList();
    }
}
