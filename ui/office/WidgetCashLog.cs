/*
 * Draws one cash log entry and lets its caller animate it. SetCashLogEntry fills in the texts and
 * the colour; UpdateAnimation and SetHeight01 then move, fade and shrink the row by the fractions
 * passed in, as the widget keeps no clock of its own.
 */
using Kestrune.Common.Localisation;
using Cartridge.Core.Model;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using System.Numerics;
using Text = Kestrune.Engine.UI.Trees.Text;
using UIFacade = Cartridge.UI.Framework.Facade.UI;

namespace Cartridge.UI.Office;

/// <summary>One pop-up of the cash log: an amount (green or red) and its label, sliding in from the side.</summary>
public class WidgetCashLog : Component
{
    public const float defaultHeight = 30;
    /// <summary>
    /// The share of the slide's own width by which it starts out of place: a slide 200 wide begins
    /// 100 off, is 50 off at t = 0.5 and sits in place at t = 1.
    /// </summary>
    public const float fadeInModifyer = 0.5f;

    public static readonly Color colorPositive = Color.FromBytes(0x19, 0x6C, 0x30);
    public static readonly Color colorNegative = Color.FromBytes(0xB8, 0x33, 0x2F);

    [Ui("slide/amount")] public RichTextUI textAmmount;
    [Ui("slide/label")] public RichTextUI textLabel;
    [Ui("slide")] public RectTransform scalerRect;

    public static Node Tree(Theme t) => new Group
    {
        Name = "entry", Height = defaultHeight, Components = { typeof(WidgetCashLog) },
        Children =
        {
            new Box
            {
                Name = "slide", Color = t.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Pill, CatchesPointer = false,
                Children =
                {
                    new Text { Name = "amount", Role = TextRole.Label, Wrap = false, Align = RichTextAlignment.Right, Place = Place.Left(90, 0) },
                    new Text { Name = "label", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Inset(100, 0, 8, 0) },
                },
            },
        },
    };

    public double Amount { get; private set; }

    public void SetCashLogEntry(CashLogEntry entry, UIFacade ui)
    {
        Amount = entry.amount;
        // The colour goes by the exact amount, the text by the floored one: -0.4 is red and floors
        // to -1, while 0.4 is green and floors to 0.
        textAmmount.Color = entry.amount < 0 ? colorNegative : colorPositive;
        double shown = Math.Floor(entry.amount);
        textAmmount.TranslatedText = ui != null ? ui.getShortNumberString(shown) : shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Cartridge.UI.Framework.Controls.LocalizedLabel.Show(textLabel, entry.Label);
    }

    /// <summary>Slides in from the side while fading in, t from 0 to 1.</summary>
    public void UpdateAnimation(float t)
    {
        scalerRect.AnchoredPosition = new Vector2((1 - t) * scalerRect.Size.X * fadeInModifyer, 0);
        // The tree gives the slide no CanvasGroup, so the first call adds one and later calls find
        // it.
        var group = scalerRect.GameObject.GetComponent<CanvasGroup>() ?? scalerRect.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = t;
    }

    /// <summary>The row's height as a fraction of its full height, so a finished entry collapses.</summary>
    public void SetHeight01(float f)
    {
        var element = GameObject.GetComponent<LayoutElement>();
        // A fraction of 0.5 gives 15 of the 30 units; values outside 0 to 1 count as the nearer
        // end.
        if (element != null) element.PreferredHeight = defaultHeight * Math.Clamp(f, 0, 1);
    }
}
