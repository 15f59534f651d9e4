using Cartridge.Office.Audio;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>A typewriter: reveals a text character by character with a typing sound; a skip speeds it up tenfold.</summary>
public class TextAnimator : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(TextAnimator));

    [Inject] private Sound sound;

    public TextGraphic textUI;
    public float writeInterval = 0.03f;
    public float skipInterval = 0.003f;

    private Action finishedCallback;
    private bool isAnimating;
    private float textInterval;
    private float time;
    private int last;
    private int startFrame;
    private string parsedText;
    private string fullText = string.Empty;
    private static readonly System.Text.RegularExpressions.Regex Markup = new("<[^>]+>");

    public bool IsAnimating => isAnimating;

    public TextGraphic TextTarget => textUI;

    public void WriteText(string text, Action callback) => WriteText(text, writeInterval, callback);

    public void WriteText(string text, float speed, Action callback)
    {
        time = 0;
        last = 0;
        textInterval = speed;
        finishedCallback = callback;
        if (textUI == null)
        {
            log.ErrorMain("textUI == null && text == null. Make sure at least one of the 2 is assigned to this component.");
            return;
        }
        fullText = text ?? string.Empty;
        UpdateText(0);
        sound?.playSoundOnce("notificationTyping", 0.12);
        // The run starts two frames later, once the new text is laid out.
        startFrame = Runtime.Time.FrameCount + 2;
        isAnimating = true;
        parsedText = null;
    }

    /// <summary>Shows the first <paramref name="count"/> visible characters; all of them show the text with its markup.</summary>
    public void UpdateText(int count)
    {
        if (textUI == null) return;
        string visible = Markup.Replace(fullText, string.Empty);
        textUI.Text = count >= visible.Length ? fullText : visible.Substring(0, Math.Max(0, count));
    }

    /// <summary>The whole text of the current run.</summary>
    public string FullText => fullText;

    public void SkipText() => SkipText(skipInterval);

    public void SkipText(float speed)
    {
        if (isAnimating) textInterval = speed;
    }

    /// <summary>Ends the run where it stands; the finish callback does not run.</summary>
    public void Stop()
    {
        isAnimating = false;
        time = 0;
        last = 0;
        parsedText = null;
    }

    protected override void OnUpdate()
    {
        if (!isAnimating || Runtime.Time.FrameCount < startFrame) return;
        time += (float)Runtime.Time.DeltaTime / textInterval;
        int n = (int)Math.Floor(time);
        parsedText ??= Markup.Replace(fullText, string.Empty);
        if (parsedText.Length < n)
        {
            Finish();
            return;
        }
        if (n != last)
        {
            UpdateText(n);
            last = n;
        }
    }

    private void Finish()
    {
        UpdateText(int.MaxValue);
        Stop();
        var callback = finishedCallback;
        finishedCallback = null;
        callback.InvokeSafeNoWarning();
    }
}
