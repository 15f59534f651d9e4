/*
 * Checks the caption that tells a message's sender and date, using the shipped translation files
 * rather than invented texts. A test loads one language through Shipped, hands it to the static
 * Loca and switches language, and Dispose puts English back. Messages are built by hand, delivered
 * by a TestWorld company, or produced by real game events through Made, which sets the week, fires
 * the event and delivers what is waiting. Dates all come from the constant Week.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Tests.Common;
using Cartridge.Tests.World;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Who a message is from and when it came: dated on arrival, saved only when known, said in the language of the moment.</summary>
[Collection(SerialCollection.Name)]
public sealed class MessageSourceTests : IDisposable
{
    public void Dispose()
    {
        // Loca is static, so texts and language set by a test would carry over to the next. The
        // in-memory texts go first, so that the reload does not find them.
        Loca.TanslationsInMemory = null;
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    // The shipped texts of a language, as the game reads them.
    private static Dictionary<string, string> Shipped(string language)
    {
        // Reads from the test's output folder, so the language files must be copied there; a
        // missing file throws.
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "languages", "translations_" + language + ".json");
        var data = (Newtonsoft.Json.Linq.JObject)Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path))["locaData"];
        return data.Properties().ToDictionary(p => p.Name, p => (string)p.Value["localizedText"]);
    }

    // Year 3, month 4, week 2, a little into the week.
    private const double Week = 2 * 48 + 3 * 4 + 1 + 0.4;

    [Theory]
    [InlineData(null, false, "en", null)]
    [InlineData("press", false, "en", "From the games press")]
    [InlineData(null, true, "en", "Y3 M4 W2")]
    [InlineData("Mia", true, "en", "From Mia · Y3 M4 W2")]
    [InlineData("press", true, "zh", "来自游戏媒体 · 3年4月2周")]
    public void TheCaptionNamesTheSenderAndTheDateEitherAloneOrNothing(string sender, bool dated, string language, string expected)
    {
        // The texts are put in place before the switch, since the switch is what reloads them.
        Loca.TanslationsInMemory = Shipped(language == "zh" ? "chinese" : "english");
        Loca.SwitchLanguageAndReloadFromDisk(language == "zh" ? ExtendedSystemLanguage.ChineseSimplified : ExtendedSystemLanguage.English);
        // The word press stands for the shared Press sender, which is translated; another name
        // becomes a literal and reads the same in each language.
        var message = new Notification("h", "t")
        {
            sender = sender == "press" ? Notification.Press : sender == null ? null : LocalizedText.Literal(sender),
            arrivedWeek = dated ? Week : null,
        };
        // Week is 109.4: two full years of 48 weeks leave 13.4, three full months of 4 leave 1.4,
        // and counting from one gives Y3 M4 W2. With neither sender nor date the caption itself is
        // null, which the first row expects.
        Assert.Equal(expected, message.SourceCaption?.Resolve());
    }

    [Fact]
    public void ADueMessageIsDatedAsItArrivesOnEveryPageAndKeepsSenderAndDateThroughASave()
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.currentWeek = Week;
        // Half a week remains, so the delivery below must leave this message waiting and undated.
        var later = new Notification("later", "x") { weeksUntilFired = 0.5 };
        // The break makes two pages on delivery, and each must carry the sender and the date.
        var paged = new Notification("paged", "one{n}two") { sender = Notification.Press };
        company.notifications.AddRange(new[] { later, paged });
        company.calculateCurrentNofitications();
        var news = new Notification("news", "at once");
        // This path skips the waiting list, yet the message must be dated as well.
        company.addActiveNotification(news);

        // Three entries are expected: the two pages of paged, then news. Index 1 below is
        // therefore the second page.
        var arrived = company.activeNotifications.Where(n => n.header is "paged" or "news").ToList();
        Assert.Equal(new double?[] { Week, Week, Week }, arrived.Select(n => n.arrivedWeek));
        Assert.Null(later.arrivedWeek);
        Assert.Equal("From the games press · Y3 M4 W2", arrived[1].SourceCaption.Resolve());

        var serializer = new GameJsonSerializer();
        // The week and the sender both have to survive the save, as the caption is built again
        // from them.
        var back = serializer.Deserialize<Notification>(serializer.Serialize(arrived[0]));
        Assert.Equal((Week, "From the games press · Y3 M4 W2"), (back.arrivedWeek.Value, back.SourceCaption.Resolve()));

        // A message with neither is written as before, and one from an older save shows no caption.
        string plain = serializer.Serialize(later);
        // Unset values leave no key at all, so reading this text back is the same as reading a
        // save that lacks them.
        Assert.DoesNotContain("arrivedWeek", plain);
        Assert.DoesNotContain("sender", plain);
        Assert.Null(serializer.Deserialize<Notification>(plain).SourceCaption);
    }

    // Each message as the game makes it, arrived in the week above.
    private static Notification Made(EventFixture f, string kind)
    {
        var company = f.Company;
        // Set before anything fires, because a message takes its date from the company's week on
        // arrival.
        company.currentWeek = Week;
        switch (kind)
        {
            case "staff":
                company.addActiveNotification(f.Fire(DecisionNotifications.SecurityUpgradeId));
                break;
            case "staff reply":
                // Answering the request with option 1 brings the reply that is tested, not the
                // request itself.
                f.Answer(f.Fire(DecisionNotifications.SecurityUpgradeId), 1);
                break;
            case "publisher":
                f.World.Resolve<PublisherProjectContracts>().complete(company, true, new ProjectContract { publisher = "美国游戏工作室" });
                break;
            case "bank":
                // The bank's offer is fired for a company in debt.
                company.cash = -40_000;
                company.addActiveNotification(f.Fire(DecisionNotifications.BailoutId));
                break;
            case "loan reminder":
                company.cash = -40_000;
                // Option 0 of the offer is the answer that leads to a repayment message.
                f.Answer(f.Fire(DecisionNotifications.BailoutId), 0);
                break;
        }
        // Replies and reminders can have a delay; zeroing it makes them due, so the next call
        // delivers them without moving the clock.
        foreach (var waiting in company.notifications) waiting.weeksUntilFired = 0;
        company.calculateCurrentNofitications();
        // Throws if nothing arrived, so a kind that produces no message fails here.
        return company.activeNotifications.First();
    }

    [Theory]
    [InlineData("staff", "en", "Member 1", "From Member 1 · Y3 M4 W2")]
    [InlineData("staff reply", "zh", "Member 1", "来自Member 1 · 3年4月2周")]
    [InlineData("publisher", "en", "Publisher", "From 美国游戏工作室 · Y3 M4 W2")]
    [InlineData("bank", "en", "Bank offer", "From Bank · Y3 M4 W2")]
    [InlineData("bank", "zh", "银行贷款", "来自银行 · 3年4月2周")]
    [InlineData("loan reminder", "en", "Loan repayment", "From Bank · Y3 M4 W2")]
    public void StaffPublishersAndTheBankSignWhatTheySend(string kind, string language, string header, string expected)
    {
        Loca.TanslationsInMemory = Shipped(language == "zh" ? "chinese" : "english");
        Loca.SwitchLanguageAndReloadFromDisk(language == "zh" ? ExtendedSystemLanguage.ChineseSimplified : ExtendedSystemLanguage.English);
        // Built after the language switch, so texts fixed while the event fires are also in the
        // language under test.
        using var f = new EventFixture();
        var message = Made(f, kind);
        // A message may have a translatable HeaderText or just the plain header, and the first
        // wins. A publisher's name is not translated, so it stays Chinese inside the English
        // caption.
        Assert.Equal((header, expected), (message.HeaderText?.Resolve() ?? message.header, message.SourceCaption?.Resolve()));
    }
}
