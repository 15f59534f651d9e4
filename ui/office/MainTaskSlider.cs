/*
 * Shows how far a main task has come as a bar, a percentage and a row of stars. Show writes them
 * all: it takes the bar and the text from Percent and the stars from the record itself. Tree
 * builds the controls under the names the fields are bound to.
 */
using Cartridge.UI.Office.Tasks;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>A main task's bar on the main tab: a third per level, the paid share of the current one, and a star per level reached.</summary>
public class MainTaskSlider : Component
{
    public const int Levels = 3;

    [Ui("track")] public Slider slider;
    [Ui("percent")] public RichTextUI contextLab;
    [Ui("stars/star{0}", Count = Levels)] public MainTaskStar[] stars;

    public static Node Tree(Theme t, string name)
    {
        var starRow = new Row { Name = "stars", Width = Levels * 30 + 2 * 4, Height = 30, Spacing = 4 };
        for (int i = 0; i < Levels; i++) starRow.Children.Add(MainTaskStar.Tree(t, "star" + i));
        return new Row
        {
            Name = name, Flex = 1, Spacing = t.Space(2), Align = TextAnchor.MiddleLeft, Components = { typeof(MainTaskSlider) },
            Children =
            {
                new SliderBar { Name = "track", Flex = 1, Height = 16, Min = 0, Max = 100, WholeNumbers = true, HandleWidth = 0 },
                new Text { Name = "percent", Role = TextRole.Label, Width = 64, Height = 30, Wrap = false, Align = RichTextAlignment.Right },
                starRow,
            },
        };
    }

    /// <summary>The bar's value: 33 per level reached plus a third of the paid share, 100 once complete.</summary>
    public static int Percent(MainTaskData data)
    {
        if (data == null) return 0;
        if (data.isComplete) return 100;
        // Level 1 with a ratio of 0.5 gives floor(16.65) + 33 = 49. A full ratio at level 2 gives
        // 33 + 66 = 99, so 100 is left for a complete task.
        return (int)Math.Floor(data.ratio * 33.3) + 33 * Math.Clamp(data.curLevel, 0, 2);
    }

    public int Value => (int)slider.Value;

    public string Text => contextLab.TranslatedText;

    public void Reset() => Show(null);

    public void Show(MainTaskData data)
    {
        slider.Interactable = false;
        int value = Percent(data);
        slider.MinValue = 0;
        slider.MaxValue = 100;
        // Set after the range, so the value is measured against 0 to 100, and without raising the
        // slider's change event.
        slider.SetValueWithoutNotify(value);
        contextLab.TranslatedText = value + "%";
        // Level 2 lights the first two stars; a complete task lights all of them, and null data
        // lights none.
        for (int i = 0; i < stars.Length; i++) stars[i].ShowStar(data != null && (data.isComplete || i < data.curLevel));
    }
}
