/*
 * Tests the pages on which a new game's topic, genre, platform, engine and graphics features are
 * chosen. The constructor starts a stocked game and opens the concept panel, so each test begins
 * on that panel's start page. From there a test sets up the company or the current game, opens a
 * picker, taps an entry and checks both the panel and the model behind it. The model is reached
 * through the static SingleInjectPre.Instance, while the panel comes from the game's controller.
 * Taps go through a ScreenScript, which lets a frame pass before the outcome is read.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The concept pickers' entries of each kind: what a topic shows in either mode, refused genres and platforms, the pages.</summary>
[Collection(SerialCollection.Name)]
public sealed class ConceptEntryTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    /// <summary>
    /// The order matters: the game must be started and stocked before the concept panel can be
    /// opened on it.
    /// </summary>
    public ConceptEntryTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
        DevelopmentScripts.OpenConcept(_game);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on every access, like the properties below that build on it, so a test reads the
    /// current objects and not ones kept from an earlier moment.
    /// </summary>
    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private Company Company => Manager.company;

    private Game Game => Company.currentGame;

    private PanelDevelopNewGame Panel => _game.Controller.GetUIPanel<PanelDevelopNewGame>();

    // A topic owned, under research, open to research, or neither; in the concept or on the research screen.
    [Theory]
    [InlineData("owned", false, true, true)]
    [InlineData("researching", false, false, false)]
    [InlineData("open", false, false, false)]
    [InlineData("closed", false, false, false)]
    [InlineData("owned", true, true, false)]
    [InlineData("researching", true, true, false)]
    [InlineData("open", true, true, true)]
    [InlineData("closed", true, false, false)]
    public void ATopicShowsItselfAndTakesTheTapByWhatTheCompanyHasOfIt(string state, bool research, bool shown, bool usable)
    {
        _script.Click(Panel.buttonTopic).Frames(1);
        // An entry already on the page is reused and given a made-up topic. The company and the
        // parameters are prepared before OnSetContent, because the call works out the entry's look
        // from them.
        var entry = Panel.subPanelTopics.Entries.First();
        var topic = new TopicType { id = "Fresh", name = "Fresh", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) };
        if (state == "owned") Company.topics.Add(topic);
        // The research is tied to the topic by topicId; its own id is a different string.
        if (state == "researching") Manager.currentResearches.Add(new ResearchItem { id = "research-fresh", topicId = topic.id });
        var parameters = new SelectionItemTopic.SetContentParams { isResearch = research };
        // Only this state comes in through the parameters; owned and researching are read from the
        // company and the manager.
        if (state == "open") parameters.topicsAvailableForResearch.Add(topic);

        entry.OnSetContent(topic, parameters);

        // An unknown topic shows a question mark and hides its detail. With research on, an open
        // topic shows "Fresh" and can be tapped, while one under research shows its name but
        // refuses the tap. With research off, only an owned topic is named.
        Assert.Equal(shown ? "Fresh" : "?", entry.textName.TranslatedText);
        Assert.Equal(shown, entry.textDetail.GameObject.ActiveSelf);
        Assert.Equal(usable, entry.IsSelectable());
        // The fit rows are the concept's: a research screen entry shows none.
        Assert.Equal(shown && !research, entry.fitGroup.ActiveSelf);
    }

    [Fact]
    public void EachPickerOpensItsOwnPageAndTheStartPageComesBackAfterAChoice()
    {
        var pages = new (Kestrune.Engine.UI.Button Key, Cartridge.UI.Framework.Panels.AbstractSubPanel Page, string Id)[]
        {
            (Panel.buttonTopic, Panel.subPanelTopics, "SubPanelGameTopic"),
            (Panel.genreButton0, Panel.subPanelGenres, "SubPanelGameGenre"),
            (Panel.platformButton0, Panel.subPanelPlatforms, "SubPanelGamePlatform"),
            (Panel.buttonPickEngine, Panel.subPanelEngine, "SubPanelGameEngine"),
        };
        foreach (var (key, page, id) in pages)
        {
            // A key that is switched off cannot open its page, so it is passed over. The checks
            // after the loop still demand a topic, a genre and a first platform, but no engine.
            if (!key.Interactable) continue;
            _script.Click(key).Frames(1);
            Assert.Same(page, Panel.menuController.CurrentSubPanel);
            Assert.Equal(id, page.Id);
            Assert.True(page.GameObject.ActiveInHierarchy);
            Assert.False(Panel.subPanelGameConcept.GameObject.ActiveSelf);
            // Only one picker may be open at a time, so every other page must be off.
            Assert.All(pages.Where(other => other.Page != page), other => Assert.False(other.Page.GameObject.ActiveSelf));
            // A platform must already be licensed here, because tapping an unlicensed one brings
            // up the licence row instead of making the choice.
            DevelopmentScripts.PickEntry(_script, Panel, e => e.IsSelectable() && (e is not SelectionItemPlatform platform || platform.IsLicensed)).Frames(1);
            Assert.True(Panel.menuController.GetIsInStartPanel());
            Assert.True(Panel.subPanelGameConcept.GameObject.ActiveInHierarchy);
            Assert.False(Panel.pickerGroup.ActiveSelf);
        }
        Assert.NotNull(Game.topic);
        Assert.NotNull(Game.genre);
        Assert.NotNull(Game.platforms[0]);
    }

    [Fact]
    public void TheGenreOfTheOtherSlotShakesAndIsNotTaken()
    {
        // Fills the first slot directly in the model, so that its genre is already taken when the
        // picker opens for the other slot.
        Game.genre = SingleInjectPre.Instance.General.getAvailableGenres(Company).First();
        // The argument 1 stands for the second slot, which is why the refusal is read from
        // secondGenre below.
        Panel.OnButtonChangeToGenreSelection(1);
        _script.Frames(1);
        var taken = Panel.subPanelGenres.Entries.First(e => e.Genre == Game.genre);
        _script.Click(taken).Frames(1);
        Assert.Null(Game.secondGenre);
        Assert.Equal(1, taken.GetComponent<Wobble>().shakes);
        // A refused tap leaves the picker open, so another genre can be chosen at once.
        Assert.Same(Panel.subPanelGenres, Panel.menuController.CurrentSubPanel);
    }

    [Fact]
    public void APlatformTheCompanyCannotLicenseShakesAndShowsItsPriceShort()
    {
        // The price must be above zero, so that one less is still a valid amount of cash, and the
        // platform must not be licensed yet, or its price would not matter.
        var platform = Company.availablePlatforms.First(p => p.licencePrize > 0 && !Company.licencedPlatforms.Contains(p));
        // One short of the price: at a price of 100 this leaves 99, which is refused, while 100 is
        // accepted further down.
        Company.cash = platform.licencePrize - 1;
        _script.Click(Panel.platformButton0).Frames(1);
        var entry = Panel.subPanelPlatforms.Entries.First(e => e.Platform == platform);
        Assert.True(entry.IsLicenceShort);
        // The text draws through a replacement child, so its own alpha is cleared.
        var red = Cartridge.UI.Framework.Panels.HouseLook.DangerFace;
        Assert.Equal((red.R, red.G, red.B), (entry.textDetail.Color.R, entry.textDetail.Color.G, entry.textDetail.Color.B));
        _script.Click(entry).Frames(1);
        Assert.Equal(1, entry.GetComponent<Wobble>().shakes);
        Assert.False(Panel.licenceRow.ActiveSelf);
        // No array at all and an array of empty slots both count as nothing chosen.
        Assert.True(Game.platforms == null || Game.platforms.All(p => p == null));

        // Exactly the price is enough.
        Company.cash = platform.licencePrize;
        // The picker is closed and opened again after the cash has changed, and the entry is
        // looked up anew, so the check does not rest on an entry filled with the old amount.
        _script.Click(Panel.pickerBack).Frames(1).Click(Panel.platformButton0).Frames(1);
        entry = Panel.subPanelPlatforms.Entries.First(e => e.Platform == platform);
        Assert.False(entry.IsLicenceShort);
        // An affordable tap does not take the platform straight away; it shows the licence row.
        _script.Click(entry).Frames(1).Expect(() => Panel.licenceRow.ActiveSelf);
    }

    [Fact]
    public void ThePickerKeysAndPlatformTilesShowTheChosenThingsIconAndNoneWhileNothingIsChosen()
    {
        // Takes a topic the company does not own yet and adds it, so the test knows exactly which
        // entry to look for and which icon to expect.
        var topic = SingleInjectPre.Instance.General.getTopicByRarity(Company).First(t => !Company.hasTopicWithId(t.id));
        Company.topics.Add(topic);
        var keys = new[] { Panel.buttonTopic, Panel.genreButton0 };
        // The platform tile shows its icon in a child image that is switched on and off, whereas
        // the topic and genre keys carry theirs in a Picker component.
        var picture = Panel.platformButton0.Transform.Find(PanelDevelopNewGame.PlatformPictureName).GameObject;
        Assert.All(keys, key => Assert.Null(key.GetComponent<Kestrune.Engine.UI.Picker>().Icon));
        Assert.False(picture.ActiveSelf);

        _script.Click(Panel.buttonTopic).Frames(1);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == topic).Frames(1);
        _script.Click(Panel.genreButton0).Frames(1);
        DevelopmentScripts.PickEntry(_script, Panel).Frames(1);
        _script.Click(Panel.platformButton0).Frames(1);
        // Picks a licensed platform, so that the tap makes the choice at once and the picture can
        // appear.
        DevelopmentScripts.PickEntry(_script, Panel, e => ((SelectionItemPlatform)e).IsLicensed).Frames(1);

        var names = keys.Select(key => key.GetComponent<Kestrune.Engine.UI.Picker>().Icon?.Name ?? string.Empty).ToList();
        // Icon names carry the id in lower case, so an id such as "Fresh" gives
        // "icon_topic_fresh".
        Assert.Contains("icon_topic_" + topic.id.ToLowerInvariant(), names[0]);
        Assert.Contains("icon_genre_" + Game.genre.id.ToLowerInvariant(), names[1]);
        Assert.True(picture.ActiveInHierarchy);
        // Only the prefix is checked, because the pick above takes whichever licensed platform it
        // finds.
        Assert.Contains("icon_platform_", picture.GetComponent<Kestrune.Engine.UI.UIImage>().Sprite.Name);

        // Tapping the topic again clears it, and its icon with it.
        _script.Click(Panel.buttonTopic).Frames(1);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == topic).Frames(1);
        Assert.Null(Game.topic);
        Assert.Null(Panel.buttonTopic.GetComponent<Kestrune.Engine.UI.Picker>().Icon);
    }

    [Fact]
    public void TheGraphicsPageTellsTheConceptOfEachFeatureItAdds()
    {
        int changes = 0;
        // Subscribed before the concept is defined, so the count of 1 after the first tap also
        // shows that opening the page raised no event.
        Panel.subPanelGameGraphics.OnSelectionChanged += () => changes++;
        DevelopmentScripts.DefineConcept(_script, Panel, "Page Two");
        Assert.Same(Panel.subPanelGameGraphics, Panel.pagesController.CurrentSubPanel);
        // The concept cannot be confirmed until a graphics feature is chosen; the first tap below
        // unlocks the key.
        Assert.False(Panel.buttonConfirm.Interactable);

        var entry = Panel.featureList.Items.First().GetComponent<SelectionItemGraphicStyle>();
        _script.Click(entry).Frames(1);
        Assert.Equal(1, changes);
        Assert.True(Panel.buttonConfirm.Interactable);
        Assert.Contains(entry.Feature, _game.Controller.selectedGameFeatures);

        // The same feature again adds nothing and says nothing.
        _script.Click(entry).Frames(1);
        Assert.Equal(1, changes);
        // Exactly one copy of the feature may be in the list. A second tap neither adds it again
        // nor takes it away, unlike a second tap on a topic, which clears it.
        Assert.Single(_game.Controller.selectedGameFeatures, entry.Feature);
    }
}
