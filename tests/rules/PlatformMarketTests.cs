/*
 * Checks the platform market: how large a platform's market is in a given week, its share of the
 * whole, how well it fits a genre, an audience or a game size, and which picture it shows. Stock
 * builds platforms whose size follows dates, while own consoles are made inline and live from
 * their sales. Week turns a date into the week number that the market methods take. The last tests
 * cover reading the balancing data, the joined list of early and later platforms, and a long run
 * over the shipped data.
 */
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Tests.Core;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class PlatformMarketTests
{
    /// <summary>
    /// With a game length modifier of 1, the week numbers from Week can be compared with platform
    /// dates without scaling.
    /// </summary>
    private static TestWorld World()
    {
        var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        return world;
    }

    // Week of year/month/week: year × 48 + month × 4 + week − 53.
    private static double Week(int year, int month, int week) => year * 48 + month * 4 + week - 53;

    /// <summary>
    /// The final amount goes into unitsSold, which for a stock platform is the end of its size
    /// curve. Without key points the list is null, not empty, so the curve runs straight from start
    /// to end.
    /// </summary>
    private static PlatformType Stock(string id, double start, double end, Date published, Date retired, params (Date date, double amount)[] keys) => new()
    {
        id = id, name = id, startAmount = start, unitsSold = end, published = published, platformRetireDate = retired,
        marketKeyPoints = keys.Length == 0 ? null : keys.Select(k => new MarketKeyPointType { date = k.date, amount = k.amount }).ToList(),
    };

    [Fact]
    public void AStockPlatformGrowsFromItsReleaseAlongItsKeyPointsAndStaysAtTheEnd()
    {
        using var world = World();
        var company = world.Company;
        // Sizes are in units of five million: 1 at the release in year 2, 2 at the key point in
        // year 3 and 3 at the retirement in year 6.
        var console = Stock("Vida", 1, 3, new Date(2, 1, 1), new Date(6, 1, 1), (new Date(3, 1, 1), 2));
        var platforms = world.Platforms;

        // One week before the release the market is still zero; in the release week it is at once
        // the full start amount.
        Assert.Equal(0, platforms.getMarketSizeForWeek(console, Week(2, 1, 1) - 1, company, false));
        Assert.Equal(1 * 5e6, platforms.getMarketSizeForWeek(console, Week(2, 1, 1), company, false));
        // Halfway to the key point, then exactly on it (start and end at once), then halfway to the retirement.
        Assert.Equal(1.5 * 5e6, platforms.getMarketSizeForWeek(console, Week(2, 1, 1) + 24, company, false), 6);
        Assert.Equal(2 * 5e6, platforms.getMarketSizeForWeek(console, Week(3, 1, 1), company, false));
        // From year 3 to year 6 is 144 weeks, so 72 weeks is halfway between 2 and 3.
        Assert.Equal(2.5 * 5e6, platforms.getMarketSizeForWeek(console, Week(3, 1, 1) + 72, company, false), 6);
        // Year 9 lies after the retirement date: the size stays at the end amount and does not
        // drop to zero.
        Assert.Equal(3 * 5e6, platforms.getMarketSizeForWeek(console, Week(9, 1, 1), company, false), 6);
    }

    [Fact]
    public void ThePcWithTheNeverDateAlwaysStaysOnTheMarketAndOnlyItGainsTheGridWhileStrongest()
    {
        using var world = World();
        var company = world.Company;
        // Both platforms have the same numbers and the same far retirement date, so a difference
        // between them can come from the id alone.
        var pc = Stock("PC", 1, 11, new Date(1, 1, 1), new Date(260, 12, 4));
        var other = Stock("Kito", 1, 11, new Date(1, 1, 1), new Date(260, 12, 4));
        company.licencedPlatforms.AddRange(new[] { pc, other });
        company.currentWeek = 100;
        var platforms = world.Platforms;

        // elapsed / (elapsed + 1000) of the way from start to end.
        double expected = (1 + 10 * 100 / 1100.0) * 5e6;
        // The release is week 0, so 100 weeks have passed: 1 + 10 × 100 / 1100 is about 1.909, or
        // roughly 9.5 million.
        Assert.Equal(expected, platforms.getMarketSize(pc, company), 6);
        Assert.Contains(pc, platforms.getPlatformsOnMarket(company));

        company.flags.grid = true;
        // The grid adds 5 % to the PC, while the equally large second platform gets nothing.
        Assert.Equal(expected * 1.05, platforms.getMarketSize(pc, company), 6);
        Assert.Equal(expected, platforms.getMarketSize(other, company), 6);
        // Passing true as the last argument gives the size without the grid bonus.
        Assert.Equal(expected, platforms.getMarketSizeForWeek(pc, 100, company, true), 6);

        // An own console that sold more than the PC's market takes the lead: the PC loses the bonus.
        var own = new PlatformType { id = "own", isCustom = true, published = new Date(1, 1, 1), startAmount = 0.1, currentSalesCash = expected * 20 };
        // The own console counts as a rival once it is among the licensed platforms. Its sales of
        // 20 times the PC's market give twice that market at five units per 50 of cash.
        company.licencedPlatforms.Add(own);
        Assert.Equal(expected, platforms.getMarketSize(pc, company), 6);
        Assert.True(platforms.isStrongestPlatform(own, 100, company));
        // The bonus now goes to the own console. It is applied to the sales before they are
        // rounded down to whole consoles, so the size is a multiple of five.
        Assert.Equal(Math.Floor(1.05 * own.currentSalesCash / 50) * 5, platforms.getMarketSize(own, company));
    }

    [Fact]
    public void AnOwnConsoleHasItsFloorUntilItSellsThenFiveUnitsPerConsole()
    {
        using var world = World();
        var company = world.Company;
        var own = new PlatformType { id = "own", isCustom = true, startAmount = 0.2, published = new Date(1, 1, 1) };
        // The floor is the start amount 0.2 times five million. Sales of 100 are two consoles or
        // ten units, far below it, so the size stays at one million.
        Assert.Equal(1e6, world.Platforms.getMarketSize(own, company));
        own.currentSalesCash = 100;
        Assert.Equal(1e6, world.Platforms.getMarketSize(own, company));
        own.currentSalesCash = 50_000_000;
        // 50,000,000 / 50 is a million consoles, and five units each make five million, which is
        // above the floor.
        Assert.Equal(5e6, world.Platforms.getMarketSize(own, company));
    }

    [Fact]
    public void TheMarketShareSumsThePlatformsOnTheMarketAndAnEmptyMarketGivesZero()
    {
        using var world = World();
        var company = world.Company;
        company.currentWeek = 10;
        var a = Stock("PC", 1, 1, new Date(1, 1, 1), new Date(260, 12, 4));
        var b = Stock("G64", 3, 3, new Date(1, 1, 1), new Date(260, 12, 4));
        // No platform is licensed yet, so the total is zero; the share must come out as 0 and not
        // as the NaN of a division by zero.
        Assert.Equal(0, world.Platforms.getTotalMarketSizePercent(a, company));
        company.licencedPlatforms.AddRange(new[] { a, b });
        // Start and end are equal, so the sizes are constant and the share is 1 / (1 + 3) = 25 %.
        Assert.Equal(25, world.Platforms.getTotalMarketSizePercent(a, company), 9);
    }

    /// <summary>
    /// The weighting is looked up by exact value, not interpolated: 0.85 lies between two listed
    /// values but gets the neutral 1.0, as does 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.1)]
    [InlineData(0.9, 1.05)]
    [InlineData(0.8, 1.0)]
    [InlineData(0.7, 0.95)]
    [InlineData(0.6, 0.9)]
    [InlineData(0.85, 1.0)]
    [InlineData(0.5, 1.0)]
    public void OnlyTheFiveListedGenreWeightingsChange(double weighting, double normalised) =>
        Assert.Equal(normalised, new Platforms().getNormalizedGenreWeighting(weighting));

    [Fact]
    public void SeveralPlatformsWeighTheFirstMostAndTheLastTakesTheRest()
    {
        using var world = World();
        var platforms = world.Platforms;
        var genres = world.GameGenre;
        var first = new PlatformType { genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1), audienceWeightings = new AudienceWeightings(0.8, 0.8, 0.8) };
        var second = new PlatformType { genreWeightings = new GenreWeightings(0.6, 0.6, 0.6, 0.6, 0.6, 0.6), audienceWeightings = new AudienceWeightings(0.6, 0.6, 0.6) };

        // The first platform weighs 0.7 and the last the remaining 0.3. Weights of 1 and 0.6 are
        // normalised to 1.1 and 0.9, which gives 0.77 + 0.27 = 1.04.
        Assert.Equal(0.7 * 1.1 + 0.3 * 0.9, platforms.getGenreWeighting(new List<PlatformType> { first, second }, genres.Action, null), 12);
        // Audiences have their own normalisation: 0.6 becomes 0.65 here, but 0.9 for a genre. With
        // true as the last argument the raw weights are used, 0.56 + 0.18 = 0.74.
        Assert.Equal(0.7 * 1.0 + 0.3 * 0.65, platforms.getAudienceWeighting(new List<PlatformType> { first, second }, "young", false), 12);
        Assert.Equal(0.7 * 0.8 + 0.3 * 0.6, platforms.getAudienceWeighting(new List<PlatformType> { first, second }, "young", true), 12);
        // An empty platform list gives a genre weighting of 0, while a missing audience gives a
        // neutral 1.
        Assert.Equal(0, platforms.getGenreWeighting(new List<PlatformType>(), genres.Action, null));
        Assert.Equal(1, platforms.getAudienceWeighting(new List<PlatformType> { second }, null, false));
        // A second genre counts a third, the first two thirds.
        Assert.Equal((0.9 + 2 * 1.1) / 3, platforms.getNormGenreWeighting(new GenreWeightings(1, 0.6, 1, 1, 1, 1), genres.Action, genres.Adventure), 12);
        // An unknown genre throws, unlike an unknown audience, which is given a fixed value.
        Assert.Throws<ArgumentException>(() => platforms.getNormGenreWeighting(first.genreWeightings, new GameGenreType { id = "Puzzle" }, null));
    }

    [Fact]
    public void AnAudienceEditedIntoASaveCountsAsNone()
    {
        var platforms = new Platforms();
        var weightings = new AudienceWeightings(0.5, 0.5, 0.5);
        // The weights are all 0.5, so the 1 and the 0.8 for an unknown audience cannot have been
        // read from them. A known audience does use its weight: 0.5 is normalised to 0.55.
        Assert.Equal(1, platforms.getPlatformsAudienceWeighting(weightings, "toddlers", false));
        Assert.Equal(0.8, platforms.getPlatformsAudienceWeighting(weightings, "toddlers", true));
        Assert.Equal(0.55, platforms.getPlatformsAudienceWeighting(weightings, "mature", false), 12);
    }

    /// <summary>
    /// The id alone decides. The two handhelds are refused a large and an aaa game, while the PC
    /// takes aaa.
    /// </summary>
    [Theory]
    [InlineData("grPhone", "large", false)]
    [InlineData("grPhone", "medium", true)]
    [InlineData("GS", "aaa", false)]
    [InlineData("PC", "aaa", true)]
    public void SmallHandheldsCarryOnlySmallAndMediumGames(string id, string size, bool supported) =>
        Assert.Equal(supported, new Platforms().doesPlatformSupportGameSize(new PlatformType { id = id }, size));

    [Fact]
    public void ThePictureFollowsTheLastImageDatePassed()
    {
        using var world = World();
        var platforms = world.Platforms;
        var later = new PlatformType { id = "Vida", imageDates = new List<string> { "1/1/1", "2/1/1", "3/1/1" } };
        var pc = new PlatformType { id = "PC", imageDates = new List<string> { "1/1/1", "5/1/1" } };
        // The platform has to be in one of the catalogue's lists: here the first picture of the
        // later one lies in the superb folder, that of the early one in the plain folder.
        platforms.laterPlatforms.Add(later);
        platforms.earlyPlatforms.Add(pc);

        // By year 4 three image dates have passed, so the name ends in -3. The first picture has
        // no number.
        Assert.Equal("./images/platforms/superb/Vida-3.png", platforms.getPlatformImage(later, Week(4, 1, 1)));
        Assert.Equal("./images/platforms/superb/Vida.png", platforms.getPlatformImage(later, 0));
        Assert.Equal("./images/platforms/PC.png", platforms.getPlatformImage(pc, Week(2, 1, 1)));
        // From its second picture on, the early PC also uses the superb folder.
        Assert.Equal("./images/platforms/superb/PC-2.png", platforms.getPlatformImage(pc, Week(6, 1, 1)));
        // A platform with its own icon address gets it back unchanged, and null gives an empty
        // string instead of an exception.
        Assert.Equal("icon.png", platforms.getPlatformImage(new PlatformType { id = "own", iconUri = "icon.png" }, 10));
        Assert.Equal(string.Empty, platforms.getPlatformImage(null, 10));
    }

    [Fact]
    public void TheBalancingFormReadsKeyPointsAndImageDatesAndKeepsDefaults()
    {
        // Satisfaction and the sales log are left out on purpose: the checks at the end expect
        // their defaults, 1 and an empty list.
        const string json = """
            { "earlyPlatforms": [ { "id": "PC", "startAmount": 0.3, "unitsSold": 18, "published": "1/1/1", "platformRetireDate": "260/12/4",
                "genreWeightings": [0.9, 1, 1, 1, 1, 0.7], "audienceWeightings": [0.8, 0.9, 1],
                "marketKeyPoints": [ { "date": "6/1/1", "amount": 1.6 } ], "imageDates": ["1/1/1", "10/1/1"] } ],
              "laterPlatforms": [] }
            """;
        // Dates are written as text and weightings as plain arrays, so the reader needs a
        // converter for each of these types.
        var read = Cartridge.Core.Saves.RecordJson.Deserialize<PlatformsImportable>(json, new Cartridge.Core.Saves.DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter());
        var catalogue = new Platforms();
        ((Importable<Platforms>)read).ToImportedType(catalogue);
        var pc = Assert.Single(catalogue.allPlatforms);
        Assert.Equal(("6/1/1", 1.6), (pc.marketKeyPoints[0].date.ToString(), pc.marketKeyPoints[0].amount));
        Assert.Equal(new[] { "1/1/1", "10/1/1" }, pc.imageDates);
        Assert.Equal(0.7, pc.genreWeightings[5]);
        Assert.Equal(1, pc.satisFaction);
        Assert.Empty(pc.salesCashLog);
    }

    [Fact]
    public void TheJoinedCatalogueFollowsEveryChangeToItsTwoLists()
    {
        var catalogue = new Platforms();
        PlatformType A(string id) => new() { id = id };
        catalogue.earlyPlatforms.AddRange(new[] { A("a"), A("b") });
        catalogue.laterPlatforms.Add(A("c"));
        string Ids() => string.Join(",", catalogue.allPlatforms.Select(p => p.id));

        Assert.Equal("a,b,c", Ids());
        // While nothing changes, the same list object is returned, so the joined list can be read
        // often without being rebuilt.
        Assert.Same(catalogue.allPlatforms, catalogue.allPlatforms);
        catalogue.laterPlatforms.Add(A("d"));
        Assert.Equal("a,b,c,d", Ids());
        // Replacing an entry leaves both counts as they were, so comparing counts would not be
        // enough to notice this change.
        catalogue.earlyPlatforms[1] = A("e");
        Assert.Equal("a,e,c,d", Ids());
        catalogue.earlyPlatforms.RemoveAt(0);
        // Together with the removal above, this keeps the total at four, although both lists are
        // different now.
        catalogue.laterPlatforms.Insert(0, A("f"));
        Assert.Equal("e,f,c,d", Ids());
        // Here the list object itself is replaced, so the joined list must not hold on to the old
        // one.
        catalogue.laterPlatforms = new List<PlatformType> { A("g") };
        Assert.Equal("e,g", Ids());
    }

    [Fact]
    public void OverThirtyFiveYearsTheShippedMarketKeepsThePcAndCountsEverySize()
    {
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "balancing", "platforms.json"));
        var platforms = Cartridge.Core.Saves.RecordJson.Deserialize<PlatformsImportable>(json, new Cartridge.Core.Saves.DateConverter(),
            new GenreWeightingsConverter(), new AudienceWeightingsConverter());

        using var world = World();
        ((Importable<Platforms>)platforms).ToImportedType(world.Platforms);
        var company = world.Company;
        company.licencedPlatforms.AddRange(world.Platforms.allPlatforms);
        // Steps of half a year from week 0 to week 1680 visit releases and retirements without
        // testing each week.
        for (double week = 0; week <= 35 * 48; week += 24)
        {
            // The market methods called without a week read it from the company, so it has to be
            // set before they are asked.
            company.currentWeek = week;
            var onMarket = world.Platforms.getPlatformsOnMarket(company);
            Assert.Contains(onMarket, platform => platform.IsPc);
            Assert.All(onMarket, platform => Assert.True(double.IsFinite(world.Platforms.getMarketSize(platform, company)) && world.Platforms.getMarketSize(platform, company) >= 0, platform.id));
            // The lower limit is above zero: the PC must keep a real share in each step, not just
            // be listed.
            Assert.InRange(world.Platforms.getTotalMarketSizePercent(onMarket.First(platform => platform.IsPc), company), 0.001, 100);
        }
    }
}
