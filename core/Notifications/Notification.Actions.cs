/*
 * Lets a message carry effects on the company as data and carries them out later. The instance
 * methods queue an action as a type string with its data; applyActions walks the list and calls
 * the matching company method or service. Flags go one step further, through the static setFlag,
 * which picks the field by key. Queuing changes nothing on the company, so an effect happens only
 * when applyActions runs, and it happens again on each run because the list is not emptied.
 */
using Cartridge.World;
using Cartridge.Core.Model;
using Cartridge.Core.Localisation;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Notifications;

public partial class Notification
{
    /// <summary>
    /// These strings are written into the queued actions and matched again by applyActions, so a
    /// kept action whose string is changed here would fall into the default case.
    /// </summary>
    private const string ActionAdjustCash = "adjustCash";
    private const string ActionAdjustFans = "adjustFans";
    private const string ActionAdjustHype = "adjustHype";
    private const string ActionSetFlag = "setFlag";
    private const string ActionAchievement = "achivement";

    /// <summary>
    /// The label is kept as words in the language current now and, unless it is a literal, also as
    /// a text that can be resolved again. A null label leaves both empty.
    /// </summary>
    public void adjustCash(double amount, LocalizedText label) =>
        AddAction(ActionAdjustCash, new NotificationActionType.Data
        {
            amount = amount, label = label?.Resolve(), labelText = label?.IsLiteral == false ? label : null,
        });

    public void adjustFans(double value) => AddAction(ActionAdjustFans, new NotificationActionType.Data { amount = value });

    public void adjustHype(double value) => AddAction(ActionAdjustHype, new NotificationActionType.Data { amount = value });

    /// <summary>
    /// Only queues the change; the static overload with the company parameter makes it.
    /// </summary>
    public void setFlag(string key, bool value) =>
        AddAction(ActionSetFlag, new NotificationActionType.Data { key = key, value = value });

    public void activateAchievement(AchievementType achievement) =>
        AddAction(ActionAchievement, new NotificationActionType.Data { id = achievement.id });

    private void AddAction(string type, NotificationActionType.Data data)
    {
        // The list is created with the first action, so a message without actions may have none,
        // which applyActions accepts.
        actions ??= new List<NotificationActionType>();
        actions.Add(new NotificationActionType { type = type, data = data });
    }

    /// <summary>Applies the actions to the company, in list order.</summary>
    public void applyActions(Company company)
    {
        if (actions == null) return;
        foreach (var action in actions)
        {
            var data = action.data;
            switch (action.type)
            {
                case ActionAdjustCash:
                    // Recognised by the label alone, whatever the amount, and noted on the company
                    // in addition to the cash change.
                    if (IsBailoutPayback(data)) company.bankrupt3Achievement = true;
                    company.adjustCash(data.amount, data.Label);
                    break;
                case ActionAdjustFans:
                    // The amount is stored as a double, but fans change by whole numbers, so it is
                    // rounded here.
                    company.adjustFans(ABVExtensions.RoundToInt(data.amount));
                    break;
                case ActionSetFlag:
                    setFlag(company, data.key, data.value);
                    break;
                case ActionAdjustHype:
                    company.adjustHype(data.amount);
                    break;
                case ActionAchievement:
                    var achievement = company.achievementsService.getWidthId(data.id);
                    // An id that finds no achievement is logged and the remaining actions still
                    // run.
                    if (achievement == null) log.ErrorChannel12("Achievement index: " + data.id + " not found!");
                    else company.achievementsService.activate(achievement);
                    break;
                default:
                    // With DEBUG on, an unknown type throws and stops the list, leaving the
                    // earlier actions applied; otherwise it is skipped without a log entry.
                    if (company.gameFlagsService.DEBUG) throw new InvalidOperationException("unknown type: " + action.type);
                    break;
            }
        }
    }

    /// <summary>
    /// Serves both as the translation key and as the mark by which a repayment is recognised, so
    /// the queued label and this text must stay the same.
    /// </summary>
    public const string BailoutPaybackLabel = "Bailout payback";

    // The repayment is told by its label's key; a save written before keys were kept has the label in its language.
    private static bool IsBailoutPayback(NotificationActionType.Data data) =>
        data.labelText?.key == BailoutPaybackLabel || data.label == ABVExtensions.localize(BailoutPaybackLabel, "heading");

    /// <summary>Sets one company flag by the key a message action carries.</summary>
    public static void setFlag(Company company, string key, bool value)
    {
        var flags = company.flags;
        switch (key)
        {
            case "bailoutAmount":
                // This key resets the amount to 0 whatever value the action carries.
                flags.bailoutAmount = 0;
                break;
            case "bailoutOffered":
                flags.bailoutOffered = value;
                break;
            case "trainingV2Enabled":
                flags.trainingV2Enabled = value;
                break;
            case "contractsEnabled":
                flags.contractsEnabled = value;
                // Switching contracts on also informs the tutorial, each time the action is
                // applied; switching them off does not.
                if (value) company.tutorialService.contractsUnlocked(0);
                break;
            case "mediumContractsEnabled":
                flags.mediumContractsEnabled = value;
                break;
            case "largeContractsEnabled":
                flags.largeContractsEnabled = value;
                break;
            case "visoriusAnnounced":
                flags.visoriusAnnounced = value;
                break;
            case "dTSpecialistTrainingEnabled":
                flags.dTSpecialistTrainingEnabled = value;
                break;
            case "trainingV3Enabled":
                flags.trainingV3Enabled = value;
                break;
            case "publishersEnabled":
                flags.publishersEnabled = value;
                break;
            case "multiPlatformOptimizeResearchAvailable":
                flags.multiPlatformOptimizeResearchAvailable = value;
                break;
            case "playSystemAAccounced":
                // The value is ignored here. The flag lets the follow-up be created once, so
                // applying the action again does nothing.
                if (!flags.playSystemAAnnounced)
                {
                    company.mediaService.createPlaySystemAFollowUp();
                    flags.playSystemAAnnounced = true;
                }
                break;
            default:
                // An unknown key changes no flag and does not throw, so the caller goes on with
                // its next action.
                log.ErrorMain("Invalid key: " + key);
                break;
        }
    }
}
