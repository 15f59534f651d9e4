using Cartridge.UI.Framework.Reports;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// One candidate of a picker list of the concept screen: an icon, the name, a line of detail and a value at the right;
/// chosen entries show in the accent face, refused ones in the faint ink. Each kind of candidate has its own entry that
/// fills this look from its content.
/// </summary>
public class ConceptEntry : Component
{
    [Ui("icon")] public UIImage icon;
    [Ui("texts/name")] public RichTextUI textName;
    [Ui("texts/detail")] public RichTextUI textDetail;
    [Ui("value")] public RichTextUI textValue;
    [Ui("fit")] public GameObject fitGroup;
    [Ui("fit/audiences")] public WidgetAudienceTopicMatch pegiRating;
    [Ui("fit/genres")] public WidgetGenreTopicRating genreTopicRating;
    [Ui("fit/platformGenres")] public WidgetGenreRating genreRating;
    [Ui("saturation")] public UIImage topicSaturationWaring;

    /// <summary>
    /// The side of the fit's pictures and of the saturation warning: the smallest the generated icons are drawn at. An
    /// audience cell holds its rating with a pixel round it; a genre's cell its icon and its rating side by side.
    /// </summary>
    public const float FitIcon = 26, FitCell = FitIcon + 2, GenreCell = 2 * FitIcon + 2;

    public const float FitWidth = 3 * FitCell + 2 * 2 + 8 + 6 * GenreCell + 5 * 2;

    // The theme's colours, kept by the template so every copy has them.
    public Color faceColor = Color.White, selectedColor = Color.White, inkColor = Color.Black, faintColor = Color.Black;

    private Button _button;
    private UIImage _face;

    /// <summary>What the entry stands for: a topic, genre, platform, engine or feature.</summary>
    public object Content { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Whether the entry may be chosen; a refused tap still reaches the handler, which says why.</summary>
    public bool IsAvailable { get; private set; } = true;

    public static Node Tree(Theme t) => Tree<ConceptEntry>(t);

