/*
 * Builds and animates the training visuals that hang under a figure's transform. Create makes the
 * display with a hidden category icon, which ShowTraining and HideTraining then switch on and off.
 * ShowGain builds an icon and a label per gain and appends them to the gains list; OnUpdate passes
 * the frame time to Step, which moves, fades and finally removes those entries. Several gains can
 * run at once, each on its own age.
 */
using System.Numerics;
using Cartridge.Office.Stage;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Figures;

/// <summary>
/// What a figure shows of its training: the icon of the training's category beside the head while a skill training
/// runs, and for every gain the skill's icon with the points gained, rising and fading.
/// </summary>
public class TrainingDisplay : CachedComponentsBehaviour
{
    public const double GainSeconds = 1.4;
    public const float GainRise = 0.45f;
    private const int SortingOrder = 6000;
    private const float IconScale = 0.42f;
    private static readonly Vector3 CategoryPlace = new(0.62f, 1.38f, 0);
    private static readonly Vector3 GainPlace = new(0.62f, 0.55f, 0);
    private static readonly Color GainColour = Color.FromBytes(0x0F, 0x8F, 0x4A);

    public SpriteRenderer categoryIcon;
    public MonitorFont font;
    public readonly List<Gain> gains = new();

    public class Gain
    {
        public GameObject root;
        public SpriteRenderer icon;
        public MonitorText text;
        /// <summary>
        /// Seconds added up by Step since the gain was made; height and opacity both follow from
        /// it.
        /// </summary>
        public double age;
        public TrainingAnimationData data;
    }

    /// <summary>The display under a figure's scene object.</summary>
    public static TrainingDisplay Create(Transform figure, MonitorFont font)
    {
        var go = new GameObject("training", figure);
        var display = go.AddComponent<TrainingDisplay>();
        display.font = font;
        var icon = new GameObject("category", go.Transform);
        icon.Transform.LocalPosition = CategoryPlace;
        icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1);
        display.categoryIcon = icon.AddComponent<SpriteRenderer>();
        display.categoryIcon.SortingOrder = SortingOrder;
        // Stays hidden until ShowTraining brings a sprite, so a new display reports no training.
        icon.SetActive(false);
        return display;
    }

    public bool ShowsTraining => categoryIcon && categoryIcon.GameObject.ActiveSelf;

    public void ShowTraining(Sprite category)
    {
        if (!categoryIcon) return;
        categoryIcon.Sprite = category;
        // A null category hides the icon, so ShowsTraining then turns false.
        categoryIcon.GameObject.SetActive(category != null);
    }

    public void HideTraining()
    {
        if (categoryIcon) categoryIcon.GameObject.SetActive(false);
    }

    /// <summary>One gain: the skill's icon and "+" the points, rising from beside the figure.</summary>
    public void ShowGain(TrainingAnimationData data)
    {
        var root = new GameObject("gain", Transform);
        root.Transform.LocalPosition = GainPlace;
        var icon = new GameObject("icon", root.Transform);
        icon.Transform.LocalScale = new Vector3(IconScale * 0.7f, IconScale * 0.7f, 1);
        var iconRenderer = icon.AddComponent<SpriteRenderer>();
        iconRenderer.Sprite = data.icon;
        iconRenderer.SortingOrder = SortingOrder + 1;
        var label = new GameObject("points", root.Transform);
        label.Transform.LocalPosition = new Vector3(0.24f, 0.14f, 0);
        var text = label.AddComponent<MonitorText>();
        text.font = font;
        text.cellWidth = 0.14f;
        text.lineHeight = 0.25f;
        // Scaled by 500 and rounded half to even: a bonus of 0.02 reads "+10", and a product of
        // 2.5 reads "+2".
        text.Text = "+" + Math.Round(data.valueBonus * 500, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.VisibleCharacters = text.Text.Length;
        // Step overwrites entry 0 of this list, so the colour must be added before the gain is
        // stepped.
        text.lineColors.Add(GainColour);
        text.SortingOrder = SortingOrder + 1;
        gains.Add(new Gain { root = root, icon = iconRenderer, text = text, data = data });
    }

    protected override void OnUpdate() => Step(Runtime.Time.DeltaTime);

    /// <summary>Moves the gains on by that many seconds; a gain that has risen its whole way goes.</summary>
    public void Step(double seconds)
    {
        // Runs backwards because RemoveAt shifts the later entries down, and those have already
        // been stepped.
        for (int i = gains.Count - 1; i >= 0; i--)
        {
            var gain = gains[i];
            gain.age += seconds;
            // Share of the way done, capped at 1 so a long frame cannot overshoot. At 0.7 seconds
            // it is 0.5: the gain has risen 0.225 and its opacity is 1 - 0.25 = 0.75, so it fades
            // slowly at first and faster towards the end.
            float f = (float)Math.Min(1, gain.age / GainSeconds);
            if (gain.root) gain.root.Transform.LocalPosition = GainPlace + new Vector3(0, GainRise * f, 0);
            var fade = new Color(1, 1, 1, 1 - f * f);
            if (gain.icon) gain.icon.Color = fade;
            if (gain.text)
            {
                gain.text.lineColors[0] = GainColour with { A = 1 - f * f };
            }
            // At the full 1.4 seconds the entry leaves the list even if its root is already gone.
            if (f < 1) continue;
            if (gain.root) Runtime?.Destroy(gain.root);
            gains.RemoveAt(i);
        }
    }
}
