using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// One split-flap digit: a face with the number and three half flaps. A change folds the top half with the old digit
/// down, then unfolds the bottom half with the new one; a roll always goes upwards, wrapping from 9 to 0.
/// </summary>
public class OldNumberDigit : CachedComponentsBehaviour
{
    private static int digitCount;

    /// <summary>Height of the folding top flap over time 0..1.</summary>
    public Func<float, float> flapInCurve = t => 1 - t * t;

    /// <summary>Height of the unfolding bottom flap over time 0..1.</summary>
    public Func<float, float> flapOutCurve = t => 1 - (1 - t) * (1 - t);

    [Ui("face/text")] public RichTextUI textBg;
    [Ui("up")] public RectTransform flapUp;
    [Ui("down")] public RectTransform flapDown;
    [Ui("back")] public RectTransform flapBG;
    [Ui("up/text")] public RichTextUI textFlapUp;
    [Ui("down/text")] public RichTextUI textFlapDown;
    [Ui("back/text")] public RichTextUI textFlapBG;

    private int currentNumber = -1;
    private bool isAnimating;
    private int position;
    private RoutineHandle flap;

    private string routineTag;

    /// <summary>The tag of this digit's rolls: its own, so no other digit or display can stop them.</summary>
    public string RoutineTag => routineTag ??= NewTag();

    /// <summary>A copy of a digit copies its tag too: the display gives each new digit one of its own.</summary>
    public void TakeNewRoutineTag() => routineTag = NewTag();

    private static string NewTag() => "old_number_display_coroutine_animate_digit_" + Interlocked.Increment(ref digitCount);

    /// <summary>The number the face shows; -1 before any.</summary>
    public int Number
    {
        get => currentNumber;
        set
        {
            currentNumber = value;
            textBg.TranslatedText = value < 0 ? string.Empty : value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool IsAnimating
    {
        get => isAnimating;
        set => isAnimating = value;
    }

    /// <summary>The face's number size; the display shrinks it when it has to fit more digits.</summary>
    public float FontSize
    {
        set
        {
            foreach (var text in new[] { textBg, textFlapUp, textFlapDown, textFlapBG })
            {
                if (text != null) text.FontSize = value;
            }
        }
    }

    /// <summary>
    /// A digit of the given height: the face, the seam across the middle and the three half flaps, each half clipping
    /// a whole-height number so that it shows its own half.
    /// </summary>
    public static Node Tree(Theme t, float fontSize, Color face, Color ink)
    {
        return new Box
        {
            Name = "digit", Flex = 1, Color = face, CatchesPointer = false, Components = { typeof(OldNumberDigit) },
            Children =
            {
                new Group { Name = "face", Children = { NumberText(fontSize, ink, Place.Fill) } },
                Half("back", lower: true, face, ink, fontSize),
                Half("down", lower: true, face, ink, fontSize),
                Half("up", lower: false, face, ink, fontSize),
                new Box { Name = "seam", Color = t.Ink, CatchesPointer = false, Place = new Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, 2), Vector2.Zero) },
            },
        };
    }

    private static Node Half(string name, bool lower, Color face, Color ink, float fontSize)
    {
        var place = lower
            ? new Place(Vector2.Zero, new Vector2(1, 0.5f), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero)
            : new Place(new Vector2(0, 0.5f), Vector2.One, new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        var number = lower
            ? new Place(Vector2.Zero, new Vector2(1, 2), new Vector2(0.5f), Vector2.Zero, Vector2.Zero)
            : new Place(new Vector2(0, -1), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var text = NumberText(fontSize, ink, number);
        text.Overhangs = true;
        return new Box { Name = name, Color = face, CatchesPointer = false, Active = false, Place = place, Components = { typeof(RectMask) }, Children = { text } };
    }

    private static Text NumberText(float fontSize, Color ink, Place place) =>
        new() { Name = "text", FontSize = fontSize, Bold = true, Color = ink, Align = RichTextAlignment.Center, Wrap = false, Place = place };

    /// <summary>Sets the number only when it differs.</summary>
    public void SetNumberDirect(int number)
    {
        if (number != currentNumber) Number = number;
    }

    /// <summary>Rolls upwards to <paramref name="next"/>, one flap per step; <paramref name="onTick"/> sounds each flap.</summary>
    public IEnumerator LerpNumber(int next, Func<float> flapTime, Action onTick)
    {
        // A flap left by a stopped roll ends first: two flaps on the same halves would tear the face.
        while (flap is { IsFinished: false }) yield return null;
        int c = currentNumber;
        if (next < c) next += 10;
        isAnimating = true;
        position = c;
        while (true)
        {
            if (position == next)
            {
                isAnimating = false;
                yield break;
            }
            position++;
            // The flap runs apart from the roll, so that stopping the roll lets a flap under way finish.
            flap = Runtime.Routines.Start(this, FlapNumber(((position % 10) + 10) % 10, flapTime(), onTick));
            yield return flap;
        }
    }

    /// <summary>One flap to the number: the top half folds the old number away, the bottom half unfolds the new one.</summary>
    public IEnumerator FlapNumber(int number, float flapTime, Action onTick)
    {
        float half = flapTime * EngineRandom.Range(0.3f, 0.5f);
        int old = currentNumber;
        Number = number;
        Show(flapUp, textFlapUp, old);
        Show(flapBG, textFlapBG, old);
        yield return LerpContainer(flapUp, half, flapInCurve);
        flapUp.GameObject.SetActive(false);
        onTick?.Invoke();
        Show(flapDown, textFlapDown, number);
        yield return LerpContainer(flapDown, half, flapOutCurve);
        flapDown.GameObject.SetActive(false);
        flapBG.GameObject.SetActive(false);
    }

    private static void Show(RectTransform flap, RichTextUI text, int number)
    {
        text.TranslatedText = number < 0 ? string.Empty : number.ToString(CultureInfo.InvariantCulture);
        flap.LocalScale = Vector3.One;
        flap.GameObject.SetActive(true);
    }

    /// <summary>Moves the flap's height along the curve over the duration of engine time.</summary>
    public static IEnumerator LerpContainer(Transform target, float duration, Func<float, float> curve)
    {
        float t = 0;
        var time = target.Runtime.Time;
        while (t < 1)
        {
            t += duration <= 0 ? 1 : (float)time.DeltaTime / duration;
            target.LocalScale = new Vector3(1, curve(Math.Min(t, 1)), 1);
            if (t < 1) yield return null;
        }
        target.LocalScale = new Vector3(1, curve(1), 1);
    }
}
