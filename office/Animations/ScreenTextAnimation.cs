using System.Text.RegularExpressions;
using Cartridge.Office.Stage;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Office.Animations;

/// <summary>The text that types itself on a staff member's monitor in step with the monitor's animation: once over two
/// runs of the animation, then again from nothing.</summary>
public class ScreenTextAnimation : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(ScreenTextAnimation));
    private static readonly Regex Markup = new("<[^>]*>", RegexOptions.Compiled);

    public TextGraphic textAnimator;
    // The monitor's own world text, where the office draws it without the UI toolkit.
    public MonitorText monitorText;
    public string pregenText = string.Empty;
    public bool testAnimate;
    public float testTime;
    public int frameLastUpdate;
    public int frameCounter;
    public int frameCountMax = 1;
    private int _shown = -1;

    public BitmapAnimationX BitmapAnimationX { get; private set; }

    public void Initialize(AbstractBitmapAnimation screenAnimation, Transform parent)
    {
        BitmapAnimationX = screenAnimation as BitmapAnimationX;
        if (BitmapAnimationX == null) log.ErrorMain("BitmapAnimationX == null");
        Transform.SetParent(parent, true);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new(p.X, p.Y, 0);
    }

    protected override void OnStart()
    {
        if (textAnimator) pregenText = Markup.Replace(textAnimator.Text ?? string.Empty, string.Empty);
        else if (monitorText) pregenText = Markup.Replace(monitorText.Text ?? string.Empty, string.Empty);
        UpdateProgress(0);
        if (BitmapAnimationX != null) frameCountMax = Math.Max(1, (BitmapAnimationX.spriteSheetX?.getNumFrames() ?? 0) * 2);
    }

    protected override void OnUpdate() => Step();

    /// <summary>One frame of typing, after the monitor animation's frame of this frame.</summary>
    public void Step()
    {
        if (BitmapAnimationX == null) return;
        if (frameCounter > frameCountMax) frameCounter = 0;
        int frame = BitmapAnimationX.currentFrame;
        int d = frame - frameLastUpdate;
        if (d >= 0) frameCounter += d;
        UpdateProgress((double)frameCounter / frameCountMax);
        frameLastUpdate = frame;
    }

    /// <summary>Shows that share of the text's characters.</summary>
    public void UpdateProgress(double f)
    {
        int count = Math.Clamp((int)Math.Floor(pregenText.Length * f), 0, pregenText.Length);
        VisibleCharacters = count;
        if (monitorText) monitorText.VisibleCharacters = count;
        if (!textAnimator || count == _shown) return;
        _shown = count;
        textAnimator.Text = pregenText.Substring(0, count);
    }

    /// <summary>How many characters of the text show now.</summary>
    public int VisibleCharacters { get; private set; }
}
