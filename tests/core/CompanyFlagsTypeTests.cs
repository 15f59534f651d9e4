/*
 * Pins the JSON form of CompanyFlagsType, whose field names, order and empty values are part of
 * the save format. One test serializes a new record and compares its keys with the Keys string;
 * the other reads a sparse record and checks what the constructor left in place. Renaming, moving
 * or adding a serialized field breaks the first test until Keys and the count agree with it.
 */
using Cartridge.Core.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// Both tests call JsonConvert without passing settings, so they show the shape the type itself
/// gives rather than one shaped by the save's serializer settings.
/// </summary>
public class CompanyFlagsTypeTests
{
    // The save writes the record whole: these are its keys, in order.
    private const string Keys =
        "secrecy good evil nextGameHypeBonus currentZone hasCustomName lvl1BankruptWarning lvl2BankruptWarning " +
        "lvl3BankruptWarning bankruptcyImmune hiddenTitleMode endGameShown customConference isCustomConference " +
        "contractspublisher solarPowerInstalled creditCardStolen creditCardSwitched creditCardDamages " +
        "fractionalHwLabCosts fractionalRndLabCosts contractsEnabled visoriusAnnounced " +
        "multiPlatformOptimizeResearchAvailable playSystemAAnnounced bigProjectsResearchActiveShown grid graphicsV6 " +
        "graphicsV7 customHardwareResearched projectContractSettings saleFlags game100Ksales featureResponsibility " +
        "hwLabUnlocked rndLabUnlocked hwBudget rndBudget boolFlags usedNames trainingV3Enabled trainingV2Enabled " +
        "dTSpecialistTrainingEnabled mediumContractsScheduled largeContractsScheduled contractFinishedShown trends " +
        "nextRandomEvent lastRandomEventId mediumContractsEnabled largeContractsEnabled publishersEnabled patchData " +
        "missionHintsShown enterRndLab enterHwLab hobbyComputerClub localNewsPaper interviewHypePointsBonus " +
        "firstMatureGame shownLvl2Move lastMoveUpLevelQ bailoutAmount bailoutPaybackTime bailoutPaybackAmount bailouts " +
        "bailoutOffered miniBailoutAmount lastHwQuestion selectedStaffName lastRnDQuestion fireEmployeeId " +
        "securityUpgrades securityUpgradeStaffRef scam1 industrialSpyTopic industrialSpyTopicRef " +
        "industrialSpyTopicAmount industrialSabotage industrialSabotageAmount womenInTech womenInTechAmount piracy1 " +
        "infringment infringmentGameName codingContest airCon1 airConInstalled airCon1Declined airCon2 airCon3 " +
        "airCon2Declined productPlacement1 productPlacement1Active productPlacement1Finished hadCake " +
        "lastInterviewEvent interviewSource engineEventId lastPatentTroll pirateMode lastShareOffer " +
        "lastBuyBackOfferYear sharesSold shareOffer1 shareOffer2 sponsoredWomenInTech isBailout festivalBonusMonth";

    [Fact]
    public void NewRecordWritesEveryFieldInOrderWithEmptyContainers()
    {
        // JObject keeps properties in the order they were read, which is what lets the next check
        // compare order as well as names.
        var json = JObject.Parse(JsonConvert.SerializeObject(new CompanyFlagsType()));

        Assert.Equal(Keys.Split(' '), json.Properties().Select(p => p.Name));
        // Keys holds 109 names, so a field added to the type has to be added to both the string
        // and this number.
        Assert.Equal(109, json.Count);
        Assert.Equal("{}", json["projectContractSettings"].ToString(Formatting.None));
        Assert.Equal("{}", json["featureResponsibility"].ToString(Formatting.None));
        Assert.Equal("{}", json["boolFlags"].ToString(Formatting.None));
        Assert.Equal("[]", json["usedNames"].ToString(Formatting.None));
        // saleFlags is an object of its own around a dictionary, so its empty form has an inner
        // flags object instead of a bare {}.
        Assert.Equal("{\"flags\":{}}", json["saleFlags"].ToString(Formatting.None));
        // An unset optional is written as a key with null, not left out; a left-out key would make
        // json["secrecy"] itself null and fail here.
        Assert.Equal(JTokenType.Null, json["secrecy"].Type);
        Assert.Equal(JTokenType.Null, json["infringment"].Type);
        Assert.Equal(JTokenType.Null, json["bigProjectsResearchActiveShown"].Type);
    }

    [Fact]
    public void MissingKeysKeepConstructorValuesAndAbsentOptionalsStayAbsent()
    {
        // Covers three cases: a value given, an explicit null and a 0. The 0 must stay 0 and not
        // turn into null, while keys that are absent, such as lastMoveUpLevelQ, read as null.
        var read = JsonConvert.DeserializeObject<CompanyFlagsType>("{\"good\":3,\"secrecy\":null,\"bailouts\":0}");

        Assert.Equal(3, read.good);
        Assert.Null(read.secrecy);
        Assert.Equal(0, read.bailouts);
        Assert.Null(read.lastMoveUpLevelQ);
        // These containers are not in the text, so they can only come from the constructor; code
        // that uses them after a load relies on their not being null.
        Assert.NotNull(read.boolFlags);
        Assert.Empty(read.usedNames);
        Assert.Empty(read.saleFlags.flags);
    }
}
