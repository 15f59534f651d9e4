/*
 * Follows a translation from its JSON text through the localizer components to the text on screen.
 * The constructor puts two small languages into memory and points the static resource loader at
 * them; StartGame then brings up the game, which listens for the labels that localizers announce.
 * Label builds a text element with its localizer, and switching it on triggers the announcement.
 * Loader, right-to-left flag and announcement time are static, so the class runs in the serial
 * collection.
 */
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public sealed class TextLocalizerTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    /// <summary>
    /// Translation files by resource path; a path that is not in here makes the loader return null.
    /// </summary>
    private readonly Dictionary<string, string> _files = new();

    public TextLocalizerTests()
    {
        // Clears the static in-memory translations, so tables from an earlier test cannot answer
        // instead of the ones shipped below.
        Loca.TanslationsInMemory = null;
        Ship("english", ("title", "Studio"), ("play", "Play"));
        Ship("german", ("title", "Atelier"), ("play", "Spielen"));
        Loca.ResourceLoader = path => _files.GetValueOrDefault(path);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes the same JSON shape the game reads, under the path it asks the loader for; shipping a
    /// language twice replaces the first version.
    /// </summary>
    private void Ship(string language, params (string Key, string Text)[] entries) =>
        _files["languages/translations_" + language] = JsonConvert.SerializeObject(new
        {
            locaVersion = 1,
            locaData = entries.ToDictionary(e => e.Key, e => new { localizedText = e.Text, comment = "" }),
        });

    private void StartGame()
    {
        // Tests that skip this have no game listening to the localizers.
        _f.Start();
        _f.Game.supportedLanguages = new List<ExtendedSystemLanguage> { ExtendedSystemLanguage.English, ExtendedSystemLanguage.German };
    }

    /// <summary>A text element with a localizer, set up while inactive and then switched on.</summary>
    private static (TText Text, TLocalizer Localizer) Label<TText, TLocalizer>(string key, string designerText = "designer",
        Action<TText> setUp = null)
        where TText : TextGraphic, new()
        where TLocalizer : AbstractTextLocalizer, new()
    {
        // The object stays inactive until locaCode is set, because the localizer reads its key
        // when it is switched on.
        var go = new GameObject("label_" + key);
        go.SetActive(false);
        var text = go.AddComponent<TText>();
        text.Text = designerText;
        setUp?.Invoke(text);
        var localizer = go.AddComponent<TLocalizer>();
        localizer.locaCode = key;
        go.SetActive(true);
        return (text, localizer);
    }

    [Fact]
    public void LocalizersShowTheTranslationAndFollowALanguageSwitch()
    {
        StartGame();
        var (engineText, _) = Label<UIText, TextLocalizerEngineUI>("title");
        var (richText, _) = Label<RichTextUI, TextLocalizerRichTextUI>("play");
        // "nope" is in neither table, so the key itself is shown, before and after the switch, and
        // the label is still registered.
        var (worldText, _) = Label<RichTextWorld, TextLocalizerRichText>("nope");
        Assert.Equal(("Studio", "Play", "nope"), (engineText.Text, richText.Text, worldText.Text));

        // The region is ignored when matching: de-AT selects German.
        _f.Game.SetLanguage("de-AT");
        Assert.Equal(("Atelier", "Spielen", "nope"), (engineText.Text, richText.Text, worldText.Text));
        Assert.Equal(3, _f.Game.TextToLocaCodeMapping.Count);
    }

    [Fact]
    public void DestroyedLocalizerLeavesTheRegistry()
    {
        StartGame();
        var (text, localizer) = Label<UIText, TextLocalizerEngineUI>("title");
        _f.Host.Runtime.Destroy(localizer.GameObject);
        _f.Host.Frame();
        Assert.Empty(_f.Game.TextToLocaCodeMapping);
        _f.Game.SetLanguage("de");
        // The text reference outlives its localizer and keeps the old word, which shows that the
        // language switch no longer reaches it.
        Assert.Equal("Studio", text.Text);
    }

    [Fact]
    public void UpdateModeNeverAnnouncesAndLateUpdateModeAnnouncesOnce()
    {
        StartGame();
        // With OnUpdate the label keeps the designer's text however many frames run.
        AbstractTextLocalizer.localizationTime = ScriptExecutionTime.OnUpdate;
        var (never, _) = Label<UIText, TextLocalizerEngineUI>("title");
        _f.Host.Frames(3);
        Assert.Equal("designer", never.Text);

        AbstractTextLocalizer.localizationTime = ScriptExecutionTime.OnLateUpdate;
        int announced = 0;
        // The switch is class-wide: the first label now announces in its first late update as well.
        AbstractTextLocalizer.OnAddLabelToAutoLocaList += (_, code, _) => announced += code == "play" ? 1 : 0;
        var (late, _) = Label<UIText, TextLocalizerEngineUI>("play");
        // Nothing is announced on enabling in this mode; the text changes once frames run, and
        // three frames still give one announcement.
        Assert.Equal("designer", late.Text);
        _f.Host.Frames(3);
        Assert.Equal("Play", late.Text);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void LocalizersBeforeAnyListenerWarnOnceAndAreCounted()
    {
        // No game was started, so nobody listens: each of the three labels is counted, but just
        // the first writes a warning.
        for (int i = 0; i < 3; i++) Label<UIText, TextLocalizerEngineUI>("title");
        Assert.Equal(3, AbstractTextLocalizer.AutoLocaListWarningCount);
        Assert.Single(_f.Problems, l => l.Contains("OnAddLabelToAutoLocaList == null. Supressing further warnings."));
    }

    [Fact]
    public void QuotedKeyWarnsAndIsStillAnnouncedWithItsQuotes()
    {
        StartGame();
        // The quotes are not stripped, so the key with quotes matches no entry and is shown as it
        // stands.
        var (text, _) = Label<UIText, TextLocalizerEngineUI>("\"title\"");
        Assert.Equal("\"title\"", text.Text);
        Assert.Equal("\"title\"", _f.Game.TextToLocaCodeMapping.Values.Single());
        Assert.Single(_f.Problems, "[Kestrune.Common.Localisation.AbstractTextLocalizer](Main): The locaCode starts or ends with \". Make sure that this is not a copy&paste error.");
    }

    [Theory]
    [InlineData(TextAnchor.UpperRight, TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft, TextAnchor.LowerRight)]
    [InlineData(TextAnchor.MiddleCenter, TextAnchor.MiddleCenter)]
    public void RightToLeftLanguageMirrorsEngineTextAnchorsFromTheirOriginal(TextAnchor original, TextAnchor shown)
    {
        AbstractTextLocalizer.IsRightToLeft = true;
        var go = new GameObject("label");
        go.SetActive(false);
        var text = go.AddComponent<UIText>();
        text.Alignment = original;
        var localizer = go.AddComponent<TextLocalizerEngineUI>();
        localizer.fixAlignmentIfRtl = true;
        go.SetActive(true);
        Assert.Equal(shown, text.Alignment);
        // Switching off and on must mirror the original anchor again, not the mirrored one;
        // otherwise UpperRight would turn to UpperLeft and back to UpperRight.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(shown, text.Alignment);
    }

    [Fact]
    public void EngineTextWarnsAtEveryAssignmentWhileRightToLeft()
    {
        StartGame();
        var (text, localizer) = Label<UIText, TextLocalizerEngineUI>("title");
        // Set after the label was made, so its first assignment gives no warning and the count of
        // 2 belongs to the two calls below.
        AbstractTextLocalizer.IsRightToLeft = true;
        localizer.AssignText("a");
        localizer.AssignText("b");
        Assert.Equal("b", text.Text);
        Assert.Equal(2, _f.Problems.Count(l => l.EndsWith("Current language needs RTL, but it is not included/activated in this project")));
    }

    [Fact]
    public void FontOverrideGoesToEngineTextsAndRichTextsRefuseIt()
    {
        StartGame();
        // The override applies because the locale is on this list, even though StartGame's
        // supported languages do not include it.
        _f.Game.fontOverrideLocales.Add("zh");
        _f.Game.fontOverride = "cjk";
        _f.Game.SetLanguage("zh");
        var (engineText, _) = Label<UIText, TextLocalizerEngineUI>("title");
        var (richText, _) = Label<RichTextUI, TextLocalizerRichTextUI>("title");
        Assert.Equal("cjk", engineText.Font);
        // The rich text keeps its font and logs one message instead.
        Assert.Equal("default", richText.Font);
        Assert.Single(_f.Problems, "[Kestrune.Common.Localisation.AbstractTextLocalizer](Main): Functionality not implemented.");

        // The locale is still on the list, so a missing font is reported when the next label is
        // set up.
        _f.Game.fontOverride = null;
        Label<UIText, TextLocalizerEngineUI>("play");
        Assert.Contains(_f.Problems, l => l.EndsWith("fontOverride == null. Make sure that an override font is defined in case the override wants to be used."));
    }
}
