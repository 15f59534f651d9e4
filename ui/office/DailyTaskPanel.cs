/*
 * Shows the day's task with its reward and lets the player give it up for another. Tree builds the
 * controls, Setup connects the two keys, and ShowDailyTask fills everything in from the stored
 * settings and the task manager. The skip key goes through RefrenshTask, which asks first and, on
 * a yes, has the manager change the task and then calls ShowDailyTask again. The panel keeps no
 * copy of the task: what is shown comes from the settings at each call.
 */
using System.Globalization;
using Cartridge.Core.Notifications;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office.Tasks;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>The daily tab: the current task and its reward, the skip key behind its prompt, and a key back to the office.</summary>
public class DailyTaskPanel : Component
{
    public const string TextNoMoreTasks = "No more tasks today. Come back tomorrow!";
    public const string TextNoReward = "No reward yet!";
    public const string TextRewardCash = "Task reward: {0} cash";
    public const string TextRewardResearch = "Task reward: {0} research points";
    public const string TextSkipsLeft = "Skips left today: {0}";
    public const string TextSkip = "Skip Task";
    public const string TextSkipTitle = "Skip Daily Task";
    public const string TextSkipsUsedUp = "Today's skips are used up!";
    public const string TextSkipQuestion = "Note: giving up the task forfeits its reward. Give it up anyway?";
    public const string TextGiveUp = "Give Up";
    public const string TextBack = "Back";

    [Inject] private DataStore dataStore;
    [Inject] private GameTaskManager gameTaskManager;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private Cartridge.Core.Startup.GameController gameController;

    [Ui("task")] public RichTextUI curTaskLab;
    [Ui("reward/text")] public RichTextUI rewTaskLab;
    [Ui("reward/cash")] public GameObject cashImage;
    [Ui("reward/research")] public GameObject researchImage;
    [Ui("skips")] public RichTextUI skipsLab;
    [Ui("keys/skip")] public ABVButtonContainer refrenshBtn;
    [Ui("keys/confirm")] public ABVButtonContainer btnConfirm;

    /// <summary>What the confirm key does: the screen closes.</summary>
    public Action onConfirm;

    /// <summary>
    /// The cash picture starts visible and the research one hidden; ShowDailyTask settles which is
    /// right. The empty gap takes the spare height and so holds the keys at the bottom.
    /// </summary>
    public static Node Tree(Theme t) => new Column
    {
        Name = "daily", Place = Place.Fill, Spacing = t.Space(3), Components = { typeof(DailyTaskPanel) },
        Children =
        {
            new Text { Name = "task", Role = TextRole.Heading, Height = 96 },
            new Row
            {
                Name = "reward", Height = 40, Spacing = t.Space(2),
                Children =
                {
                    new Icon("icon_cash") { Name = "cash", Width = 36, Height = 36 },
                    new Icon("icon_research") { Name = "research", Width = 36, Height = 36, Active = false },
                    new Text { Name = "text", Role = TextRole.Title, Flex = 1, Wrap = false },
                },
            },
            new Text { Name = "skips", Role = TextRole.Label, Height = 30, Wrap = false },
            new Group { Name = "gap", Flex = 1 },
            PanelTask.KeyRow(t, "skip", TextSkip, "confirm"),
        },
    };

    /// <summary>
    /// The keys have no callbacks until this has run. Calling it again replaces the confirm action.
    /// </summary>
    public void Setup(Action confirm)
    {
        onConfirm = confirm;
        refrenshBtn.SetCallback(RefrenshTask);
        btnConfirm.SetCallback(BtnConfirm);
    }

    private PanelNotifications Dialog => gameController.GetUIPanel<PanelNotifications>();

    public void ShowDailyTask()
    {
        var settings = dataStore.settings;
        // Comes before the task and the skip count are read, so that a renewal is already in the
        // figures shown.
        gameTaskManager.RenewIfDue();
        var kind = (DailyTaskId)settings.daily_curType;
        // A negative count is shown as 0. This runs before the check for no task, so the skip line
        // is current in both cases.
        skipsLab.TranslatedText = ABVExtensions.format(Loca.Get(TextSkipsLeft), Math.Max(0, settings.daily_reNum).ToString(CultureInfo.InvariantCulture));
        // Without a task there is nothing to look up in the catalogue, so both reward pictures go
        // off and the method ends here.
        if (kind == DailyTaskId.none)
        {
            curTaskLab.TranslatedText = Loca.Get(TextNoMoreTasks);
            rewTaskLab.TranslatedText = Loca.Get(TextNoReward);
            cashImage.SetActive(false);
            researchImage.SetActive(false);
            return;
        }
        var entry = gameTaskManager.getDailyStaticDatas().Of(kind);
        string task = string.IsNullOrEmpty(entry.task_msg) ? string.Empty : Loca.Get(entry.task_msg);
        // The two reward types form one pattern, so newGame is required for both of them. Only
        // then is the translated daily_newgameGenral put into the task text.
        if (kind == DailyTaskId.newGame && entry.rewardType is DailyTaskReward.type3 or DailyTaskReward.type4)
            task = ABVExtensions.format(task, ABVExtensions.localize(settings.daily_newgameGenral ?? string.Empty));
        curTaskLab.TranslatedText = task;
        var reward = gameTaskManager.dailyTaskReward(kind, entry.rewardType);
        // Cash goes through the shared short number form, while research points are written with
        // the invariant culture: 1500 appears as 1500 in every language.
        rewTaskLab.TranslatedText = reward.cash
            ? ABVExtensions.format(Loca.Get(TextRewardCash), ui.getShortNumberString(reward.reward))
            : ABVExtensions.format(Loca.Get(TextRewardResearch), reward.reward.ToString(CultureInfo.InvariantCulture));
        cashImage.SetActive(reward.cash);
        researchImage.SetActive(!reward.cash);
    }

    /// <summary>The skip key: a notice when no skip is left, else the prompt whose yes skips (if still allowed) and shows the new task.</summary>
    public void RefrenshTask()
    {
        if (!gameTaskManager.CanSkipDaily)
        {
            Dialog.ShowNotification(Loca.Get(TextSkipTitle), Loca.Get(TextSkipsUsedUp), null, false, NotificationIconType.Info, null);
            return;
        }
        Dialog.ShowNotification(Loca.Get(TextSkipTitle), Loca.Get(TextSkipQuestion), null, false, () =>
        {
            // Checked again because the allowance can change while the prompt is open; a yes given
            // too late does nothing.
            if (!gameTaskManager.CanSkipDaily) return;
            gameTaskManager.dailyTaskRefresh(true);
            // Redraws after the change, or the old task and skip count would stay on screen.
            ShowDailyTask();
        }, null, Loca.Get(TextGiveUp), Loca.Get(TextBack));
    }

    public void BtnConfirm() => onConfirm?.Invoke();
}
