/*
 * Lays out the screen for a finished game and plays its show of results. ResetAnimation puts the
 * counters, lists and keys back to the start; OnUpdate then advances one clock and derives from it
 * what is due: the badges count up, the bonuses appear and raise the factor, the bonus column
 * slides left, and the gains come in row by row. Counters such as _bonusesShown and _rowsShown
 * remember what has been added, so a long frame catches up without adding anything twice. The keys
 * open only when every row has finished growing.
 */
using System.Globalization;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class PanelGameComplete
{
    public const string TextIsReady = "is ready!";
    public const string TextTechnology = "Technology";
    public const string TextDesign = "Design";
    public const string TextNewBest = "New best!";
    public const string TextNewTopic = "New Topic";
    public const string TextNewCombo = "New Combo";
    public const string TextGoodManagement = "Good Management";
    public const string TextBonuses = "Bonuses";
    public const string TextGained = "Experience gained";
    public const string TextTrash = "Trash";
    public const string TextTrashQuestion = "Do you really want to throw away this game?";
    public const string TextNote = "Note:";
    public const string TextKeepExperience = "You do not lose the experience gained during development.";
    public const string TextRaise = "Due to increase in experience the following staff have earned a raise:";
    public const string TextSalaryIncrease = "Salary increase";
    public const string TextSpecialTrainingFor = "Special training available for:";
    public const string TextSpecialTraining = "Special training";

    [Ui("header/title")] public RichTextUI textTitle;
    /// <summary>
    /// The inner "main" column, not the "left" group around it: SetBonusesX moves this one, while
    /// its parent keeps its place in the row and serves as the measure for the slide.
    /// </summary>
    [Ui("body/split/left/main")] public Transform leftColumn;
    [Ui("name", Under = nameof(leftColumn))] public InputField inputName;
    [Ui("topicGenre", Under = nameof(leftColumn))] public RichTextUI textTopicGenre;
    [Ui("badges", Under = nameof(leftColumn))] public Transform badges;
    /// <summary>
    /// The badge component sits on the card's own node, and the value and record fields below reach
    /// into that card's children.
    /// </summary>
    [Ui("technology", Under = nameof(badges))] public WidgetBadgeNewBest badgeTechnology;
    [Ui("design", Under = nameof(badges))] public WidgetBadgeNewBest badgeDesign;
    [Ui("technology/value", Under = nameof(badges))] public RichTextUI textTechnology;
    [Ui("technology/record", Under = nameof(badges))] public GameObject recordTechnology;
    [Ui("design/value", Under = nameof(badges))] public RichTextUI textDesign;
    [Ui("design/record", Under = nameof(badges))] public GameObject recordDesign;
    [Ui("factor", Under = nameof(leftColumn))] public RichTextUI textFactor;
    [Ui("bonuses", Under = nameof(leftColumn))] public ItemList gosBonuses;
    /// <summary>
    /// Hidden by ResetAnimation and shown by OnUpdate once the slide is over.
    /// </summary>
    [Ui("body/split/gains")] public Transform gainColumn;
    [Ui("features", Under = nameof(gainColumn))] public ItemList featureList;
    [Ui("staff", Under = nameof(gainColumn))] public ItemList staffList;
    [Ui("body/keys/trash")] public Button buttonTrash;
    [Ui("body/keys/ok")] public Button buttonOk;

    /// <summary>
    /// The node names here are the ones the [Ui] paths above look up, and OnUpdate also depends on
    /// the nesting: it takes the widths of "left" and "split" by going up from "main".
    /// </summary>
    public static Node Tree(Theme t) => ScreenFrame.Of<PanelGameComplete>(t, TextIsReady,
        new Row
        {
            Name = "split", Spacing = t.Space(4), Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
            Children =
            {
                new Group
                {
                    // The bonuses stand in the middle until the gains come; then they slide to the left.
                    Name = "left", Width = 440,
                    Children =
                    {
                    new Column
                    {
                    Name = "main", Spacing = t.Space(2), Place = Place.Inset(0),
                    Children =
                    {
                        new TextInput { Name = "name", Height = t.InputHeight, CharacterLimit = 30 },
                        new Text { Name = "topicGenre", Role = TextRole.Caption, Color = t.InkSoft, Height = 22, Wrap = false },
                        new Row { Name = "badges", Height = 96, Spacing = t.Gap, Children = { Badge(t, "technology", TextTechnology), Badge(t, "design", TextDesign) } },
                        new Text { Name = "factor", Role = TextRole.Title, Height = 36, Wrap = false },
                        new ScrollList { Name = "bonuses", Flex = 1, Spacing = 4, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8),
                            Item = new Text { Name = "bonus", Role = TextRole.Label, Height = 28, Wrap = false } },
                    },
                    },
                    },
                },
                new Column
                {
                    Name = "gains", Flex = 1, Spacing = t.Space(1),
                    Children =
                    {
                        new Text(TextGained) { Name = "title", Role = TextRole.Title, Height = 32 },
                        new ScrollList { Name = "features", Flex = 3, Spacing = 4, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = WidgetGameCompleteFeature.Tree(t) },
                        new ScrollList { Name = "staff", Flex = 2, Spacing = 4, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = WidgetGameCompleteStaff.Tree(t) },
                    },
                },
            },
        },
        new Row
        {
            Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
            Children =
            {
                new Group { Name = "gap", Flex = 1 },
                new TextButton(TextTrash) { Name = "trash", Style = ButtonStyle.Danger, Width = 220 },
                new TextButton(PanelDevelopmentStage.TextOk) { Name = "ok", Style = ButtonStyle.Primary, Width = 300 },
            },
        });

    /// <summary>
    /// The name given becomes the node name, so it has to be "technology" or "design" for the badge
    /// fields to find their card. The record line starts inactive.
    /// </summary>
    private static Node Badge(Theme t, string name, string key) => new Column
    {
        // A paper card in ink: white on the bright bar colours read under 4.5 : 1.
        Name = name, Flex = 1, Color = t.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Card, Padding = new RectOffset(Left: 16, Right: 12, Top: 8, Bottom: 8),
        Components = { typeof(WidgetBadgeNewBest) },
        Children =
        {
            new Text(key) { Name = "label", Role = TextRole.Caption, Color = t.InkSoft, Height = 20, Wrap = false },
            new Text { Name = "value", Role = TextRole.Heading, Color = t.Ink, Height = 40, Wrap = false },
            new Text(TextNewBest) { Name = "record", Role = TextRole.Caption, Color = t.Colour("greenDeep"), Height = 18, Wrap = false, Active = false },
        },
    };

    /// <summary>Back to the start of the show: nothing counted, no bonus, no gain, the keys shut.</summary>
    public void ResetAnimation()
    {
        // The clock and the counters go back together: OnUpdate compares the one with the others,
        // and a counter left over would make it skip bonuses or rows.
        _clock = 0;
        _bonusesShown = 0;
        _rowsShown = 0;
        _finished = false;
        animationSpeedMod = 1;
        gosBonuses.Clear();
        featureList.Clear();
        staffList.Clear();
        // These maps point from a gain to its row, so they are emptied along with the lists that
        // held the rows.
        ProgressFeatureWidgets.Clear();
        ProgressStaffWidgets.Clear();
        foreach (var badge in new[] { badgeTechnology, badgeDesign })
        {
            badge.IsNewBest = false;
            badge.Value = 0;
        }
        _badgesStarted = false;
        _slid = false;
        _backgroundsShown = 0;
        // Forgets the plates of the cleared rows; _backgroundsShown indexes this list and returns
        // to 0 with it.
        featuresBGs.Clear();
        gainColumn.GameObject.SetActive(false);
        // Uses the slide distance measured last; OnUpdate measures again on each frame until the
        // slide is over.
        SetBonusesX(0);
        textFactor.TranslatedText = GetExpGainedString(1);
        // The empty text is also the mark by which OnUpdate knows that topic and genre are still
        // to be written.
        textTopicGenre.TranslatedText = string.Empty;
        // Both keys stay shut until OnUpdate reaches the end of the show.
        buttonOk.Interactable = false;
        buttonTrash.Interactable = false;
        var game = CurrentGame;
        var log = Company.gameLog;
        // A record needs at least one game in the log and none with more points; a tie counts.
        // With 40 and 55 in the log, 55 is a record and 54 is not.
        _techRecord = log.Count > 0 && !log.Any(g => g.technologyPoints > game.technologyPoints);
        _designRecord = log.Count > 0 && !log.Any(g => g.designPoints > game.designPoints);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var game = CurrentGame;
        // Once finished, nothing below runs again until ResetAnimation clears the flag.
        if (game == null || _finished || enterParams == null) return;
        float speed = AnimationSpeedMod;
        // Unscaled time keeps the show independent of the game's time scale. The speed factor
        // applies to the clock and, through dt, to the badges and rows as well.
        double dt = (Runtime?.Time.UnscaledDeltaTime ?? 0) * speed;
        _clock += dt;
        double t = _clock;
        if (t >= animationStartDelay && textTopicGenre.TranslatedText.Length == 0)
        {
            // The separator is written even when a name is null, so the text is no longer empty
            // and this runs once per show.
            textTopicGenre.TranslatedText = game.topic?.NameLocalized + " / " + game.genre?.NameLocalized + (game.secondGenre != null ? "-" + game.secondGenre.NameLocalized : string.Empty);
        }
        if (t >= animationStartDelay && !_badgesStarted)
        {
            // Set before the count begins, so that the count and its sound start a single time.
            _badgesStarted = true;
            badgeTechnology.AnimateCountUp(game.technologyPoints, badgeCountDuration, _techRecord);
            badgeDesign.AnimateCountUp(game.designPoints, badgeCountDuration, _designRecord);
            // A tutorial card still to come sounds the count when it is dismissed instead.
            if (!(gameController.GetUIPanel<Cartridge.Tutorial.Screens.PanelTutorial>()?.IsMessagePending ?? false)) sound.playSoundOnce(soundPointCount, volumePointCount);
            // The count starts where the screen's clock passed its delay.
            dt = t - animationStartDelay;
        }
        // On the starting frame dt is only the part beyond the delay: with a delay of 0.5 and a
        // clock at 0.52, the badges advance by 0.02.
        badgeTechnology.StepCountUp(dt);
        badgeDesign.StepCountUp(dt);

        // The first bonus waits for the start delay, the whole badge count, the pause after it and
        // one further bonus step.
        double bonusStart = animationStartDelay + badgeCountDuration + delayAfterBadges + delayBetweenBonuses;
        double factor = 1;
        // Bonus i is due at bonusStart + i * delayBetweenBonuses. The loop, rather than a single
        // test, adds all that fell due during a long frame.
        while (_bonusesShown < xpBonusModifiers.Count && t >= bonusStart + _bonusesShown * delayBetweenBonuses)
        {
            var bonus = xpBonusModifiers[_bonusesShown++];
            gosBonuses.Add<RichTextUI>().TranslatedText = bonus.label + " +" + bonus.bonus.ToString("0.0", CultureInfo.InvariantCulture);
            sound.playSoundOnce("popupOpen", volumeXPGainedBonus);
        }
        // Each bonus counts the factor up from where it stood.
        for (int i = 0; i < _bonusesShown; i++)
        {
            // Worked out anew from the clock on each frame, so no rounding builds up. With bonuses
            // of 0.2 and 0.3, the first complete and the second halfway, the factor is 1 + 0.2 +
            // 0.15 = 1.35.
            factor += xpBonusModifiers[i].bonus * Math.Clamp((t - (bonusStart + i * delayBetweenBonuses)) / durationExpBump, 0, 1);
        }
        textFactor.TranslatedText = GetExpGainedString(factor);

        // One bonus step after the last bonus appeared; without bonuses the slide starts at
        // bonusStart itself.
        double slideStart = bonusStart + xpBonusModifiers.Count * delayBetweenBonuses;
        double rowsStart = slideStart + durationBonusesSlideLeft;
        if (!_slid)
        {
            // The window's width sets how far the bonuses travel.
            var left = leftColumn.Parent;
            // Half the free width, negative because the travel is to the left: a row of 1240 and a
            // column of 440 give -400. Measuring on each frame lets the column follow a change of
            // width until the slide ends.
            positionBonusesLeft = -(left.Parent.GameObject.RectTransform.Rect.Width - left.GameObject.RectTransform.Rect.Width) / 2;
            double p = t < slideStart ? 0 : Math.Clamp((t - slideStart) / durationBonusesSlideLeft, 0, 1);
            SetBonusesX(Lerp(0, positionBonusesLeft, curveBonusesSlideLeft(p)));
            // The position above has already been set with p at 1 on this frame, so the column is
            // at the end of its travel before the updates stop.
            if (t >= rowsStart)
            {
                _slid = true;
                gainColumn.GameObject.SetActive(true);
            }
        }
        // Rows, plates and the end of the show all wait for the slide.
        if (!_slid) return;
        // Row i is due at rowsStart + i * staffWidgetsFadeDelay, for features and staff alike, in
        // the order of progressItemStache.
        while (_rowsShown < progressItemStache.Count && t >= rowsStart + _rowsShown * staffWidgetsFadeDelay)
        {
            var gain = progressItemStache[_rowsShown++];
            // Membership in staffItems decides the list; any other gain becomes a feature row.
            if (staffItems.Contains(gain))
            {
                var row = staffList.Add<WidgetGameCompleteStaff>();
                row.SetCharacter(gain.originalItem as Cartridge.Rules.Staff.Character);
                row.Show(gain);
                ProgressStaffWidgets[gain] = row;
            }
            else
            {
                var row = featureList.Add<WidgetGameCompleteFeature>();
                row.Show(gain);
                ProgressFeatureWidgets[gain] = row;
                var background = row.GameObject.GetComponent<UIImage>();
                // The plate starts switched off and joins featuresBGs in order of appearance, the
                // order in which FadeFeatureBGsRoutine turns the plates on.
                background.Enabled = false;
                featuresBGs.Add(background);
            }
            sound.playSoundOnce("tack", volumeTack);
        }
        FadeFeatureBGsRoutine(t - rowsStart);
        bool grown = true;
        // The &= calls Grow on every row even after one has returned false. A short-circuiting &&
        // or All would stop at the first unfinished row and hold up those behind it.
        foreach (var row in featureList.Items.Concat(staffList.Items)) grown &= row.GetComponent<LevelUpRow>().Grow((float)dt);
        // Without any gains grown stays true and the counts match at 0, so the show ends as soon
        // as the slide does.
        if (t >= rowsStart && _rowsShown == progressItemStache.Count && grown)
        {
            _finished = true;
            // The plates come more slowly than the rows, and OnUpdate returns early from now on,
            // so those still outstanding are switched on here.
            for (int i = _backgroundsShown; i < featuresBGs.Count; i++) featuresBGs[i].Enabled = true;
            _backgroundsShown = featuresBGs.Count;
            buttonOk.Interactable = true;
            buttonTrash.Interactable = true;
        }
    }

    /// <summary>The feature rows' plates come in behind them, one each three row steps.</summary>
    public void FadeFeatureBGsRoutine(double sinceRows)
    {
        // With a row step of 0.2, the plates are due 0, 0.6 and 1.2 after the first row. The count
        // check keeps a plate from being asked for before its row exists.
        while (_backgroundsShown < featuresBGs.Count && sinceRows >= _backgroundsShown * staffWidgetsFadeDelay * 3)
        {
            featuresBGs[_backgroundsShown++].Enabled = true;
        }
    }

    /// <summary>
    /// Takes the distance from the middle position: 0 is the middle, positionBonusesLeft the end of
    /// the slide. With -400 the column goes from x = 400 to x = 0; its height on the screen is left
    /// alone.
    /// </summary>
    private void SetBonusesX(double slid)
    {
        var main = leftColumn.GameObject.RectTransform;
        // Before the slide the bonuses stand in the middle of the screen, where the slide starts.
        float home = -positionBonusesLeft;
        main.AnchoredPosition = new System.Numerics.Vector2(home + (float)slid, main.AnchoredPosition.Y);
    }

    /// <summary>
    /// Does not clamp p, so a curve that leaves the range 0 to 1 carries the column past its ends.
    /// </summary>
    private static double Lerp(double from, double to, double p) => from + (to - from) * p;
}
