/*
 * Checks that texts kept as keys are translated when they are read, not when they are made. Most
 * tests build an object under the Chinese table set by the constructor, send it through JSON, call
 * English() and compare what the loaded object then says. Plain strings and JSON in the older form
 * go along as the counterpart that must not change. The language and its table are static state in
 * Loca, so the tests run in a serial collection and Dispose puts the state back.
 */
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
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts in Chinese, whatever
    /// language the one before ended in.
    /// </summary>
    public LocalizedTextTests()
    {
        Loca.TanslationsInMemory = new Dictionary<string, string>
        {
            ["News"] = "新闻", ["{0} sold {1} copies of {2}"] = "{0}卖出{1}份{2}", ["Shooter"] = "射击游戏",
            ["{0}W"] = "{0}万", ["Move (pay {0})"] = "搬家（支付 {0}）", ["Not yet"] = "暂时不要",
            ["Decrypt Message"] = "解密信息", ["Bailout payback"] = "偿还救助金", ["{0} sales"] = "{0}销售额",
        };
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.ChineseSimplified);
    }

    public void Dispose()
    {
        // The table and language are static and outlive the instance; left as they are, they would
        // leak into later tests.
        Loca.TanslationsInMemory = null;
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private static void English()
    {
        // Most keys are left out on purpose of the expectations: a key without an entry, such as
        // "Not yet", is expected to read as the key itself.
        Loca.TanslationsInMemory = new Dictionary<string, string> { ["News"] = "News", ["{0}K"] = "{0}K" };
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    [Fact]
    public void ArgumentsAreTranslatedWhenLocalisedAndKeptAsWrittenOtherwiseAlsoAfterASaveAndASwitch()
    {
        // A player's name holding "{1}" stays as typed; the number is written the same in every language.
        var text = LocalizedText.Concat(LocalizedText.Key("{0} sold {1} copies of {2}", "Pixel {1} Forge", 1200, LocalizedText.Key("Shooter")),
            "\n", LocalizedText.Key("News"));
        // The template becomes "{0}卖出{1}份{2}". Filling the placeholders one after another would
        // turn the name into "Pixel 1200 Forge", so arguments must not be scanned again.
        Assert.Equal("Pixel {1} Forge卖出1200份射击游戏\n新闻", text.Resolve());
        // Saved while Chinese is active: had the resolved text been stored, the English
        // expectation below would fail.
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
        // Older JSON has just the finished texts under header and text. With no key to translate,
        // they stay Chinese after the switch, and saving again adds no headerText.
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
        // A plain body must also clear the key, or the earlier "News" could still be shown in its
        // place.
        Assert.Equal(("Plain.", null), (loaded.Body, loaded.bodyText));
    }

    [Fact]
    public void OptionsAndAmountsOfAKeptMessageAreSaidInTheLanguageOfTheMomentAlsoAfterASave()
    {
        var offer = new Notification(LocalizedText.Key("News"), "Text.")
        {
            optionTexts = new List<LocalizedText> { LocalizedText.Key("Move (pay {0})", LocalizedText.ShortNumber(150_000)), LocalizedText.Key("Not yet"), ":-(" },
        };
        // Setting optionTexts also fills the plain options. The amount is scaled by language:
        // 150,000 is 15 units of ten thousand (万) here and 150K in English.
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
        // {n} cuts the body into two pages, and the first must carry neither form of the options.
        Assert.Equal((null, null), (pages[0].options, pages[0].optionTexts));
        Assert.Equal(3, pages[1].OptionLabels.Count);
    }

    [Fact]
    public void ButtonTextsOfAKeptMessageFollowTheLanguagePageByPageAndOldOnesShowAsWritten()
    {
        // Button texts go by page: the first entry belongs to "Coded", and the null leaves "Plain"
        // with the default OK button.
        var coded = new Notification(LocalizedText.Key("News"), "Coded{n}Plain")
        {
            buttonTexts = new List<LocalizedText> { LocalizedText.Key("Decrypt Message"), null },
        };
        Assert.Equal(new[] { "解密信息", Notification.tagDefaultButtonOK }, coded.buttonText);
        var loaded = JsonConvert.DeserializeObject<Notification>(JsonConvert.SerializeObject(coded));
        // Only the plain button text is present, so buttonTexts stays null and the label is shown
        // as stored.
        var old = JsonConvert.DeserializeObject<Notification>("{\"header\":\"新闻\",\"buttonText\":[\"解密信息\"]}");
        var smile = new Notification("x", "y", ":-)");

        English();
        var pages = loaded.split();
        Assert.Equal(new[] { "Decrypt Message", Notification.tagDefaultButtonOK }, pages.Select(page => page.ButtonTextProperty));
        Assert.Equal(("解密信息", ":-)"), (old.ButtonTextProperty, smile.ButtonTextProperty));
        Assert.Null(old.buttonTexts);
        // The plain field, which older readers take, is said again on a switch, with the header.
        coded.Retranslate();
        Assert.Equal(new[] { "Decrypt Message", Notification.tagDefaultButtonOK }, coded.buttonText);
        Assert.Equal("News", coded.header);
    }

    [Fact]
    public void CashLogLabelsWaitingInTheLogOrInAMessageAreSaidInTheLanguageTheyAreShownIn()
    {
        var company = new Cartridge.Core.Model.Company();
        company.adjustCash(-10, LocalizedText.Key("{0} sales", "Star Courier"));
        company.adjustCash(-20, "Star Courier");
        // An entry without a label does not appear in the cash log: three adjustments, two labels
        // expected below.
        company.adjustCash(-30, null);
        var repayment = new Notification("Bank", "Paid.");
        // The message keeps the adjustment and its label until applyActions books them on a
        // company.
        repayment.adjustCash(-40, LocalizedText.Key("Bailout payback"));
        Assert.Equal(new[] { "Star Courier销售额", "Star Courier" }, company.cashLog.Select(entry => entry.Label.Resolve()));
        var log = JsonConvert.DeserializeObject<List<Cartridge.Core.Model.CashLogEntry>>(JsonConvert.SerializeObject(company.cashLog));
        var message = JsonConvert.DeserializeObject<Notification>(JsonConvert.SerializeObject(repayment));
        var oldEntry = JsonConvert.DeserializeObject<Cartridge.Core.Model.CashLogEntry>("{\"amount\":5,\"label\":\"每月开支\"}");

        English();
        Assert.Equal(new[] { "Star Courier sales", "Star Courier" }, log.Select(entry => entry.Label.Resolve()));
        Assert.Equal("每月开支", oldEntry.Label.Resolve());
        // The repayment is still told by its label after the switch; its entry reads in the new language.
        var later = new Cartridge.Core.Model.Company();
        message.applyActions(later);
        // The message was made in Chinese and is applied in English, so the repayment has to be
        // recognised by its key; comparing translated labels would miss it.
        Assert.True(later.bankrupt3Achievement);
        Assert.Equal((-40.0, "Bailout payback"), (later.cash, later.cashLog.Single().Label.Resolve()));
    }
}
