/*
 * Builds contract-work offers on demand and settles the one the player finishes. The offers are
 * not kept here: getContract rebuilds them from each size's seed, and the settings from
 * ProjectContracts hold the seed and the indices already settled. Settlement enters through
 * complete, which goes straight to PassAd or, when an advert may be offered, through OfferAdvert
 * and WatchAdvert to either PassAd or Reward. Both ends resume the game and call contractFinished,
 * PassAd at once and Reward when its result dialog calls back. The two settlement multipliers are
 * shared state, set anew by PassAd and Reward before they are used.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Core.Storage;
using Cartridge.Core.Views;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>
/// The contract-work offers: small jobs for other companies, in three sizes, each size made afresh from its own seed
/// whenever asked for, so that they stay the same for the 24 weeks of a seed; offers taken under a seed stay hidden.
/// Settlement pays the payment or charges the penalty through a message, so that it lands in the cash log.
/// </summary>
public class GenericProjectContracts : ProjectContractsCollection
{
    public const string Id = "genericContracts";
    public const string Type = "generic";

    /// <summary>
    /// The size string selects the settings, and with them the seed, as well as the base amount in
    /// generateSpecificContract, where any value other than medium or large gets the small base.
    /// </summary>
    public const string Small = "small";
    public const string Medium = "medium";
    public const string Large = "large";

    /// <summary>
    /// These caps go to getRandomInt as the upper argument for how many offers one seed makes;
    /// changing one alters what an existing seed yields.
    /// </summary>
    private const int MaxSmall = 4;
    private const int MaxMedium = 3;
    private const int MaxLarge = 2;

    [Inject] private GameManager _gameManager;
    [Inject] private ProjectContracts _projectContracts;
    /// <summary>
    /// Without a user interface no advert is offered, and amounts are written as plain invariant
    /// numbers instead of the interface's format.
    /// </summary>
    [Inject(Optional = true)] private IUserInterface _ui;
    [Inject(Optional = true)] private DataStore _dataStore;

    private const int ContractAdVideoType = 4;
    private const string ContractAdWatchedAchievement = "adWatch3";

    /// <summary>Multiplier of the payment at settlement.</summary>
    public double successComplete = 1;

    /// <summary>Multiplier of the penalty at settlement.</summary>
    public int faileComplete = 1;

    /// <summary>
    /// Only the ratio of the two shares matters, because they are divided by their sum: 1 to 2.5
    /// splits 70 points into 20 technology and 50 design. The sum must therefore not be zero.
    /// Templates are drawn from this list by the seeded generator, so adding, removing or
    /// reordering entries changes the offers of seeds already in use.
    /// </summary>
    public readonly List<GenericContractTemplate> smallContracts = new()
    {
        new("Logo Animation", "Create an animation for an existing logo.", 1, 2.5, 1.5),
        new("Character Design", "Design some game characters.", 1, 4.5, 1.5),
        new("Playtest", "Help to playtest a game.", 1, 1, 1.5),
        new("Game Backdrops", "Design some simple background graphics for a game.", 1, 2, 1.5),
        new("Setup Computers", "Install a brand new office operating system on all the computers of a small office.", 2, 0.4),
        new("Debug program", "Help debugging a convoluted BASE program.", 2, 0.2),
        new("Spritesheet Software", "Our staff needs to be taught how to use these modern technologies.", 3, 2),
        new("Library Software", "Develop a simple library management system", 5, 1),
    };

    public readonly List<GenericContractTemplate> mediumContracts = new()
    {
        new("Usability Study", "Perform a detailed usability study.", 5, 6.5),
        new("Review Game Concept", "Review a game concept using your expertise.", 3, 8, 1.5),
        new("Game Art", "Help out on a project with some game art", 5, 6, 1.5),
        new("Clean up database", "Should one table really have 200 columns? Probably not.", 5, 1),
        new("Accounting Software", "Develop a simple accounting software. Are those ever simple?", 5, 1),
        new("Time Tracking", "Design and develop a time tracking system.", 3, 1),
        new("Design a board game", "Let's see how your skills translate to traditional games.", 0.2, 5, 2),
        new("Horoscope Generator", "Making up horoscopes is hard work. We want it automated.", 1, 5),
        new("Character Dialogues", "Improve our character dialogues.", 1, 5, 1.4),
        new("Futuristic Application", "We need an application that looks futuristic for a movie.", 2, 3, 1.5),
        new("Vacuum Robot", "Create a revolutionary AI for a vacuum robot", 2, 1.4),
        new("Website", "We just heard of this thing called internet. We want to have one.", 2, 1.3),
    };

    public readonly List<GenericContractTemplate> largeContracts = new()
    {
        new("Game Port", "Port a game to a different platform.", 3.2, 1.7, 1.2),
        new("Cut Scenes", "Deliver professional cut scenes for a game.", 1, 1, 1.5),
        new("Space Shuttle", "Deliver part of the space shuttle control software.", 3, 2),
        new("Alien Search", "Optimize our search for alien life forms using advanced AI techniques.", 3, 1.8, 1.3),
        new("Movies", "We need your skills in our latest blockbuster production.", 1, 1, 1.5),
    };

    /// <summary>
    /// Each line is also the localisation key that Settlement looks up, so a changed wording needs
    /// its translations changed with it.
    /// </summary>
    private static readonly string[] SuccessLines =
    {
        "Thank you for taking care of this for us.", "Well done.", "Just what we wanted.", "Excellent work.", "Thank you for the quick work.",
        "Would hire again.", "Nice job.", "Success!",
    };

    private static readonly string[] FailureLines =
    {
        "This is very disappointing.", "You didn't complete the contract on time", "Hope you can make it next time.",
        "Seems like this was too big of a job for you.", "Unfortunately the deadline is here.",
    };

    public GenericProjectContracts() : base(Id, Type)
    {
    }

    /// <summary>The current offers of every unlocked size, shuffled, without the ones already taken.</summary>
    public override List<ProjectContract> getContract(Company company)
    {
        // The small size has no flag to unlock it, so its seed is there for every company and also
        // drives the shuffle of the combined list. The order thus repeats from call to call while
        // that seed and the number of offers stay the same.
        var smallSettings = _projectContracts.getGenericContractsSettings(company, Small);
        var shuffle = new MersenneTwister(_projectContracts.getSeed(smallSettings));
        var offers = generateContracts(company, smallSettings, smallContracts, Small, MaxSmall);
        if (company.flags.mediumContractsEnabled)
            offers.AddRange(generateContracts(company, _projectContracts.getGenericContractsSettings(company, Medium), mediumContracts, Medium, MaxMedium));
        // The flag is tested before enableLargeContracts is called, so a level 4 company gets no
        // large offers from the call that asks for them to be enabled.
        if (company.flags.largeContractsEnabled)
            offers.AddRange(generateContracts(company, _projectContracts.getGenericContractsSettings(company, Large), largeContracts, Large, MaxLarge));
        else if (company.currentLevel == 4) _gameManager.enableLargeContracts(1);

        int n = offers.Count;
        for (int i = 0; i < n; i++)
        {
            // Swaps each place with itself or a later one. With four offers, i = 1 and a draw of
            // 0.5, j is 1 + floor(0.5 * 3) = 2. The Math.Min keeps j inside the list even if the
            // draw were exactly 1.
            int j = Math.Min(n - 1, i + (int)Math.Floor(shuffle.random() * (n - i)));
            (offers[i], offers[j]) = (offers[j], offers[i]);
        }
        // Settled offers are dropped only after the shuffle, so taking one leaves the others in
        // the same relative order.
        return offers.Where(offer => !offer.skip).ToList();
    }

    /// <summary>The offers of one size, made from its seed alone.</summary>
    public List<ProjectContract> generateContracts(Company company, ProjectContractSettings settings, List<GenericContractTemplate> sourceSet, string size, int maxNumber)
    {
        long seed = _projectContracts.getSeed(settings);
        var generator = new MersenneTwister(seed);
        // A copy, because each picked template is removed to keep it from appearing twice in one
        // size; the shared list must stay whole for the next call.
        var templates = new List<GenericContractTemplate>(sourceSet);
        int count = ProjectContracts.getRandomInt(generator, maxNumber);
        // Initial settings guarantee at least one offer; later seeds may give as few as
        // getRandomInt returns. The count is drawn first, so every later draw depends on this one
        // having been taken.
        if (settings.initialSettings) count = Math.Max(1, count);

        var offers = new List<ProjectContract>();
        for (int i = 0; i < count && templates.Count > 0; i++)
        {
            var template = ABVExtensions.pickRandom(templates, _gameManager, generator);
            templates.Remove(template);
            var offer = generateSpecificContract(company, template, size, generator);
            offer.id = Id;
            // The index is the offer's place in the seed's own sequence, before any shuffle.
            // Together with the seed it identifies the offer in complete.
            offer.index = i;
            offer.seed = seed;
            // A settled offer is still generated and only marked, since leaving it out would shift
            // the draws and indices of those after it.
            offer.skip = settings.contractsDone.Contains(i);
            offers.Add(offer);
        }
        return offers;
    }

    /// <summary>One offer from a template; the draws are taken from the size's generator in a fixed order.</summary>
    public ProjectContract generateSpecificContract(Company company, GenericContractTemplate template, string size, MersenneTwister generator)
    {
        // Usually below 1, but about one time in five a second draw is added, so that a few offers
        // are much larger, up to nearly three times the base once 1 + m is applied.
        double m = generator.random();
        if (generator.random() > 0.8) m += generator.random();
        double b = size == Medium ? 30 : size == Large ? 100 : 11;
        int year = company.getCurrentDate().year;
        // The total points. A small offer in year 5 with m = 0.5 gives 11 * 1.2 * 1.5 = 19.8. The
        // year comes from the company's current date and not from the seed, so the same seed gives
        // bigger numbers once the year changes.
        double a = b * (1 + year / 25.0) * (1 + m);
        double d = template.dF * a / (template.dF + template.tF);
        double t = template.tF * a / (template.dF + template.tF);
        // All these draws are taken whatever the size, and a small offer takes one more for its
        // weeks. Adding, dropping or moving a draw changes the rest of this offer and the offers
        // after it.
        double r4 = generator.random();
        double s1 = generator.randomSign();
        double r5 = generator.random();
        double s2 = generator.randomSign();
        double r6 = generator.random();
        // Whole weeks: 3 to 5 for a small offer, 3 to 9 for the others.
        double weeks = size == Small ? Math.Floor(3 + 3 * generator.random()) : Math.Floor(3 + 7 * r6);
        double r8 = generator.random();
        // 500 for each whole point of the total, so 19.8 points pay 9,500. It uses the total
        // before the design and technology needs are varied, so a harder roll is not paid more.
        double payment = 0.5 * 1000 * Math.Floor(a);
        return new ProjectContract
        {
            name = template.name,
            description = template.description,
            requiredD = Math.Floor(d + 0.2 * d * r4 * s1),
            requiredT = Math.Floor(t + 0.2 * t * r5 * s2),
            payment = payment,
            penalty = -1000 * Math.Floor((0.2 * payment + 0.3 * payment * r8) / 1000),
            weeksToFinish = weeks,
            rF = template.rF,
            size = size,
        };
    }

    /// <summary>
    /// Settles a finished contract: its offer stays hidden for the rest of its seed, and a message pays or charges, or,
    /// where adverts run, the player may first watch a video for a bigger payment or to be let off the penalty.
    /// </summary>
    public override void complete(Company company, bool success, ProjectContract contract)
    {
        // A contract without a size is settled against the small settings.
        var settings = _projectContracts.getGenericContractsSettings(company, contract.size ?? Small);
        // Only under the seed the offer came from: after a renewal its index names another offer.
        if (contract.seed.HasValue && contract.seed == settings.seed && !settings.contractsDone.Contains(contract.index))
            settings.contractsDone.Add(contract.index);
        // Used only if the player succeeds and earns the advert reward; the normal settlement
        // gives no research points. Levels below 1 share the first band and those above 4 the
        // last.
        int researchPoints = company.currentLevel switch
        {
            <= 1 => OnlineManager.contractAd_goodReward_rPoint_lv1(),
            2 => OnlineManager.contractAd_goodReward_rPoint_lv2(),
            3 => OnlineManager.contractAd_goodReward_rPoint_lv3(),
            _ => OnlineManager.contractAd_goodReward_rPoint_lv4(),
        };
        var dialog = _ui?.notificationDialog;
        if (OnlineManager.AdSwitchAll() && OnlineManager.AdSwitchContractAd() && _gameManager.hasAdVideo && _dataStore?.settings != null && dialog != null)
        {
            // Counts each settlement that reaches this point, whether or not an advert is then
            // offered. It is kept in the settings and not in the company, so it carries on across
            // games.
            _dataStore.settings.contractAdNums += 1;
            _dataStore.saveSettingsInBackground();
            // The count must exceed the configured number: with 2, the third settlement is the
            // first that can bring an offer. The cool-down has ended once the current week reaches
            // the stored week.
            if (_dataStore.settings.contractAdNums > OnlineManager.contractAd_first() && !(company.contractAdCDTimes > company.currentWeek))
            {
                OfferAdvert(company, success, contract, researchPoints, dialog);
                return;
            }
        }
        PassAd(company, success, contract);
    }

    private void OfferAdvert(Company company, bool success, ProjectContract contract, int researchPoints, INotificationDialog dialog)
    {
        // Drawn from the engine's generator and not the company's, so the choice of wording does
        // not move the company's random sequence.
        int variant = EngineRandom.Range(0, 3);
        string text = success
            ? ABVExtensions.format(ABVExtensions.localize("Contract_Text_Good_" + variant), Short(contract.payment), researchPoints)
            : ABVExtensions.format(ABVExtensions.localize("Contract_Text_Bad_" + variant), Short(contract.penalty));
        string kind = success ? "Good" : "Bad";
        if (success) AnalyticsEventManager.contractAd_good();
        else AnalyticsEventManager.contractAd_bad();
        AnalyticsEventManager.contractAd_active(success ? 1 : 0);
        dialog.ShowNotification(ABVExtensions.localize("Contract_Title"), text, null, false,
            "Contract_Button_" + kind + "_1", () => WatchAdvert(company, success, contract, researchPoints, dialog),
            "Contract_Button_" + kind + "_0", () =>
            {
                // Declining settles as usual and then starts the cool-down for unwatched adverts,
                // which has its own length.
                PassAd(company, success, contract);
                company.contractAdCDTimes = company.currentWeek + OnlineManager.contractAd_interval_notWatch();
                if (OnlineManager.AdSwitchContractInterstitial()) _gameManager.UpdateInsertAdNum(false);
            },
            false, true, success ? "contracts" : "money");
    }

    private void WatchAdvert(Company company, bool success, ProjectContract contract, int researchPoints, INotificationDialog dialog)
    {
        if (success) AnalyticsEventManager.contractAd_good_confirm();
        else AnalyticsEventManager.contractAd_bad_confirm();
        AnalyticsEventManager.contractAd_confirm(success ? 1 : 0);
        // With no video available the reward is given at once, without the pause, the achievement
        // entry or the watch count.
        if (!ADManager.HasVideoAd())
        {
            AnalyticsEventManager.globalAd_getReward(ContractAdVideoType);
            Reward(company, success, contract, researchPoints, dialog);
            return;
        }
        // This pause is ended by PassAd if the video was not watched through, or by the result
        // dialog's callback in Reward if it was. A new way out of the callback must also resume
        // the game and finish the contract.
        _gameManager.pause(true);
        _gameManager.GameMusicFxAllowed(false);
        ADManager.ShowVideoAd(watched =>
        {
            AnalyticsEventManager.globalAd_click(ContractAdVideoType);
            _gameManager.GameMusicFxAllowed(true);
            if (!watched)
            {
                PassAd(company, success, contract);
                company.contractAdCDTimes = company.currentWeek + OnlineManager.contractAd_interval_notWatch();
                return;
            }
            company.adWatchAllAchievemnet ??= new List<string>();
            // The achievement is listed once, while the counter below rises with every watched
            // video.
            if (!company.adWatchAllAchievemnet.Contains(ContractAdWatchedAchievement)) company.adWatchAllAchievemnet.Add(ContractAdWatchedAchievement);
            company.watchAdNumAchievement += 1;
            AnalyticsEventManager.globalAd_getReward(ContractAdVideoType);
            Reward(company, success, contract, researchPoints, dialog);
            if (OnlineManager.AdSwitchContractInterstitial()) _gameManager.UpdateInsertAdNum(true);
        });
    }

    // The reward of a watched video: more pay and research points for a success, no penalty for a failure.
    private void Reward(Company company, bool success, ProjectContract contract, int researchPoints, INotificationDialog dialog)
    {
        company.contractAdCDTimes = company.currentWeek + OnlineManager.contractAd_interval_watch();
        if (success)
        {
            // The factor is the extra share: a payment of 10,000 with a factor of 0.5 pays 15,000,
            // and the dialog shows the 10,000 and the additional 5,000 separately.
            successComplete = 1 + CashFactor(company.currentLevel);
            faileComplete = 1;
            AnalyticsEventManager.contractAd_good_getReward();
            AnalyticsEventManager.contractAd_getReward(1);
            // Fixed before the dialog opens, so the callback pays the sum that was shown even if
            // the multiplier is changed meanwhile.
            double amount = contract.payment * successComplete;
            dialog.ShowNotification(ABVExtensions.localize("Contract_Title"),
                ABVExtensions.format(ABVExtensions.localize("Contract_Result_GoodText"), Short(contract.payment), Short(amount - contract.payment), researchPoints),
                null, false, NotificationIconType.MoneyRelated, () =>
                {
                    _gameManager.resume(true);
                    _gameManager.contractFinished(true);
                    // Logged like every other payment, so the cash log adds up.
                    company.adjustCash(amount, LocalizedText.KeyWithComment("contract payment", "heading"));
                    // Cash and points are changed directly here, with no settlement message, which
                    // is why the status bar is refreshed by hand.
                    company.researchPoints += researchPoints;
                    _ui?.updateStatusBar(company);
                });
            return;
        }
        successComplete = 1;
        faileComplete = 0;
        AnalyticsEventManager.contractAd_bad_getReward();
        AnalyticsEventManager.contractAd_getReward(0);
        dialog.ShowNotification(ABVExtensions.localize("Contract_Title"),
            ABVExtensions.format(ABVExtensions.localize("Contract_Result_BadText"), Short(contract.penalty)), null, false, NotificationIconType.ThankYou, () =>
            {
                // Nothing is charged on this path: no failure message is queued and cash is left
                // alone.
                _gameManager.resume(true);
                _gameManager.contractFinished(false);
            });
    }

    private static double CashFactor(int level) => level switch
    {
        <= 1 => OnlineManager.contractAd_goodReward_cash_lv1(),
        2 => OnlineManager.contractAd_goodReward_cash_lv2(),
        3 => OnlineManager.contractAd_goodReward_cash_lv3(),
        _ => OnlineManager.contractAd_goodReward_cash_lv4(),
    };

    private string Short(double amount) => _ui?.getShortNumberString(amount) ?? amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The normal settlement: the game goes on and the message pays or charges.</summary>
    public void PassAd(Company company, bool success, ProjectContract contract)
    {
        _gameManager.resume(true);
        // Reset before the message is made, because an earlier advert reward may have left a
        // raised payment or a zero penalty behind.
        successComplete = 1;
        faileComplete = 1;
        company.notifications.Add(success ? generateSuccessNotification(company, contract) : generateFailureNotification(company, contract));
        _gameManager.contractFinished(success);
    }

    public Notification generateSuccessNotification(Company company, ProjectContract contract)
    {
        double amount = contract.payment * successComplete;
        return Settlement(company, "Contract Successful", SuccessLines, "We will transfer {0} to your account.", amount, NotificationIconType.MoneyRelated,
            "contract payment");
    }

    public Notification generateFailureNotification(Company company, ProjectContract contract)
    {
        // The penalty is already negative, so the message lowers cash without a change of sign.
        double amount = contract.penalty * faileComplete;
        return Settlement(company, "Contract Failed", FailureLines, "A penalty of {0} will be applied to your account.", amount,
            NotificationIconType.MoneyRelatedPenalty, "contract penalty");
    }

    private Notification Settlement(Company company, string header, string[] lines, string amountLine, double amount, NotificationIconType icon, string label)
    {
        // Takes one draw from the company's generator, so each normal settlement moves its
        // sequence on by one. With eight lines a draw of 0.5 picks index 4, and the Math.Min
        // guards the last index.
        string line = lines[(int)Math.Min(lines.Length - 1, Math.Floor(company.getRandom() * lines.Length))];
        string figure = _ui?.getLongNumberString(amount) ?? amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The sentences stay as keys, but the figure is formatted now and inserted as fixed text.
        var text = LocalizedText.Join(new[] { LocalizedText.Key(line), LocalizedText.Literal("\n"), LocalizedText.Key(amountLine, LocalizedText.Literal(figure)) });
        var message = Notification.Localised(LocalizedText.KeyWithComment(header, "heading"), text);
        message.weeksUntilFired = 0.2;
        message.iconType = icon;
        message.isMandatory = true;
        message.adjustCash(amount, LocalizedText.KeyWithComment(label, "heading"));
        return message;
    }
}
