/*
 * Holds one game's state as plain public fields with no logic of its own. Company code works on it
 * from outside: createNewGame fills featureResponsibility, while isMMOInSale and
 * getPossibleGamesForPack pick released games by mmo. The collections start empty, so they can be
 * filled without a null check.
 */
using Cartridge.Rules.Releases;
using Cartridge.Core.Saves;

namespace Cartridge.Core.Config;

/// <summary>
/// One-off markers of a game, set and read by the rules by name.
/// Stored whole in the save: the field order is the order of the JSON keys.
/// </summary>
public class GameFlagsType
{
    public Dictionary<int, double> staffContribution = new();
    public int salesAnomaly;
    public bool isDevTimeInitialized;
    public double devTime;
    public bool finished;
    /// <summary>
    /// createNewGame replaces this with a new dictionary copied from the company's flags, so later
    /// edits here leave the company's map unchanged.
    /// </summary>
    public Dictionary<string, int> featureResponsibility = new();
    public bool releaseReady;
    public bool devCompleted;
    public bool isExtensionPack;
    /// <summary>
    /// Null means no amount was set, which stays distinct from 0.
    /// </summary>
    public double? miniBailoutAmount;
    public double techLevel;
    public double bugsFixedTimestamp;
    public bool mmo;
    public InterviewHypedType interviewHyped;
    public bool audienceMismatchShown;
    public bool topScore;
    public bool earlySalesEvent;
    public bool postMortemCompleted;
    /// <summary>
    /// Starts as null, unlike the collections, so check it before reading a lock.
    /// </summary>
    public LockedSettingsType lockedSettings;
    public int contractId;
    public double? royaltyRate;
    public bool AAAMarketingCompleted;
    public bool AAACustomHardwareCompleted;
    public bool sameGenreTopic;
    public bool psEnabled;
    public bool sequelsTooClose;
    public bool usesSameEngineAsSequel;
    public bool hasBetterEngineThanSequel;
    public double trendModifier;
    public double teamContribution;
    public double scoreWithoutBrackets;
    public bool topScoreDecreased;
    public List<int> newStaffIds = new();
    public bool hasCustomName;
    public bool isNewBetterEngine;
    public bool isNewCombination;
    public bool isNewTopic;
    public long fansAtLaunch;
    public bool isProfitable;
    public bool miniBailoutUsed;
    public GameInterviewOptions gameInterviewQ2;
    public bool saleCancelled;
    public bool noSalesEvents;
    public bool topScoreAchievementShown;
    public SaleFlags<bool> saleFlags = new();
    public bool pGAEarned;
    public bool pirated;
    public double piracyRate;
    public int drmStrength;
}
