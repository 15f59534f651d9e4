/*
 * Builds and fills a lab project entry on top of the priced entry. Tree shifts the inherited texts
 * to make room for an icon and adds a lock plate, inactive at first, under the node names the Ui
 * fields bind to. OnSetContent shows or hides that plate from the project id and the player level.
 * IsSelectable evaluates the same rule afresh at tap time instead of reading what was drawn.
 */
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;
using System.Numerics;
using Cartridge.Core.Config;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// An entry of the lab projects list: the project's name, its description and its size in points. The hardware
/// research stays locked, and cannot be taken, until the player level passes 8.
/// </summary>
public class SelectionItemProject : PricedSelectionItem<ResearchItem>
{
    public const string TextSize = "Project Size: ";
    public const string HardwareId = "hardware";
    /// <summary>
    /// The last level that is still locked: at 8 the hardware project is closed, at 9 it opens.
    /// </summary>
    public const int HardwareUnlockLevel = 8;

    public const string TextLockTitle = "Achievement_Reward_HardwareLabText1";
    public const string TextLockText = "Achievement_Reward_HardwareLabText2";

    [Inject] private DataStore dataStore;
    [Inject] private GameConfig gameConfig;

    [Ui("icon")] public UIImage imageIcon;
    [Ui("lock")] public GameObject goLock;
    [Ui("lock/title")] public RichTextUI textLockTitle;
    [Ui("lock/text")] public RichTextUI textLockText;

    private const float IconSize = 56;

    /// <summary>The priced entry with the project's picture at its left and a lock over it, shown while it is locked.</summary>
    public static Node Tree(Theme t)
    {
        var entry = (Box)Tree<SelectionItemProject>(t);
        float textLeft = t.Space(3) + IconSize + t.Space(2);
        // Runs before the lock plate is added and touches only direct Text children, so the
        // plate's own texts keep their places.
        foreach (var text in entry.Children.OfType<Text>())
        {
            var place = text.Place.Value;
            // Narrows the text by the icon's width plus one gap and moves it by half of that. With
            // a centred pivot the right edge stays put: for a gap of 8, the width drops by 64 and
            // the centre moves 32, so only the left edge shifts, by 64.
            text.Place = new Place(place.AnchorMin, place.AnchorMax, place.Pivot, place.SizeDelta - new Vector2(textLeft - t.Space(3), 0),
                place.Position + new Vector2((textLeft - t.Space(3)) / 2, 0));
        }
        entry.Children.Insert(0, new Icon { Name = "icon", Place = Place.At(0, 0.5f, IconSize, IconSize, t.Space(3)) });
        // Over the description only: the locked project still shows what it is.
        entry.Children.Add(new Box
        {
            Name = "lock", Color = t.Colour("disabledFace"), Plate = PlateRole.Well, CatchesPointer = false, Active = false,
            Place = Place.Inset(textLeft - t.Space(2), 36, t.Space(2), t.Space(1)),
            Children =
            {
                new Text { Name = "title", Role = TextRole.Label, Color = t.Ink, Wrap = false, Place = Place.Inset(t.Space(2), 4, t.Space(2), 26) },
                new Text { Name = "text", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Inset(t.Space(2), 26, t.Space(2), 4) },
            },
        });
        return entry;
    }

    /// <summary>Whether the entry shows the project locked.</summary>
    public bool IsLocked => Content != null && IsLockedProject(Content);

    protected override string NameOf(ResearchItem content) => ABVExtensions.localize(content.name ?? content.id ?? string.Empty);

    protected override string DescriptionOf(ResearchItem content)
    {
        // A project without a points cost shows the label with no number. Invariant formatting
        // keeps the digits independent of the system culture.
        string size = ABVExtensions.localize(TextSize) + (content.pointsCost is { } points ? points.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);
        string description = string.IsNullOrEmpty(content.description) ? string.Empty : ABVExtensions.localize(content.description) + "  ";
        return description + size;
    }

    protected override void OnSetContent(ResearchItem content, object setContentParams)
    {
        base.OnSetContent(content, setContentParams);
        bool locked = IsLockedProject(content);
        goLock.SetActive(locked);
        textLockTitle.TranslatedText = locked ? ABVExtensions.localize(TextLockTitle) : string.Empty;
        textLockText.TranslatedText = locked ? ABVExtensions.localize(TextLockText) : string.Empty;
        imageIcon.Sprite = gameConfig.GetProjectIcon(content.iconUri);
        // Without a sprite the image is switched off, so no plain white box is drawn.
        imageIcon.Enabled = imageIcon.Sprite != null;
        imageIcon.Color = locked ? Color.White.WithAlpha(0.45f) : Color.White;
    }

    /// <summary>
    /// Only the hardware id can lock. Missing settings count as level 0, which keeps it locked.
    /// </summary>
    private bool IsLockedProject(ResearchItem content) => content.id == HardwareId && (dataStore?.settings?.achievementCurrentLevel ?? 0) <= HardwareUnlockLevel;

    /// <summary>
    /// Projects carry no cash price here; their size in points goes into the description instead.
    /// </summary>
    protected override double CostOf(ResearchItem content) => 0;

    public override bool IsSelectable()
    {
        // Null content does not count as locked, so the base decides that case. A locked project
        // shakes its button, if there is one, and refuses the tap.
        if (!IsLocked) return base.IsSelectable();
        button?.Shake();
        return false;
    }
}
