using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>One of the fifteen command slots of the office menu: a pill with an icon and a label.</summary>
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
        Name = "command" + index, Height = Height, Plate = PlateRole.Pill, Components = { typeof(ButtonMainCommand) },
        LabelAlign = RichTextAlignment.Left, LabelPlace = Place.Inset(48, 0, 6, 0),
        Children = { new Icon { Name = "icon", Place = Place.At(0, 0.5f, 32, 32, 6) } },
    };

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
