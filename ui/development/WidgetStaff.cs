/*
 * Builds and fills one row of the staff list: a slot holding the member's icon and drag token, the
 * name, two point values and a workload bar. Tree lays out the nodes, and the Ui paths on the
 * fields pick them out by name. Factory.Create adds a row to the list; Initialize then stores the
 * staff id on the drag token and calls UpdateUI, which looks the member up in the company by that
 * id. The workload is separate: it changes only through SetWorkLoad. StaffSlotTree also builds the
 * responsibility slots, which have a face and an empty marker instead of a token.
 */
using System.Globalization;
using System.Numerics;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// A staff member in the development stage screen's staff list: the face token to drag (in the entry's own slot),
/// name, design and technology points and the workload bar.
/// </summary>
public sealed class WidgetStaff : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(WidgetStaff));

    /// <summary>
    /// Optional, so it may be null; UpdateUI then logs an error and leaves the row as it was.
    /// </summary>
    [Inject(Optional = true)] private GameManager gameManager;
    /// <summary>
    /// Used only to format the workload percentage; SetWorkLoad has its own format for when it is
    /// absent.
    /// </summary>
    [Inject(Optional = true)] private Cartridge.UI.Framework.Facade.UI ui;

    /// <summary>
    /// Each path follows the node names given in Tree, StaffSlotTree and TokenTree, so renaming a
    /// node there means changing the path here too.
    /// </summary>
    [Ui("texts/name")] public RichTextUI textName;
    /// <summary>
    /// Holds the row's only copy of the staff id, which UpdateUI reads back.
    /// </summary>
    [Ui("slot/token")] public DraggableStaffItem draggableStaffItem;
    [Ui("slot")] public StaffSlot staffSlot;
    [Ui("texts/points/design")] public RichTextUI textDesignPoints;
    [Ui("texts/points/tech")] public RichTextUI textTechPoints;
    [Ui("load/text")] public RichTextUI textWorkLoad;
    [Ui("load/fill")] public UIImage progressWorkLoad;
    [Ui("slot/icon")] public WidgetStaffIcon staffIcon;

    // Green up to a full load, red from half as much again.
    public Color colorWorkLoadNone = Color.FromBytes(0x3D, 0xBA, 0x5C);
    public Color colorWorkLoadFull = Color.FromBytes(0xE8, 0x55, 0x4F);

    public DraggableStaffItem DraggableStaffItem => draggableStaffItem;

    public StaffSlot StaffSlot => staffSlot;

    public string CharacterName
    {
        // Lasts until the next successful UpdateUI, which writes the member's own name over it.
        set => textName.TranslatedText = value;
    }

    public int StaffId
    {
        // Only stores the id; the row keeps showing the previous member until UpdateUI runs.
        set => draggableStaffItem.CharacterId = value;
    }

    public static Node Tree(Theme t) => new Box
    {
        Name = "staff", Height = 64, Color = t.Surface, Components = { typeof(WidgetStaff) },
        Children =
        {
            StaffSlotTree(t, "slot", withFace: false, Place.At(0, 0.5f, 52, 52, 6)),
            new Column
            {
                Name = "texts", Place = Place.Inset(66, 4, 8, 26),
                Children =
                {
                    new Text { Name = "name", Role = TextRole.Label, Wrap = false, Height = 20 },
                    new Row
                    {
                        Name = "points", Height = 18, Spacing = 8,
                        Children =
                        {
                            new Icon("icon_design") { Name = "designIcon", Width = 18 },
                            new Text { Name = "design", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Flex = 1 },
                            new Icon("icon_technology") { Name = "techIcon", Width = 18 },
                            new Text { Name = "tech", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Flex = 1 },
                        },
                    },
                },
            },
            new Box
            {
                Name = "load", Color = t.Well, Place = Place.Span(0, 1, 1, 1, 66, -24, 8, 4), CatchesPointer = false,
                Children =
                {
                    new Box { Name = "fill", Color = t.Accent, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) },
                    new Text { Name = "text", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Inset(0, 0, 4, 0) },
                },
            },
        },
    };

    /// <summary>
    /// A slot with its drop target and a token. A staff entry's slot draws the member by its icon; a responsibility
    /// slot by the occupant's face and short name, with the empty marker and the hover highlight.
    /// </summary>
    public static Box StaffSlotTree(Theme t, string name, bool withFace, Place? place = null, float height = 0)
    {
        // The same StaffSlot component serves both kinds of slot; withFace picks the colour and
        // the children.
        var slot = new Box { Name = name, Color = withFace ? t.Well : t.AccentTint, Place = place, Height = height, Components = { typeof(StaffSlot) } };
        slot.Children.Add(new Group { Name = "target", Place = Place.Fill });
        if (withFace)
        {
            var empty = EmptySlot.Of(t, "empty", PanelDevelopmentStage.TextEmptySlot);
            empty.Components.Add(typeof(Cartridge.UI.Framework.Controls.DefaultABVWidget));
            slot.Children.Add(empty);
            slot.Children.Add(new Box { Name = "face", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(8, 4, 8, 26) });
            slot.Children.Add(new Text { Name = "name", Role = TextRole.Caption, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Bottom(22, 2) });
            slot.Children.Add(new Box { Name = "hover", Color = t.AccentTint, CatchesPointer = false, Active = false, Place = Place.Inset(0) });
        }
        else
        {
            // A staff entry starts with its member's token; a responsibility slot starts empty.
            slot.Children.Add(WidgetStaffIcon.Tree(t));
            // The token goes in under the name "token", which the path "slot/token" relies on;
            // slots built with a face have no such child.
            slot.Children.Add(TokenTree(t));
        }
        return slot;
    }

    private static Node TokenTree(Theme t) => new Box
    {
        Name = "token", Color = Color.Clear, Place = Place.Fill, Components = { typeof(DraggableStaffItem), typeof(CanvasGroup) },
        Children =
        {
            new Box
            {
                // Starts inactive, so the row at rest shows the icon from WidgetStaffIcon and not
                // this second face.
                Name = "drag", Color = t.AccentTint, CatchesPointer = false, Place = Place.Fill, Active = false,
                Children = { new Box { Name = "face", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(2) } },
            },
        },
    };

    protected override void OnCreate()
    {
        // Set here and not in StaffSlotTree, because that method also builds responsibility slots,
        // which must not get these values.
        staffSlot.isStaffWidget = true;
        staffSlot.isAcceptingOtherStaffItems = false;
    }

    public void Initialize(int staffId)
    {
        // The id has to be stored first, since UpdateUI finds the member through it.
        draggableStaffItem.CharacterId = staffId;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Covers both a missing game manager and a manager that has no company yet.
        var company = gameManager?.company;
        if (company == null)
        {
            log.ErrorMain("company == null");
            return;
        }
        var c = company.getStaffById(draggableStaffItem.CharacterId);
        // An id without a member is passed over without a log entry, and the row keeps its earlier
        // contents.
        if (c == null) return;
        textName.TranslatedText = c.name;
        staffIcon.SetCharacter(c);
        // Factors are scaled by 500 and rounded down: 0.25 shows 125, and 0.333 gives 166.5 and
        // shows 166.
        textDesignPoints.TranslatedText = Math.Floor(c.designFactor * 500).ToString(CultureInfo.InvariantCulture);
        textTechPoints.TranslatedText = Math.Floor(c.technologyFactor * 500).ToString(CultureInfo.InvariantCulture);
        staffSlot.UpdateFace(c);
    }

    /// <summary>The bar at the load (1 is 100 %), green up to a full load and red from 150 %.</summary>
    public void SetWorkLoad(double p)
    {
        // The length stops at the full track, so above 100 % only the colour and the text still
        // tell loads apart.
        float fill = (float)Math.Clamp(p, 0, 1);
        var rt = progressWorkLoad.RectTransform;
        // The right anchor is a share of the track's width, and the zero offset below puts the
        // edge exactly on it, so the bar keeps its proportion at any row width.
        rt.AnchorMax = new Vector2(fill, 1);
        rt.OffsetMax = Vector2.Zero;
        // The blend starts above a load of 1: 0.8 gives 0 (green), 1.25 gives 0.5 (halfway) and
        // 1.5 or more gives 1 (red).
        progressWorkLoad.Color = Color.Lerp(colorWorkLoadNone, colorWorkLoadFull, (float)Math.Clamp((p - 1) * 2, 0, 1));
        double percent = Math.Round(p * 100, MidpointRounding.ToEven);
        // The plus binds tighter than the ??, so " %" is added only to the fallback number, not to
        // the text from ui.
        textWorkLoad.TranslatedText = ui?.getPercentNumberString(percent) ?? percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    /// <summary>Serves new entries, injected copies of the staff list's entry template.</summary>
    public sealed class Factory
    {
        private readonly ItemList list;

        public Factory(ItemList list) => this.list = list;

        /// <summary>
        /// The new row has no member yet; call Initialize on it next.
        /// </summary>
        public WidgetStaff Create() => list.Add<WidgetStaff>();
    }
}
