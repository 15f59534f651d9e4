using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Tools;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// One entry of the save and load lists: the autosave label, how long ago it was saved, the company, its fans, cash
/// (red below zero), game date, office level and pirate mark. It only shows; the view wires its button.
/// </summary>
public sealed class WidgetSaveSlot : Component
{
    public const string AutoSlot = "auto";

    /// <summary>The office-level icons, level 1 first.</summary>
    public static readonly string[] LevelIconPaths =
        { "icons/icon_achievements_level1", "icons/icon_achievements_level2", "icons/icon_achievements_level3", "icons/icon_achievements_level4" };

    public const string PirateIconPath = "icons/icon_topic_pirates";

    private static readonly Logger log = new(typeof(WidgetSaveSlot));

    [Ui("auto")] public RichTextUI textAutoSave;
    [Ui("texts/name")] public RichTextUI textName;
    [Ui("texts/ago")] public RichTextUI textDaysAgo;
    [Ui("level")] public UIImage imageLevel;
    [Ui("figures/fans")] public RichTextUI textFans;
    [Ui("figures/date")] public RichTextUI textDate;
    [Ui("figures/cash")] public RichTextUI textCash;
    [Ui("pirate")] public UIImage imagePirateMode;

    // The theme's money colours, kept by the template so every copy has them.
    public Color colorCashNegative = new(218 / 255f, 0, 0);
    public Color colorCashPositive = new(15 / 255f, 199 / 255f, 92 / 255f);

    /// <summary>The facade for number texts; the view that makes the entry hands it over.</summary>
    public Facade.UI ui;

    private Button _button;

    /// <summary>The office level whose icon shows; 0 before any was shown.</summary>
    public int ShownLevel { get; private set; }

    public Button Button => _button ??= GetComponent<Button>();

    public static Node Tree(Theme t) => new Box
    {
        Name = "slot", Height = 86, Color = t.Surface, Components = { typeof(Button), typeof(WidgetSaveSlot) },
        Setup = go =>
        {
            var slot = go.GetComponent<WidgetSaveSlot>();
            (slot.colorCashNegative, slot.colorCashPositive) = (t.Colour("redDeep"), t.Colour("greenDeep"));
        },
        Children =
        {
            new Box { Name = "level", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 56, 56, 14) },
            new Column
            {
                Name = "texts", Place = Place.Inset(84, 10, 330, 10),
                Children =
                {
                    new Text { Name = "name", Role = TextRole.Title, Wrap = false, Height = 34 },
                    new Text { Name = "ago", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 24 },
                },
            },
            new Text { Name = "auto", Role = TextRole.Label, Color = t.AccentDeep, Align = RichTextAlignment.Right, Wrap = false, Place = Place.At(1, 0, 120, 24, -14, 8) },
            new Column
            {
                Name = "figures", Place = Place.At(1, 0.5f, 190, 70, -60),
                Children =
                {
                    new Text { Name = "date", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Height = 22 },
                    new Text { Name = "fans", Role = TextRole.Label, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Height = 22 },
                    new Text { Name = "cash", Role = TextRole.Label, Bold = true, Align = RichTextAlignment.Right, Wrap = false, Height = 22 },
                },
            },
            new Box { Name = "pirate", Image = PirateIconPath, PreserveAspect = true, CatchesPointer = false, Active = false, Place = Place.At(1, 1, 32, 32, -14, -8) },
        },
    };

    /// <summary>Fills the whole entry from the summary; none leaves it as it is.</summary>
    public void Initialize(SaveGameData saveGame, DateTime now)
    {
        if (saveGame == null) return;
        TextSlot = saveGame.slot == AutoSlot ? Loca.Get("Auto") : string.Empty;
        TextDaysAgo = RelativeTimeText.Format(saveGame.saveTime, now);
        TextName = saveGame.companyName;
        FansCount(saveGame.fans);
        CurrentCash(saveGame.cash);
        CurrentDate(Company.getDate(saveGame.currentWeek));
        Level = saveGame.level;
        IsPirateMode = saveGame.pirateMode;
    }

    public string TextName { set => textName.TranslatedText = value ?? string.Empty; }

    public string TextSlot { set => textAutoSave.TranslatedText = value ?? string.Empty; }

    public string TextDaysAgo { set => textDaysAgo.TranslatedText = value ?? string.Empty; }

    public void FansCount(long fans) => textFans.TranslatedText = ABVExtensions.format(Loca.Get("{0} Fans"), ui.getShortNumberString(fans));

    public void CurrentCash(double cash)
    {
        textCash.TranslatedText = ui.getShortNumberString(cash);
        textCash.Color = cash < 0 ? colorCashNegative : colorCashPositive;
    }

    public void CurrentDate(Date date) =>
        textDate.TranslatedText = ABVExtensions.format(ABVExtensions.localize("Y{0} M{1} W{2}", "date display"), date.year, date.month, date.week);

    /// <summary>The office level's icon; a level without one keeps the icon shown and is logged.</summary>
    public int Level
    {
        set
        {
            if (value <= 0 || value > LevelIconPaths.Length)
            {
                log.ErrorMain("Index out of range. value: " + value);
                return;
            }
            string path = LevelIconPaths[value - 1];
            var picture = Runtime?.Resources?.LoadImage(path);
            imageLevel.Sprite = picture == null ? null : new Kestrune.Engine.Rendering.Sprite(picture, name: path);
            ShownLevel = value;
        }
    }

    public bool IsPirateMode
    {
        get => imagePirateMode.GameObject.ActiveSelf;
        set => imagePirateMode.GameObject.SetActive(value);
    }
}
