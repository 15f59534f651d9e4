/*
 * Checks how an ending is picked and remembered. Company builds a company from an office level, a
 * loan mark and game scores, and checkForNew picks its ending from the catalogue. The other tests
 * pin the catalogue itself and follow complete into the settings, where the list of endings
 * reached and the id of the latest are kept and must survive being written and read back.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Tests.Core;
using Cartridge.World.Endings;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>Which ending a company meets, and how the endings reached are kept on the installation.</summary>
[Collection(GameWorldCollection.Name)]
public sealed class BankruptcyEndingTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly BankruptcyTypes _endings;

    public BankruptcyEndingTests()
    {
        // The instance is made by hand, so its dependencies are injected before Initialize runs.
        _endings = _world.Inject(new BankruptcyTypes());
        _endings.Initialize();
    }

    public void Dispose() => _world.Dispose();

    private Company Company(int level, bool bailout, params double[] scores)
    {
        var company = _world.NewCompany();
        company.currentLevel = level;
        // This is the company's own loan mark, not the lasting one in its flags.
        company.isBailout = bailout;
        foreach (double score in scores)
        {
            var game = _world.NewGame(company);
            game.score = score;
            company.gameLog.Add(game);
        }
        return company;
    }

    /// <summary>
    /// Order decides where several rules could hold: a loan at level 1 or 2 wins even over a score
    /// of 10. One game can be enough, as the 1 in 1, 9, 9 gives level1_score1 although the average
    /// is above 6, and 10 beside 4 gives level2_score10 while 9.9 does not. A loan at level 3 leads
    /// to no ending, nor does an empty game log.
    /// </summary>
    [Theory]
    [InlineData(1, true, new double[] { 10 }, "level1_cash")]
    [InlineData(1, false, new double[] { 1, 9, 9 }, "level1_score1")]
    [InlineData(1, false, new double[] { 2, 4 }, "level1_score3")]
    [InlineData(1, false, new double[] { 3.5, 4 }, null)]
    [InlineData(2, true, new double[] { 10 }, "level2_cash")]
    [InlineData(2, false, new double[] { 2, 4 }, "level2_score3")]
    [InlineData(2, false, new double[] { 10, 4 }, "level2_score10")]
    [InlineData(2, false, new double[] { 9.9, 4 }, null)]
    [InlineData(3, false, new double[] { 10 }, "level3_score10")]
    [InlineData(3, true, new double[] { 2 }, null)]
    [InlineData(4, false, new double[] { 10 }, "level4_score10")]
    [InlineData(4, false, new double[] { 9 }, null)]
    [InlineData(1, false, new double[0], null)]
    [InlineData(3, false, new double[0], null)]
    public void TheFirstEndingInCatalogueOrderIsChosen(int level, bool bailout, double[] scores, string expected)
    {
        // Without a matching ending the result is still an object, with a null id, so reading id
        // works in the null rows too.
        Assert.Equal(expected, _endings.checkForNew(Company(level, bailout, scores)).id);
    }

    [Fact]
    public void TheCatalogueKeepsItsOrderAndTheEndingsWithoutARuleAreNeverChosen()
    {
        var ids = _endings.AllBankruptcyTypes.Select(e => e.id).ToList();
        Assert.Equal(14, ids.Count);
        Assert.Equal(Enumerable.Range(1, 14), _endings.AllBankruptcyTypes.Select(e => e.index));
        Assert.Equal(("level1_cash", "level2_score3", "none"), (ids[0], ids[4], ids[13]));
        var unreachable = new[] { "level2_staffMax", "level3_specialStaff", "level3_cash100M", "level4_lab2", "level4_gameOver", "none" };
        // An ending without a rule has a null isAchieved, so code that calls it must check first.
        foreach (string id in unreachable) Assert.Null(_endings.getWidthId(id).isAchieved);
        Assert.Null(_endings.getWidthId("level5_unknown"));
        Assert.Null(_endings.checkForNew(null).id);
    }

    [Fact]
    public void AnEndingIsListedOnceAndTheLastReachedIsKeptAcrossARestart()
    {
        _endings.complete(_endings.level2_cash);
        _endings.complete(_endings.level1_score3);
        // Reaching an ending again makes it the latest but neither adds a second entry nor moves
        // the first.
        _endings.complete(_endings.level2_cash);
        Assert.Equal("level2_cash", _world.DataStore.settings.curBankruptcyId);
        // No ending matches here; the result with its null id is recorded as NoneId and stays out
        // of the list, as the JSON below shows.
        _endings.complete(_endings.checkForNew(Company(3, false)));
        Assert.Equal(BankruptcyTypes.NoneId, _world.DataStore.settings.curBankruptcyId);

        var stored = JObject.Parse(RecordJson.Serialize(_world.DataStore.settings));
        // Each entry is stored as its id alone, so a renamed id would no longer match what an
        // installation has saved.
        Assert.Equal("""[{"id":"level2_cash"},{"id":"level1_score3"}]""", stored["bankruptcys"]["bankruptcied"].ToString(Newtonsoft.Json.Formatting.None));
        var read = RecordJson.Deserialize<SettingsType>(stored.ToString());
        Assert.Equal(new[] { "level2_cash", "level1_score3" }, read.bankruptcys.bankruptcied.Select(e => e.id));
        Assert.True(_endings.hasBankruptcied(_endings.level1_score3));
        Assert.False(_endings.hasBankruptcied(_endings.level4_score10));
    }
}
