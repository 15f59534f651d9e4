/*
 * Drives the concept screen of a freshly started game and checks how recorded knowledge reaches
 * the player: fit ratings in the topic and platform pickers, saturation marks, the combo hint, the
 * audience keys and the standing warning. The constructor starts a stocked company, gives its
 * first topic known weightings and opens the screen. A test then records knowledge, clicks or
 * calls the panel, lets frames pass and reads the widgets back. Game state is reached through the
 * static SingleInjectPre.Instance, so the class belongs to the serial collection and disposes its
 * game after a test.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Reports;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>What the company has learned, as the concept screen shows it: the pickers' fit rows and the combo hint.</summary>
[Collection(SerialCollection.Name)]
public sealed class ConceptKnowledgeTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ConceptKnowledgeTests()
    {
        // The company must exist before its first topic can be given weightings, and the screen is
        // opened last so that it starts from those values.
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
        // Action 0.9, Adventure 0.8, RPG 0.79, and so on in catalogue order.
        Company.topics[0].genreWeightings = new GenreWeightings(0.9, 0.8, 0.79, 1, 0.5, 0.7);
        // Indexed as Y, E, M. Once learned, these three weights read good, gen and bad.
        Company.topics[0].audienceWeightings = new AudienceWeightings { [0] = 1, [1] = 0.8, [2] = 0.6 };
        DevelopmentScripts.OpenConcept(_game);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private static Knowledge Knowledge => SingleInjectPre.Instance.Knowledge;

    private static List<GameGenreType> Genres => SingleInjectPre.Instance.GameGenre.getAll();

    private Company Company => Manager.company;

    private Game Game => Company.currentGame;

    private PanelDevelopNewGame Panel => _game.Controller.GetUIPanel<PanelDevelopNewGame>();

    /// <summary>
    /// Finds the row by reference to its content, so pass the very object the company holds, not an
    /// equal copy. First throws when the picker has not been opened or does not list the content.
    /// </summary>
    private ConceptEntry EntryOf(object content) =>
        Panel.pickerList.Items.Select(i => i.GetComponent<ConceptEntry>()).First(e => e.Content == content);

    /// <summary>
    /// Reads the ratings in hierarchy order, inactive cells included, so positions match the
    /// catalogue of genres. An unlearned cell carries the text "null": string.Join would write a
    /// real null reference as nothing, so the last arm of the switch would show up as a gap in the
    /// expected string.
    /// </summary>
    private static string[] GenreCells<T>(ConceptEntry entry) where T : Kestrune.Engine.Component =>
        entry.GameObject.GetComponentsInChildren<T>(true).Select(cell => cell switch
        {
            SelectionItemGenreTopicMatch topic => topic.Rating,
            SelectionItemGenreMatch platform => platform.Rating,
            _ => null,
        }).ToArray();

    // The text draws through a replacement child, so its own alpha is cleared.
    private static (float, float, float) Rgb(Kestrune.Engine.Color colour) => (colour.R, colour.G, colour.B);

    /// <summary>
    /// Ordered Y, E, M to match audience weights 0, 1 and 2.
    /// </summary>
    private static string[] AudienceCells(ConceptEntry entry) =>
        new[] { entry.pegiRating.AgeY, entry.pegiRating.AgeE, entry.pegiRating.AgeM }.Select(badge => badge.Rating).ToArray();

    /// <summary>
    /// Both cases use the same weights, so the unlearned one proves that weights alone reveal
    /// nothing. Learned, 0.9 and 1 are good, 0.8 is still gen, and 0.79, 0.7 and 0.5 are bad, which
    /// pins the lower edge of gen between 0.79 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(false, "null null null null null null", "null null null")]
    [InlineData(true, "good gen bad good bad bad", "good gen bad")]
    public void TopicEntriesShowTheFitTheCompanyHasLearned(bool learned, string genres, string audiences)
    {
        var topic = Company.topics[0];
        if (learned)
        {
            // Recorded before the picker opens, because nothing later in the test asks the rows to
            // refresh.
            foreach (var genre in Genres) Knowledge.setComboTopicGenreWeightingKnowledgeTo(Company, topic, genre);
            foreach (var audience in PanelDevelopNewGame.audienceIndexMap) Knowledge.setTopicAudienceWeightingKnowledge(Company, topic, audience);
        }
        _script.Click(Panel.buttonTopic).Frames(1);
        var entry = EntryOf(topic);

        Assert.True(entry.fitGroup.ActiveInHierarchy);
        Assert.Equal(genres, string.Join(' ', GenreCells<SelectionItemGenreTopicMatch>(entry)));
        Assert.Equal(audiences, string.Join(' ', AudienceCells(entry)));
        // This single rating group belongs to platform rows; a topic row shows its genres inside
        // the fit group.
        Assert.False(entry.genreRating.GameObject.ActiveSelf);
        // Every picture of the fit, the genres' icons too, no smaller than the generated icons may be drawn.
        var pictures = entry.fitGroup.GetComponentsInChildren<Kestrune.Engine.UI.UIImage>().Where(i => i.IsActiveAndEnabled && i.Sprite != null).ToList();
        // Three audience badges plus a rating and an icon for six genres make 15. The count holds
        // in the unlearned case too, so an unknown rating still has a picture.
        Assert.Equal(3 + 2 * 6, pictures.Count);
        Assert.All(pictures, AtLeastTheSmallestIcon);
    }

    /// <summary>
    /// The shorter side decides, measured as drawn in the window rather than as laid out. Half a
    /// unit of slack is allowed: 25.5 passes, while 40 x 25 fails.
    /// </summary>
    private void AtLeastTheSmallestIcon(Kestrune.Engine.UI.UIImage picture)
    {
        var drawn = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_game.Runtime, picture.RectTransform);
        Assert.True(Math.Min(drawn.Width, drawn.Height) >= 26 - 0.5f, picture.GameObject.Name + " is drawn " + drawn.Width + " x " + drawn.Height);
    }

    [Fact]
    public void OnlyTheLearnedGenresOfATopicAreRated()
    {
        var topic = Company.topics[0];
        // Genre 2 has weight 0.79, so the third cell turns bad while its five neighbours stay
        // unknown.
        Knowledge.setComboTopicGenreWeightingKnowledgeTo(Company, topic, Genres[2]);
        _script.Click(Panel.buttonTopic).Frames(1);
        Assert.Equal("null null bad null null null", string.Join(' ', GenreCells<SelectionItemGenreTopicMatch>(EntryOf(topic))));
    }

    [Fact]
    public void ASaturatedTopicShowsItsWarningByDegree()
    {
        _script.Click(Panel.buttonTopic).Frames(1);
        // The stocked topics are saturated 0, 10 and 20.
        var stocked = new[] { "Topic0", "Topic1", "Topic2" }.Select(id => Company.topics.First(topic => topic.id == id)).ToList();
        // Saturation 0 gives no sprite name, 10 gives the first degree and 20 already the second.
        Assert.Equal(new string[] { null, "warning1", "warning2" }, stocked.Select(topic => EntryOf(topic).SaturationWarning));
        Assert.False(EntryOf(stocked[0]).topicSaturationWaring.GameObject.ActiveSelf);
        Assert.True(EntryOf(stocked[2]).topicSaturationWaring.GameObject.ActiveSelf);
        // the level's own picture, not tinted by the stand-in mark's yellow
        Assert.Equal("icon_topicSaturation_warning2", EntryOf(stocked[2]).topicSaturationWaring.Sprite?.Name);
        Assert.Equal(Color.White, EntryOf(stocked[2]).topicSaturationWaring.Color);
        AtLeastTheSmallestIcon(EntryOf(stocked[2]).topicSaturationWaring);
        // Probes the edges of the degrees: 19.9 is still warning1 where the stocked 20 is
        // warning2, 49 stays in warning2, and 69 is warning3 where 70 becomes warning4.
        Assert.Equal(new string[] { null, "warning1", "warning2", "warning3", "warning4" }, new[] { 0, 19.9, 49, 69, 70 }.Select(ConceptEntry.SaturationSpriteName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlatformEntriesShowTheirFitHintsOnlyWhileHintsAreOn(bool hints)
    {
        Manager.setHintsEnabled(hints);
        var pc = Company.licencedPlatforms[0];
        // The 0.6 sits at index 1, the one genre learned below, so "bad" must appear in the second
        // cell. The other weights are 1 but unlearned, and have to stay "null".
        pc.genreWeightings = new GenreWeightings(1, 0.6, 1, 1, 1, 1);
        Knowledge.setPlatformGenreWeightingKnowledge(Company, pc, Genres[1]);
        Panel.OnButtonChangeToPlatformSelection(0);
        _script.Frames(1);
        var entry = EntryOf(pc);

        // Knowledge is recorded in both cases, so the hint setting alone decides whether the
        // groups are active. With hints off the cells are not read.
        Assert.Equal(hints, entry.fitGroup.ActiveSelf);
        Assert.Equal(hints, entry.genreRating.GameObject.ActiveSelf);
        if (hints) Assert.Equal("null bad null null null null", string.Join(' ', GenreCells<SelectionItemGenreMatch>(entry)));
    }

    [Fact]
    public void TheComboHintFollowsEveryChangeOfTopicAndGenres()
    {
        Manager.setHintsEnabled(true);
        var topic = Company.topics[0];
        var frame = Panel.widgetHintCombo.GameObject;
        // Three combinations are made known: genre 0 alone, genre 4 alone, and genre 0 with genre
        // 3. Genre 1 is left out on purpose for the step that expects no hint.
        Knowledge.setComboKnowledge(Company, new Game(Company) { topic = topic, genre = Genres[0] });
        Knowledge.setComboKnowledge(Company, new Game(Company) { topic = topic, genre = Genres[4] });
        Knowledge.setComboKnowledge(Company, new Game(Company) { topic = topic, genre = Genres[0], secondGenre = Genres[3] });

        _script.Click(Panel.buttonTopic);
        // A topic without a genre is not yet a combination, so the frame stays hidden.
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == topic).Expect(() => !frame.ActiveSelf);
        _script.Click(Panel.genreButton0);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == Genres[0])
            .Expect(() => frame.ActiveSelf)
            .Expect(Knowledge.getComboHintTextForNewGame(Game), () => Panel.topicGenreCombo.TranslatedText)
            .Expect(Rgb(Panel.colorGoodCombo), () => Rgb(Panel.topicGenreCombo.Color));
        // Kept to compare with the two-genre hint further down, whose frame must reach further
        // right.
        float oneGenre = Panel.widgetHintCombo.rectTransform.AnchorMax.X;

        // A combination the company has not made yet shows no hint.
        _script.Click(Panel.genreButton0);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == Genres[1]).Expect(() => !frame.ActiveSelf);
        _script.Click(Panel.genreButton0);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == Genres[4])
            .Expect(() => frame.ActiveSelf)
            .Expect(Loca.Get("Terrible Combo"), () => Panel.topicGenreCombo.TranslatedText)
            .Expect(Rgb(Panel.colorTerribleCombo), () => Rgb(Panel.topicGenreCombo.Color));

        // Writing to the game directly bypasses the picker, so the panel has to be refreshed by
        // hand before the frame is read.
        Game.genre = Genres[0];
        Game.secondGenre = Genres[3];
        Panel.UpdateUI(false);
        Assert.True(frame.ActiveSelf);
        Assert.True(Panel.widgetHintCombo.rectTransform.AnchorMax.X > oneGenre);

        // The combination is still known here; switching hints off must hide it all the same.
        Manager.setHintsEnabled(false);
        Panel.UpdateUI(false);
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void TheAudienceKeysMarkTheChosenAudienceInItsColour()
    {
        // Index 2 is the M key, so of the three toggles the last one alone is marked.
        Panel.OnButtonTargetAudience(2);
        var toggles = Panel.audienceToggles;
        Assert.Equal("Y E M", string.Join(' ', toggles.Select(toggle => toggle.textShortLabel.TranslatedText)));
        Assert.Equal(new[] { false, false, true }, toggles.Select(toggle => toggle.imageSelected.GameObject.ActiveSelf));
        Assert.Equal(Panel.audienceColors[2], toggles[2].imageSelected.Color);
        // Without this, the colour check above could pass with the same colour given to E and M.
        Assert.NotEqual(Panel.audienceColors[1], Panel.audienceColors[2]);
    }

    [Fact]
    public void AWarningOfTheConceptStandsWhileItHoldsThenGoes()
    {
        // A medium game with online play is refused, which gives Next a warning to raise.
        Game.gameSize = "medium";
        Game.flags.mmo = true;
        Panel.OnButtonNext();
        // Ten frames of half a second make five seconds, so a warning that merely timed out early
        // would be caught.
        _game.Host.FrameSeconds = 0.5;
        _script.Frames(10).Expect(() => Panel.warningBox.ActiveSelf).Expect(() => Panel.GetIsWarningStanding());

        // Removing the cause ends the standing state at the refresh itself, but the box is checked
        // a frame later, once the panel has had a turn to close it.
        Game.flags.mmo = false;
        Panel.UpdateUI(false);
        _script.Expect(() => !Panel.GetIsWarningStanding()).Frames(1).Expect(() => !Panel.warningBox.ActiveSelf);
    }
}
