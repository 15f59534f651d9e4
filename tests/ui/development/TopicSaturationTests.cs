/*
 * Tests the panel in the topic picker that lists a company's most saturated topics. Apart from the
 * theory on level marks, each test fills the company's saturation list, opens the picker from the
 * concept screen, and then reads the view's items or moves it. The motion is driven in two ways:
 * by direct calls to Slide with a chosen time step, and by clicks while frames run. Game state is
 * reached through the static SingleInjectPre instance, so the class belongs to the serial
 * collection. xUnit builds a new object, and with it a new game, for each test case.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Genres;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The topic picker's saturation view: the most saturated topics with their levels, sliding out and in on real time.</summary>
[Collection(SerialCollection.Name)]
public sealed class TopicSaturationTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public TopicSaturationTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private PanelDevelopNewGame Panel => _game.Controller.GetUIPanel<PanelDevelopNewGame>();

    private SubPanelTopicSaturation View => Panel.panelTopicSaturation;

    /// <summary>
    /// Replaces the whole list, so only the given values count. The position makes the name:
    /// Saturate(20, 0) gives "Hot 0" at 20 and "Hot 1" at 0. The tests call it before opening the
    /// picker, so the view opens on these values.
    /// </summary>
    private void Saturate(params int[] saturations)
    {
        var company = Manager.company;
        company.topicsSaturation.Clear();
        for (int i = 0; i < saturations.Length; i++)
        {
            company.topicsSaturation.Add(new TopicType { id = "Hot" + i, name = "Hot " + i, topicSaturation = saturations[i] });
        }
    }

    private void OpenTopics()
    {
        DevelopmentScripts.OpenConcept(_game);
        _script.Click(Panel.buttonTopic).Frames(1);
    }

    [Fact]
    public void FourOfTheSaturatedTopicsShowHighestFirstWithTheirLevels()
    {
        // Seven topics compete for four places: 85, 70, 55 and 20 get them, and "Hot 6" at 19 just
        // misses. The mixed order makes the view's own sorting visible.
        Saturate(20, 0, 85, -5, 55, 70, 19);
        OpenTopics();
        Assert.True(View.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Hot 2", "Hot 5", "Hot 4", "Hot 0" }, View.GetSortTps.Select(t => t.name));
        Assert.All(View.items, item => Assert.True(item.GameObject.ActiveSelf));
        Assert.Equal(new[] { "4", "4", "3", "2" }, View.items.Select(i => i.saturationLevel));
        Assert.Equal("85%", _script.TextAt(View.items[0].topicSaturationLab));
        // The list leaves room for the tab.
        Assert.True(Panel.pickerList.GameObject.RectTransform.OffsetMax.X < 0);
    }

    [Fact]
    public void FewerTopicsThanItemsFillOnlyTheirItemsAndNoneHideTheView()
    {
        Saturate(30);
        OpenTopics();
        Assert.Equal(new[] { true, false, false, false }, View.items.Select(i => i.GameObject.ActiveSelf));
        _script.Click(Panel.pickerBack).Frames(1);

        // Topics exist, but both stand at zero, which counts as none. The picker was closed first,
        // so the next click opens it on the new list.
        Saturate(0, 0);
        _script.Click(Panel.buttonTopic).Frames(1);
        Assert.False(View.GameObject.ActiveSelf);
        Assert.Equal(0, Panel.pickerList.GameObject.RectTransform.OffsetMax.X);
    }

    /// <summary>
    /// The neighbours 19 and 20, and 49 and 50, pin a step from both sides: a level begins at its
    /// threshold itself. Below 20 the mark stays at 1, negative values included.
    /// </summary>
    [Theory]
    [InlineData(-5, "1")]
    [InlineData(19, "1")]
    [InlineData(20, "2")]
    [InlineData(49, "2")]
    [InlineData(50, "3")]
    [InlineData(70, "4")]
    public void TheLevelMarkFollowsTheSaturation(int saturation, string level) => Assert.Equal(level, TopicSaturationItem.SaturationLevel(saturation));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheSlideTakesTheSameTimeAtAnyFrameRate(int framesPerSecond)
    {
        Saturate(40);
        // False means resting at the start position. The view takes this up when the picker opens,
        // so it has to be set before.
        SingleInjectPre.Instance.DataStore.settings.tpSaturationSlider = false;
        OpenTopics();
        Assert.Equal(SubPanelTopicSaturation.startPos, View.X);
        View.OnClickBtn();
        // The test hands the time to Slide itself, so a frame rate is only a step length: 30 gives
        // a thirtieth of a second.
        double step = 1.0 / framesPerSecond;
        double outward = (SubPanelTopicSaturation.startPos - SubPanelTopicSaturation.endPos) / SubPanelTopicSaturation.SlideSpeed;
        double elapsed = 0;
        while (elapsed + step < outward / 2)
        {
            View.Slide(step);
            elapsed += step;
        }
        // The loop stops short of the midpoint, so the expected place comes from the time really
        // spent, not from half the distance.
        float halfway = (float)(SubPanelTopicSaturation.startPos - SubPanelTopicSaturation.SlideSpeed * elapsed);
        Assert.Equal(halfway, View.X, 1);
        // A tap while it slides changes nothing.
        View.OnClickBtn();
        // Both flags keep naming the position left behind until the other one is reached, which is
        // why the loops can wait on them.
        Assert.True(View.isStartPos && !View.isEndPos);
        while (View.isStartPos) View.Slide(step);
        // The match is exact at each rate, so the last step must end on the position and not run
        // past it.
        Assert.Equal(SubPanelTopicSaturation.endPos, View.X);
        Assert.True(SingleInjectPre.Instance.DataStore.settings.tpSaturationSlider);

        View.OnClickBtn();
        while (View.isEndPos) View.Slide(step);
        Assert.Equal(SubPanelTopicSaturation.startPos, View.X);
        Assert.False(SingleInjectPre.Instance.DataStore.settings.tpSaturationSlider);
    }

    [Fact]
    public void TheViewOpensWhereItLastRestedAndItsTabSlidesItByTheFrameClock()
    {
        Saturate(40);
        SingleInjectPre.Instance.DataStore.settings.tpSaturationSlider = true;
        OpenTopics();
        Assert.Equal(SubPanelTopicSaturation.endPos, View.X);
        // Here the running frames supply the time, with no call to Slide.
        _script.Click(View.buttonContainer).Until(() => !View.isEndPos, 120);
        Assert.Equal(SubPanelTopicSaturation.startPos, View.X);
    }

    [Fact]
    public void TheHelpKeysOpenTheirDialogsInThePlayersLanguage()
    {
        Saturate(40);
        OpenTopics();
        var dialog = _game.Controller.GetUIPanel<PanelNotifications>();
        _script.Click(View.helpBtn).Frames(1).Expect(() => dialog.IsNotificationVisible)
            .Expect("Topic saturation", () => dialog.title.Text);
        _script.Frames(40);
        dialog.ClickButton(0);
        _script.Frames(2).Expect(() => !dialog.IsNotificationVisible).Click(Panel.pickerBack).Frames(1);
        Assert.False(Panel.pickerHelp.GameObject.ActiveSelf);

        // The language changes while the game runs, and the next help dialog must already carry
        // the Chinese title.
        _game.Controller.SetLanguage("zh");
        _script.Click(Panel.genreButton0).Frames(1).Expect(() => Panel.pickerHelp.GameObject.ActiveSelf)
            .Frames(40).Click(Panel.pickerHelp).Frames(1)
            .Expect(() => dialog.IsNotificationVisible)
            .Expect("帮助", () => dialog.title.Text);
    }
}
