/*
 * Runs the split-flap number display in a headless engine host, where the tests step the frames
 * themselves and sound effects land in a recorder. The constructor sets up a scene, a canvas, a
 * tree builder and a sound component wired to that recorder. Each test then gets displays from the
 * Display helper, sets them or starts a roll as a routine, and steps frames until that routine
 * reports that it has finished. What is checked is the digits shown, the state of the flaps and
 * the recorded sounds.
 */
using Cartridge.Core.Startup;
using Cartridge.Office.Audio;
using Cartridge.Tests.Common;
using Cartridge.Tests.Office;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The split-flap counter: set at once, rolled upwards digit by digit, a throttled flip sound, one display apart from another.</summary>
[Collection(SerialCollection.Name)]
public sealed class OldNumberDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.01);
    private readonly RecordingAudio _audio = new();
    private readonly TreeBuilder _builder;
    private readonly Transform _canvas;
    private readonly Sound _sound;

    public OldNumberDisplayTests()
    {
        _host.Runtime.Scenes.Register("s", _ => { });
        _host.Runtime.Scenes.Load("s");
        _host.Frame();
        _canvas = GameScenes.CreateCanvas().Transform;
        _builder = new TreeBuilder(GameTheme.Load(_host.Runtime), TranslatedTexts.Instance);
        var speaker = new GameObject("Sound");
        var toolkit = speaker.AddComponent<AudioToolkitController>();
        // The Sound component reaches the recorder through the toolkit, so a flip played by a
        // display ends up in _audio.Effects.
        toolkit.audio = _audio;
        _sound = speaker.AddComponent<Sound>();
        _sound.audioToolkit = toolkit;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds one display from its tree and runs a frame before handing it out. The dy offset lets
    /// a test put two displays on the same canvas, and ThrowIfProblems makes a faulty tree fail
    /// here rather than in a later assertion.
    /// </summary>
    private OldNumberDisplay Display(int digits, float dy = 0)
    {
        var go = _builder.Add(OldNumberDisplay.Tree(_builder.Theme, "counter", digits, 40, 60, Place.Center(400, 60, 0, dy)), _canvas);
        _builder.ThrowIfProblems();
        var display = go.GetComponent<OldNumberDisplay>();
        display.sound = _sound;
        _host.Frame();
        return display;
    }

    [Theory]
    [InlineData(6, "42", "000042")]
    [InlineData(6, "0", "000000")]
    [InlineData(6, "987654", "987654")]
    // A longer number widens the row rather than showing its leading digits only.
    [InlineData(6, "12345678", "12345678")]
    [InlineData(3, "1000", "1000")]
    public void SettingShowsTheWholeNumberPaddedWithZerosAtOnce(int digits, string number, string shown)
    {
        var display = Display(digits);
        display.SetDisplay(number);
        Assert.Equal(shown, display.Shown);
        Assert.Equal(shown, string.Concat(display.digits.Select(d => d.textBg.Text)));
        Assert.Equal(Math.Max(digits, number.Length), display.digitLayout.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.Empty(_audio.Effects);
    }

    [Fact]
    public void RollingFrom42To100TurnsEachDigitUpwardsThroughTheWrap()
    {
        var display = Display(6);
        display.SetDisplay(42);
        var seen = display.digits.Select(_ => new List<int>()).ToList();
        var roll = _host.Runtime.Routines.Start(null, display.LerpTowardsDisplay(100, () => 0.1f));
        // The frame limit turns a roll that never ends into a failed assertion below instead of a
        // hanging test.
        for (int frame = 0; frame < 2000 && !roll.IsFinished; frame++)
        {
            _host.Frame();
            for (int i = 0; i < display.digits.Count; i++)
            {
                int n = display.digits[i].Number;
                // A digit is noted only when it differs from the last one noted, so each list
                // holds the steps of the roll and not one entry per frame.
                if (seen[i].Count == 0 || seen[i][^1] != n) seen[i].Add(n);
            }
        }
        Assert.True(roll.IsFinished);
        Assert.Equal("000100", display.Shown);
        // Index 5 is the units digit, which goes from 2 up through 9 to 0 and never counts down.
        // The starting 2 is missing because the first look comes after a frame, when the digit
        // already holds its next number.
        Assert.Equal(new[] { 3, 4, 5, 6, 7, 8, 9, 0 }, seen[5]);
        Assert.Equal(new[] { 5, 6, 7, 8, 9, 0 }, seen[4]);
        Assert.Equal(new[] { 1 }, seen[3]);
        Assert.All(seen.Take(3), s => Assert.Equal(new[] { 0 }, s));
        Assert.All(display.digits, d => Assert.False(d.flapUp.GameObject.ActiveSelf || d.flapDown.GameObject.ActiveSelf || d.flapBG.GameObject.ActiveSelf));
    }

    [Fact]
    public void DigitsFlappingTogetherSoundAtMostOncePerDelayAndAHiddenDisplayIsSilent()
    {
        var display = Display(6);
        display.flapSoundDelay = 0.5f;
        double start = _host.Runtime.Time.Time;
        var roll = _host.Runtime.Routines.Start(null, display.LerpTowardsDisplay(999999, () => 0.2f));
        while (!roll.IsFinished) _host.Frame();
        double seconds = _host.Runtime.Time.Time - start;
        // A roll of 1.8 seconds, for instance, would allow (int)(1.8 / 0.5) + 1 = 4 sounds; the
        // extra one is for a sound right at the start.
        int sounds = _audio.Effects.Count(e => e.Name == "flipflap");
        // Nine flaps of six digits each: 54 ticks, heard at most once per half second.
        Assert.InRange(sounds, 2, (int)(seconds / 0.5) + 1);
        Assert.All(_audio.Effects, e => Assert.Equal(0.5f, e.Volume));

        _audio.Effects.Clear();
        // Clears the throttle left by the first roll, so that the silence below can only come from
        // the display being hidden.
        display.nextFlapSound = 0;
        display.SetDisplay(0);
        display.GameObject.SetActive(false);
        _host.Runtime.Routines.Start(null, display.LerpTowardsDisplay(5, () => 0.05f));
        _host.Frames(100);
        Assert.Empty(_audio.Effects);
    }

    [Fact]
    public void StoppingOneDisplaysRollsLeavesAnotherRollingToItsTarget()
    {
        var first = Display(4, -100);
        var second = Display(4, 100);
        first.SetDisplay(0);
        second.SetDisplay(0);
        _host.Runtime.Routines.Start(null, first.LerpTowardsDisplay(9999, () => 0.05f));
        var other = _host.Runtime.Routines.Start(null, second.LerpTowardsDisplay(9999, () => 0.05f));
        _host.Frames(20);
        first.StopLerpTowards();
        for (int i = 0; i < 2000 && !other.IsFinished; i++) _host.Frame();
        _host.Frames(30);

        Assert.Equal("9999", second.Shown);
        Assert.NotEqual("9999", first.Shown);
        Assert.All(first.digits, d => Assert.False(d.IsAnimating));
        // The flaps under way when the rolls stopped have finished and folded away.
        Assert.All(first.digits, d => Assert.False(d.flapUp.GameObject.ActiveSelf || d.flapDown.GameObject.ActiveSelf || d.flapBG.GameObject.ActiveSelf));
        // Two displays of four digits give eight different tags, so no digit shares its tag with
        // one of the other display.
        Assert.Equal(8, first.digits.Concat(second.digits).Select(d => d.RoutineTag).Distinct().Count());
    }

    [Fact]
    public void ARollToALongerNumberWidensTheRowAndEndsOnTheWholeValue()
    {
        var display = Display(3);
        display.SetDisplay(998);
        // 998 fits the three digits and 1002 does not, so the roll itself has to add the fourth.
        var roll = _host.Runtime.Routines.Start(null, display.LerpTowardsDisplay(1002, () => 0.05f));
        for (int i = 0; i < 2000 && !roll.IsFinished; i++) _host.Frame();
        Assert.Equal("1002", display.Shown);
        // The digits of the widened row are drawn smaller than the template they are made from.
        Assert.True(display.digits[0].textBg.FontSize < display.digitTemplate.textBg.FontSize);
    }
}
