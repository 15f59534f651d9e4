using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// One of the fifteen command slots of the office menu: a pill with an icon and a label; under the pointer it takes the
/// accent's outline and a chevron and slides to the right.
/// </summary>
public class ButtonMainCommand : Component
{
    public const float Height = 40;
    public const float Width = 300;

    [Ui(TextButton.LabelName)] public RichTextUI label;
    [Ui("icon")] public UIImage icon;

    /// <summary>The label key the slot was last registered with; a novice guide finds its target by it.</summary>
    public string butonId;

    private Action _callback;

    public static Node Tree(Theme t, int index) => new TextButton
    {
        Name = "command" + index, Height = Height, Plate = PlateRole.MenuItem, Components = { typeof(ButtonMainCommand), typeof(HoverChevron) },
        LabelAlign = RichTextAlignment.Left, LabelPlace = Place.Inset(48, 0, 26, 0),
        // The longest commands ("Develop Expansion Pack...") take a little smaller type rather than a wider menu.
        Setup = go => Cartridge.UI.Framework.Notifications.PanelNotifications.FitText(go.Transform.Find(TextButton.LabelName).GameObject, 14),
        Children =
        {
            new Icon { Name = "icon", Place = Place.At(0, 0.5f, 32, 32, 6) },
            new Text
            {
                Name = ChevronName, Role = TextRole.Button, FontSize = 26, Color = t.AccentDeep, Align = RichTextAlignment.Center, Wrap = false, Active = false,
                Place = Place.At(1, 0.5f, 20, 36, -6), Setup = go => go.GetComponent<Kestrune.Engine.UI.TextGraphic>().Text = "›",
            },
        },
    };

    /// <summary>The chevron's object: shown while the pointer is over the item, as the mock marks the one a click takes.</summary>
    public const string ChevronName = HoverChevron.ChevronName;

    [Ui(ChevronName)] public GameObject chevron;

    private System.Numerics.Vector2? _iconRest, _chevronRest;

    protected override void OnUpdate()
    {
        // The icon and the chevron ride on the pill as it lifts and slides; the label follows its face by itself.
        var shift = Button?.TargetGraphic is UIImage { Plate: { } plate } face ? PlateDrawer.Shift(plate, face.ShownState) : System.Numerics.Vector2.Zero;
        Follow(icon ? icon.RectTransform : null, ref _iconRest, shift);
        Follow(chevron ? chevron.RectTransform : null, ref _chevronRest, shift);
    }

    private static void Follow(RectTransform rt, ref System.Numerics.Vector2? rest, System.Numerics.Vector2 shift)
    {
        if (rt == null) return;
        rest ??= rt.AnchoredPosition;
        var at = rest.Value + shift;
        if (rt.AnchoredPosition != at) rt.AnchoredPosition = at;
    }

    public Button Button => GameObject.GetComponent<Button>();

    protected override void OnCreate() => Button?.OnClick.AddListener(() => _callback?.Invoke());

    /// <summary>The handler a click runs; none makes the slot do nothing.</summary>
    public void SetCallback(Action callback) => _callback = callback;

    public bool HasCallback => _callback != null;

    public string Label => label.Text ?? string.Empty;

    /// <summary>The slot's alpha; at 0 it also stops taking clicks.</summary>
    public float Alpha
    {
        get => Group.Alpha;
        set
        {
            Group.Alpha = value;
            Group.BlocksRaycasts = value > 0;
        }
    }

    private CanvasGroup Group => GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