    public static Node Tree<TEntry>(Theme t) where TEntry : ConceptEntry => new Box
    {
        Name = "entry", Height = 64, Color = t.Surface, Components = { typeof(Button), typeof(TEntry), typeof(Wobble) },
        Setup = go =>
        {
            var entry = go.GetComponent<TEntry>();
            (entry.faceColor, entry.selectedColor, entry.inkColor, entry.faintColor) = (t.Surface, t.AccentTint, t.Ink, t.InkFaint);
        },
        Children =
        {
            new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 48, 48, 12) },
            new Column
            {
                Name = "texts", Place = Place.Inset(72, 6, 200 + FitWidth + 12, 6),
                Children =
                {
                    new Text { Name = "name", Role = TextRole.Title, Wrap = false, Height = 28 },
                    new Text { Name = "detail", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 20 },
                },
            },
            new Text { Name = "value", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Place = Place.At(1, 0.5f, 180, 40, -12) },
            new Row
            {
                Name = "fit", Spacing = 8, Align = TextAnchor.MiddleLeft, Active = false, Place = Place.At(1, 0.5f, FitWidth, FitCell + 4, -200),
                Children = { AudienceRow(), GenreRow<SelectionItemGenreTopicMatch, WidgetGenreTopicRating>("genres"), GenreRow<SelectionItemGenreMatch, WidgetGenreRating>("platformGenres") },
            },
            new Box { Name = "saturation", Color = t.Colour("yellow"), CatchesPointer = false, Active = false, Place = Place.TopRight(FitIcon, FitIcon, 4, 4) },
        },
    };

    private static Icon Rating(string name, Place place) => new() { Name = name, Of = "icon_report_null", Place = place };

    private static Node AudienceRow()
    {
        var row = new Row { Name = "audiences", Width = 3 * FitCell + 2 * 2, Spacing = 2, Align = TextAnchor.MiddleLeft, Components = { typeof(WidgetAudienceTopicMatch) } };
        foreach (var name in new[] { "young", "everyone", "mature" })
        {
            row.Children.Add(new Group
            {
                Name = name, Width = FitCell, Height = FitCell, Components = { typeof(PegiReport) },
                Children = { Rating("rating", Place.Inset(1)), new Group { Name = "new", Active = false } },
            });
        }
        return row;
    }

    // A topic's cells and a platform's cells read the same: the genre's icon, then its rating.
    private static Node GenreRow<TCell, TRow>(string name)
    {
        var row = new Row { Name = name, Width = 6 * GenreCell + 5 * 2, Spacing = 2, Align = TextAnchor.MiddleLeft, Active = false, Components = { typeof(TRow) } };
        for (int i = 0; i < 6; i++)
        {
            row.Children.Add(new Group
            {
                Name = "genre_" + i, Width = GenreCell, Height = FitCell, Components = { typeof(TCell) },
                Children =
                {
                    new Icon { Name = "genre", Place = Place.At(0, 0.5f, FitIcon, FitIcon, 0) },
                    Rating("rating", Place.At(1, 0.5f, FitIcon, FitIcon, 0)),
                    new Group { Name = "new", Active = false },
                },
            });
        }
        return row;
    }

    /// <summary>The saturation warning's picture name, or null while the topic is not saturated.</summary>
    public string SaturationWarning { get; private set; }

    /// <summary>A topic's fit: the audience row from what is known, and each genre's rating in catalogue order.</summary>
    public void ShowTopicFit(string[] audienceHints, IReadOnlyList<string> genreRatings)
    {
        fitGroup.SetActive(true);
        pegiRating.GameObject.SetActive(true);
        pegiRating.ApplyRating(audienceHints, null);
        genreTopicRating.GameObject.SetActive(true);
        for (int i = 0; i < genreRatings.Count; i++) genreTopicRating.ApplyRating(genreRatings[i], i, false);
    }

    /// <summary>A platform's fit hints; none shown while hints are off.</summary>
    public void ShowPlatformFit(string[] audienceHints, IReadOnlyDictionary<Cartridge.Rules.Genres.GameGenreType, string> genreHints)
    {
        fitGroup.SetActive(true);
        pegiRating.GameObject.SetActive(true);
        pegiRating.ApplyRating(audienceHints, null);
        genreRating.ApplyRating(genreHints);
    }

    /// <summary>The warning of a saturated topic: "warning1" below 20, "warning2" below 50, "warning3" below 70, else "warning4".</summary>
    public void ShowSaturation(double saturation, Cartridge.Core.Config.GameConfig config)
    {
        SaturationWarning = SaturationSpriteName(saturation);
        topicSaturationWaring.GameObject.SetActive(SaturationWarning != null);
        var sprite = SaturationWarning == null ? null : config?.GetTopicSaturationSprite(SaturationWarning);
        if (sprite == null) return;
        // the plain yellow mark stands in only while there is no picture: a tint would hide the level's colour
        topicSaturationWaring.Sprite = sprite;
        topicSaturationWaring.Color = Color.White;
    }

    public static string SaturationSpriteName(double saturation) => saturation switch
    {
        <= 0 => null,
        < 20 => "warning1",
        < 50 => "warning2",
        < 70 => "warning3",
        _ => "warning4",
    };

    /// <summary>Where a tap goes; the screen that fills the list sets it.</summary>
    public Action<ConceptEntry> OnItemClickedCallback;

    /// <summary>Fills the entry with the picture at that path and wires its tap.</summary>
    public ConceptEntry Show(object content, string name, string detail, string value, string iconPath, bool selected, bool available, Action<ConceptEntry> onTap)
    {
        OnItemClickedCallback = onTap;
        return Show(content, name, detail, value, IconAt(iconPath), selected, available);
    }

    /// <summary>The shipped picture at that path, or none.</summary>
    protected Kestrune.Engine.Rendering.Sprite IconAt(string path)
    {
        var picture = string.IsNullOrEmpty(path) ? null : Runtime?.Resources?.LoadImage(path);
        return picture == null ? null : new Kestrune.Engine.Rendering.Sprite(picture, name: path);
    }

    /// <summary>Fills the entry: a refused candidate shows "?" and a black icon.</summary>
    public ConceptEntry Show(object content, string name, string detail, string value, Kestrune.Engine.Rendering.Sprite sprite, bool selected, bool available)
    {
        Content = content;
        _button ??= GameObject.GetComponent<Button>();
        _face ??= GameObject.GetComponent<UIImage>();
        _button.TargetGraphic = _face;
        textName.TranslatedText = available ? name : "?";
        textDetail.TranslatedText = detail ?? string.Empty;
        textValue.TranslatedText = value ?? string.Empty;
        icon.Sprite = sprite;
        icon.Color = sprite == null ? Color.Clear : available ? Color.White : Color.Black;
        IsAvailable = available;
        SetSelected(selected);
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(OnItemClicked);
        IsUsable = true;
        fitGroup.SetActive(false);
        genreTopicRating.GameObject.SetActive(false);
        genreRating.GameObject.SetActive(false);
        topicSaturationWaring.GameObject.SetActive(false);
        SaturationWarning = null;
        return this;
    }

    public void OnItemClicked() => OnItemClickedCallback?.Invoke(this);

    /// <summary>Whether a tap may take the entry; an entry that refuses says so itself.</summary>
    public virtual bool IsSelectable() => IsAvailable && IsUsable;

    protected void Shake() => GameObject.GetComponent<Wobble>()?.Shake();

    /// <summary>Whether a tap takes the entry (a genre of the other slot, an unaffordable platform do not).</summary>
    public bool IsUsable { get; private set; } = true;

    public void SetUsable(bool usable)
    {
        IsUsable = usable;
        textName.Color = usable && IsAvailable ? inkColor : faintColor;
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (_face == null) return;
        _face.Color = selected ? selectedColor : faceColor;
        textName.Color = IsAvailable ? inkColor : faintColor;
    }
}
