
/*
 * Keeps the company's score records, timers, advert and loan bookkeeping and task markers as plain
 * fields, and puts the timers and markers back for a new game. The score fields travel through
 * save and load, the timers and markers through SaveMyDate and LoadMyDate. A field added here
 * survives a load only when both directions copy it.
 */
namespace Cartridge.Core.Model;

public partial class Company
{
    public int topScoreAchievements;
    public double lastTopScore;
    public double lastTopScoreIncrease;
    public double? lastTopScoreWeek;
    public string lastTopScoreGameSize;
    public double? previousTopScore;

    public double autoSaveDate = 8;
    public double autoTopicSaturation = 24;
    public double yearInGameWeek;

    public bool maintask_movelevel2;
    public bool mainTask_cash;
    public int researchTechnologyNum_speStaff;

    public double AdCdTime;
    public bool hasNewAdvert;
    public bool adFristShow;
    public double adFristCd;
    public double adReviewCDTime;
    public double contractAdCDTimes;
    public double trainingAdCDTimes;
    public int adSystem_rewardTime;
    public double adSystem_payBack;
    public bool adSystem_bailoutWarm;
    public bool adSystem_bailoutTime;
    /// <summary>
    /// ShowLoanMessage recognises the two loan messages by comparing their id with this text and
    /// the next, so whoever queues them must use the same values.
    /// </summary>
    public string adSystem_bailoutWarmId = "adSystem_bailoutWarmId";
    public string adSystem_bailoutId = "adSystem_bailoutId";
    public bool adSystem_goldtp;
    public int ad_bankrupt_InvestCountUse;
    public int ad_bankrupt_InvestCountNotuse;
    public bool isBailout;
    public int pMRandomNum;
    public bool isCanAdvert;

    /// <summary>The new-game reset of the timers, the advert bookkeeping and the task markers.</summary>
    public void ResetMyDate()
    {
        // This field has no initializer and reads 0 until a reset or a load, whereas the 8 and 24
        // set below repeat the initial values of their fields and must be changed together with
        // them.
        yearInGameWeek = 48;
        AdCdTime = 0;
        adFristCd = 0;
        adReviewCDTime = 0;
        contractAdCDTimes = 0;
        trainingAdCDTimes = 0;
        adSystem_rewardTime = 0;
        adSystem_payBack = 0;
        researchTechnologyNum_speStaff = 0;
        ad_bankrupt_InvestCountUse = 0;
        ad_bankrupt_InvestCountNotuse = 0;
        hasNewAdvert = false;
        adFristShow = false;
        adSystem_bailoutWarm = false;
        adSystem_bailoutTime = false;
        adSystem_goldtp = false;
        maintask_movelevel2 = false;
        mainTask_cash = false;
        isBailout = false;
        autoSaveDate = 8;
        autoTopicSaturation = 24;
        lockTpsRaritySort = new();
        // A company made outside the container (a bare record) has no office.
        _office?.clearEggs();
    }
}
