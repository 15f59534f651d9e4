using System.Collections;
using System.Globalization;
using Cartridge.Office.Audio;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// A split-flap counter: a row of digits, each rolling upwards to its target one flap at a time with a throttled
/// flip sound, or set at once. A number longer than the row adds digits at the front, so the whole value shows.
/// </summary>
public class OldNumberDisplay : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(OldNumberDisplay));

    [Inject] public Sound sound;

    public int digitCount = 7;
    public string startingNumber = "0";
    [Ui("template/digit")] public OldNumberDigit digitTemplate;
    [Ui("digits")] public RectTransform digitLayout;

    /// <summary>Least engine seconds between two flip sounds, whichever digits flap.</summary>
    public float flapSoundDelay = 0.05f;

    public List<OldNumberDigit> digits = new();
    public double nextFlapSound;

    private float _fontSize;

    /// <summary>A counter of <paramref name="count"/> digits, each <paramref name="digitWidth"/> wide with a gap between them.</summary>
    public static Node Tree(Theme t, string name, int count, float digitWidth, float height, Place place)
    {
        float gap = t.Space(0);
        float fontSize = height * 0.62f;
        var face = t.Ink;
        return new Group
        {
            Name = name, Place = place, Components = { typeof(OldNumberDisplay) },
            Setup = go => go.GetComponent<OldNumberDisplay>().digitCount = count,
            Children =
            {
                // Held in a row of its own, so that the copies come with their share of the digits' row.
                new Row { Name = "template", Active = false, Place = Place.TopLeft(digitWidth, height), Children = { OldNumberDigit.Tree(t, fontSize, face, t.OnAccent) } },
                new Row { Name = "digits", Spacing = gap, Place = Place.Center(count * digitWidth + (count - 1) * gap, height) },
            },
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (digits.Count == 0) SetDisplay(startingNumber);
    }

    // The digits are made on first use, so a display set before it first shows already has them.
    private void EnsureDigits(int wanted)
    {
        var template = digitTemplate.GameObject;
        if (_fontSize <= 0) _fontSize = digitTemplate.textBg.FontSize;
        bool first = digits.Count == 0;
        int target = Math.Max(digitCount, wanted);
        while (digits.Count < target)
        {
            var copy = Runtime.Instantiate(template, digitLayout);
            copy.SetActive(true);
            var digit = copy.GetComponent<OldNumberDigit>();
            digit.TakeNewRoutineTag();
            // Added in front: the new leading digits stand for the zeros the shorter row did not show.
            copy.Transform.SetAsFirstSibling();
            if (!first) digit.Number = 0;
            digits.Insert(0, digit);
        }
        if (!first || digits.Count > digitCount) Refit();
    }

    // A wider number shares the row's width: narrower digits with smaller figures.
    private void Refit()
    {
        float scale = Math.Min(1f, digitCount / (float)digits.Count);
        foreach (var digit in digits) digit.FontSize = _fontSize * scale;
    }

    /// <summary>The number padded with zeros to the row; a longer one widens the row first.</summary>
    private string Padded(string number)
    {
        number ??= string.Empty;
        EnsureDigits(number.Length);
        return number.PadLeft(digits.Count, '0');
    }

    /// <summary>Shows the number at once, without sound.</summary>
    public void SetDisplay(string number)
    {
        if (number != null && !number.All(char.IsAsciiDigit))
        {
            log.ErrorMain("The counter shows digits only, not '" + number + "'.");
            return;
        }
        string text = Padded(number);
        for (int i = 0; i < text.Length && i < digits.Count; i++)
        {
            int value = text[i] - '0';
            if (digits[i].Number != value) digits[i].Number = value;
        }
    }

    public void SetDisplay(long number) => SetDisplay(Math.Max(0, number).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Rolls every digit towards the number, each under its own tag; ends one frame after no digit rolls any more.
    /// Rolls from an earlier target keep going: a caller that retargets stops them first.
    /// </summary>
    public IEnumerator LerpTowardsDisplay(long numberAsInt, Func<float> speed)
    {
        string text = Padded(Math.Max(0, numberAsInt).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < text.Length && i < digits.Count; i++)
        {
            var digit = digits[i];
            Runtime.Routines.Start(digit, digit.LerpNumber(text[i] - '0', speed, OnTick), tag: digit.RoutineTag);
        }
        while (digits.Any(d => d.IsAnimating)) yield return null;
        yield return null;
    }

    /// <summary>Stops the rolls of this display's digits; a flap under way finishes its movement.</summary>
    public void StopLerpTowards()
    {
        foreach (var digit in digits)
        {
            if (!digit.IsAnimating) continue;
            Runtime.Routines.StopByTag(digit.RoutineTag);
            digit.IsAnimating = false;
        }
    }

    /// <summary>The tag of digit i's rolls.</summary>
    public string GetDigitRoutineTag(int i) => digits[i].RoutineTag;

    /// <summary>The number the digits show now.</summary>
    public string Shown => string.Concat(digits.Select(d => d.Number < 0 ? "" : d.Number.ToString(CultureInfo.InvariantCulture)));

    private void OnTick()
    {
        if (!IsEnabled) return;
        double now = Runtime.Time.Time;
        if (now < nextFlapSound) return;
        nextFlapSound = now + flapSoundDelay;
        sound.playSoundOnce("flipflap", 0.5);
    }
}
