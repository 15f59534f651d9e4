using Cartridge.Core.Localisation;
using Cartridge.Core.Notifications;
using Cartridge.Tests.Common;
using Kestrune.Common.Localisation;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Kept texts as keys with arguments: read in the language of the moment, saved as keys, old saves read as written.</summary>
[Collection(SerialCollection.Name)]
public sealed class LocalizedTextTests : IDisposable
{
    public LocalizedTextTests()
    {
        Loca.TanslationsInMemory = new Dictionary<string, string>
        {
            ["News"] = "新闻", ["{0} sold {1} copies of {2}"] = "{0}卖出{1}份{2}", ["Shooter"] = "射击游戏",
            ["{0}W"] = "{0}万", ["Move (pay {0})"] = "搬家（支付 {0}）", ["Not yet"] = "暂时不要",
        };
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.ChineseSimplified);
    }

    public void Dispose()
    {
        Loca.TanslationsInMemory = null;
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private static void English()
    {
        Loca.TanslationsInMemory = new Dictionary<string, string> { ["News"] = "News", ["{0}K"] = "{0}K" };
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    [Fact]
    public void ArgumentsAreTranslatedWhenLocalisedAndKeptAsWrittenOtherwiseAlsoAfterASaveAndASwitch()
    {
        // A player's name holding "{1}" stays as typed; the number is written the same in every language.
        var text = LocalizedText.Concat(LocalizedText.Key("{0} sold {1} copies of {2}", "Pixel {1} Forge", 1200, LocalizedText.Key("Shooter")),
            "\n", LocalizedText.Key("News"));
        Assert.Equal("Pixel {1} Forge卖出1200份射击游戏\n新闻", text.Resolve());
        var saved = JsonConvert.DeserializeObject<LocalizedText>(JsonConvert.SerializeObject(text));
        English();
        Assert.Equal("Pixel {1} Forge sold 1200 copies of Shooter\nNews", saved.Resolve());
    }

    [Fact]
    public void AMessageMadeFromKeysFollowsTheLanguageAndOneFromAnOldSaveShowsAsWritten()
    {
        var made = new Notification(LocalizedText.KeyWithComment("News", "heading"), "Written text.");
        string json = JsonConvert.SerializeObject(made);
        Assert.Contains("\"headerText\"", json);
        Assert.DoesNotContain("\"bodyText\"", json);
        Assert.Equal(("新闻", "新闻"), (made.header, made.Header));
        var old = JsonConvert.DeserializeObject<Notification>("{\"header\":\"新闻\",\"text\":\"旧的\"}");

        English();
        var loaded = JsonConvert.DeserializeObject<Notification>(json);
        Assert.Equal(("News", "Written text."), (loaded.Header, loaded.Body));
        Assert.Equal(("新闻", "旧的"), (old.Header, old.Body));
        Assert.DoesNotContain("headerText", JsonConvert.SerializeObject(old));

        // A text given later replaces the one made first, whether a key or written.
        loaded.SetBody(LocalizedText.Key("News"));
        Assert.Equal(("News", "News"), (loaded.text, loaded.Body));
        loaded.SetBody("Plain.");
        Assert.Equal(("Plain.", null), (loaded.Body, loaded.bodyText));
    }

    [Fact]
    public void OptionsAndAmountsOfAKeptMessageAreSaidInTheLanguageOfTheMomentAlsoAfterASave()
    {
        var offer = new Notification(LocalizedText.Key("News"), "Text.")
        {
            optionTexts = new List<LocalizedText> { LocalizedText.Key("Move (pay {0})", LocalizedText.ShortNumber(150_000)), LocalizedText.Key("Not yet"), ":-(" },
        };
        Assert.Equal(new[] { "搬家（支付 15万）", "暂时不要", ":-(" }, offer.options);
        var loaded = JsonConvert.DeserializeObject<Notification>(JsonConvert.SerializeObject(offer));

        English();
        Assert.Equal(new[] { "Move (pay 150K)", "Not yet", ":-(" }, loaded.OptionLabels);
        Assert.Equal(new[] { "Move (pay 150K)", "Not yet", ":-(" }, offer.OptionLabels);
        // The plain field, which older readers take, is said again on a switch.
        offer.Retranslate();
        Assert.Equal(new[] { "Move (pay 150K)", "Not yet", ":-(" }, offer.options);
        // The last page of a long message keeps the options; the others have none.
        var pages = new Notification(LocalizedText.Key("News"), "One{n}Two") { optionTexts = loaded.optionTexts }.split();
        Assert.Equal((null, null), (pages[0].options, pages[0].optionTexts));
        Assert.Equal(3, pages[1].OptionLabels.Count);
    }
}
