using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Cartridge.Core.Saves;

namespace Cartridge.Office.EasterEggs;

/// <summary>Rewards and records the office easter eggs; a scene singleton.</summary>
public class ABVEggManager : Component
{
    public const int ResearchReward = 50;
    public const double CashReward = 5000;
    public const double FansReward = 1000;
    private const string ConfirmKey = "EasterEggs_Confirm";

    [ThreadStatic] public static ABVEggManager Instance;

    private static readonly Logger log = new(typeof(ABVEggManager));

    [Inject] public GameManager gameManager;
    [Inject] public IScreenPanels panels;
    private PanelNotifications m_notifications;
    private PanelGameStats m_stats;
    private Company m_company;
    public ABVEggAnimation currentAnima;
    public Collider2D currentBox;
    public List<ABVEggAnimation> windows = new();

    /// <summary>Shows an egg dialog (title, text, the key's action, the key's label); the message dialog when unset.</summary>
    public Action<string, string, Action, string> presentDialog;

    private Company Company => m_company ??= gameManager.company;

    private PanelNotifications Notifications => m_notifications ??= panels.GetUIPanel<PanelNotifications>();

    private PanelGameStats Stats => m_stats ??= panels.GetUIPanel<PanelGameStats>();

    protected override void OnCreate() => Instance = this;

    /// <summary>Whether the company has found the egg.</summary>
    public bool IsComplete(ABVEnumEggAnima type)
    {
        var eggs = Company?.ColoredEggsdData?.data;
        if (eggs == null) return false;
        foreach (var egg in eggs)
        {
            if (egg != null && egg.type == (int)type && egg.num <= 0) return true;
        }
        return false;
    }

    /// <summary>Forgets the eggs of the company for a new game.</summary>
    public void Clear()
    {
        var company = Company;
        if (company != null)
        {
            company.ColoredEggsdData.data.Clear();
            company.coloredEggsData = null;
        }
        m_notifications = null;
        m_stats = null;
        m_company = null;
        currentAnima = null;
        currentBox = null;
    }

    /// <summary>A prop whose last tap animation has ended: the reward, its dialog and the record.</summary>
    public void Complete(ABVEggAnimation anima, ABVEnumEggAnima type)
    {
        if (!anima)
        {
            log.ErrorMain("ABVEggManager Complete _anima is null");
            return;
        }
        int t = (int)type;
        if (t < 2 || t > 10 || type is ABVEnumEggAnima.Fishbowl or ABVEnumEggAnima.Window) return;
        currentAnima = anima;
        currentBox = anima.GetComponent<Collider2D>();
        switch (type)
        {
            case ABVEnumEggAnima.Noodle:
            case ABVEnumEggAnima.SpiderWeb:
                DisableBox();
                Add();
                break;
            case ABVEnumEggAnima.Lottery:
                Notification("EasterEggs_A1_Lottery_Title", "EasterEggs_A1_Lottery_Text", company => AddResearch(company));
                anima.GameObject.SetActive(false);
                break;
            case ABVEnumEggAnima.Blessing:
                Notification("EasterEggs_A2_Fu_Title", "EasterEggs_A2_Fu_Text", company => company.adjustCash(CashReward, LocalizedText.Key("EasterEggs_A2_Fu_Title")));
                DisableBox();
                break;
            case ABVEnumEggAnima.Trash:
                CompleteTrash();
                break;
            case ABVEnumEggAnima.Call:
                Notification("EasterEggs_C1_Interview_Title", "EasterEggs_C1_Interview_Text", company => company.adjustFans(FansReward));
                DisableBox();
                break;
            case ABVEnumEggAnima.LaboratoryDoor:
                Notification("EasterEggs_D1_Lab_Title", "EasterEggs_D1_Lab_Text", company => AddResearch(company));
                DisableBox();
                break;
        }
    }

    private void AddResearch(Company company)
    {
        company.researchPoints += ResearchReward;
        Stats?.updateResearchPoints(company.researchPoints);
    }

    private void CompleteTrash()
    {
        var topic = PickTrashTopic(Company);
        DisableBox();
        if (topic == null)
        {
            Add();
            return;
        }
        string text = ABVExtensions.format(ABVExtensions.localize("EasterEggs_B1_Ashcan_Text"), topic.NameLocalized);
        Show("EasterEggs_B1_Ashcan_Title", text, company =>
        {
            if (!company.hasTopicWithId(topic.id)) company.topics.Add(topic);
            gameManager.UpdateUnlockedTopic(topic, false);
        });
    }

    /// <summary>The topic the bin gives: a locked copper one, else silver, else gold, drawn from the company's seed so the
    /// pick repeats for the same company and leaves its own generator untouched; none when nothing is locked.</summary>
    public static TopicType PickTrashTopic(Company company)
    {
        if (company == null) return null;
        var pool = NonEmpty(company.LockCopperTps()) ?? NonEmpty(company.LockSilverTps()) ?? NonEmpty(company.LockGoldTps());
        if (pool == null) return null;
        double r = new MersenneTwister(company.seed ?? 0).random();
        return pool[Math.Min((int)Math.Floor(r * pool.Count), pool.Count - 1)];
    }

    private static List<TopicType> NonEmpty(List<TopicType> list) => list is { Count: > 0 } ? list : null;

    private void DisableBox()
    {
        if (currentBox) currentBox.Enabled = false;
    }

    private void Notification(string title, string textKey, Action<Company> reward) =>
        Show(title, ABVExtensions.localize(textKey), reward);

    // The dialog pauses the game; its key rewards, records and resumes. Without a company nothing is rewarded, but the
    // game is resumed all the same, else it would stay paused for good.
    private void Show(string title, string text, Action<Company> reward)
    {
        var egg = currentAnima;
        Notification(ABVExtensions.localize(title), text, false, () =>
        {
            var company = gameManager.company;
            if (company != null)
            {
                reward(company);
                currentAnima ??= egg;
                Add();
            }
            gameManager.resume(true, false);
        }, ABVExtensions.localize(ConfirmKey));
    }

    /// <summary>The egg form of the message dialog: pauses the game and shows one key that runs the callback.</summary>
    public void Notification(string title, string context, bool isRight, Action OkCallback, string okStr)
    {
        gameManager.pause(true, false);
        if (presentDialog != null)
        {
            presentDialog(title, context, OkCallback, okStr);
            return;
        }
        var panel = Notifications;
        // Without the dialog (a bare scene) the reward is given at once rather than lost.
        if (panel) panel.ShowNotificationColoredEggs(title, context, isRight, OkCallback, okStr);
        else OkCallback?.Invoke();
    }

    /// <summary>Records the current prop as found (once per type) and autosaves.</summary>
    public void Add()
    {
        if (currentAnima) AddColoredEggsData(new ColoredEggs { type = (int)currentAnima.eggAnimaType, num = currentAnima.playNum });
        currentAnima = null;
        currentBox = null;
        gameManager.autoSave();
    }

    public void AddColoredEggsData(ColoredEggs egg)
    {
        var company = Company;
        if (company == null) return;
        var data = company.ColoredEggsdData;
        if (!data.data.Any(e => e != null && e.type == egg.type)) data.data.Add(egg);
        company.ColoredEggsdData = data;
    }
}
