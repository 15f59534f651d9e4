/*
 * Shows one main task's progress and takes a payment towards its next level. Setup wires the keys
 * and the slider, then each ShowSubPanel call fills the page from the task's data and a fresh
 * offer. The offer steers the rest: it sets the slider's range and the choice between cash and
 * research texts, and while it is null slider moves and OK do nothing. OK only opens a dialog;
 * confirming it invests through the task manager and closes the page, which clears the task state
 * and calls back to the owner.
 */
using Cartridge.Core.Notifications;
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

/// <summary>
/// A main task's investment page: its stars and level rewards, what the level still needs and a slider from the paid
/// share up to what the company can pay of it; OK asks before paying.
/// </summary>
public class MainTaskSubPanel : Component
{
    public const string TextCompleted = "Completed";
    public const string TextNeedCash = "Still needed for the next level's reward: {0} cash";
    public const string TextNeedResearch = "Still needed for the next level's reward: {0} research points";
    public const string TextPaymentCash = "This payment: {0} cash";
    public const string TextPaymentResearch = "This payment: {0} research points";
    public const string TextConfirmTitle = "Note";
    public const string TextConfirmCash = "Really invest {0} cash?";
    public const string TextConfirmResearch = "Really invest {0} research points?";
    public const string TextInvest = "Invest";
    public const string TextCancel = "Cancel Investment";
    public const string TextBack = "Back";

    [Inject] private GameTaskManager gameTaskManager;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private Cartridge.Core.Startup.GameController gameController;

    [Ui("page/title")] public RichTextUI titile;
    /// <summary>
    /// Tree names the stars and labels in loops over the same MainTaskSlider.Levels, so the bound
    /// names and counts must change together with it.
    /// </summary>
    [Ui("page/stars/star{0}", Count = MainTaskSlider.Levels)] public MainTaskStar[] stars;
    [Ui("page/labels/label{0}", Count = MainTaskSlider.Levels)] public RichTextUI[] startLabs;
    [Ui("page/need")] public RichTextUI context1;
    [Ui("page/payment")] public RichTextUI context2;
    [Ui("page/amount")] public Slider slider;
    [Ui("page/keys/close")] public ABVButtonContainer btnClose;
    [Ui("page/keys/ok")] public ABVButtonContainer btnOk;

    public MainTaskId curMainId;
    public MainTaskData curData;
    /// <summary>
    /// Null when the task manager has nothing to offer for the task, and again after ClosePage.
    /// </summary>
    public MainTaskOffer offer;

    /// <summary>What closing the page does besides hiding it: the main tab is shown again.</summary>
    public Action onClosed;

    public static Node Tree(Theme t)
    {
        var starRow = new Row { Name = "stars", Height = 30, Spacing = 4 };
        for (int i = 0; i < MainTaskSlider.Levels; i++) starRow.Children.Add(MainTaskStar.Tree(t, "star" + i));
        // Rows of 30 plus two gaps of 4, which is what three labels need; the gap count does not
        // follow Levels.
        var labels = new Column { Name = "labels", Height = MainTaskSlider.Levels * 30 + 2 * 4, Spacing = 4 };
        for (int i = 0; i < MainTaskSlider.Levels; i++) labels.Children.Add(new Text { Name = "label" + i, Role = TextRole.Label, Height = 30, Wrap = false });
        return new Box
        {
            Name = "invest", Place = Place.Fill, Color = t.Surface, Active = false, Components = { typeof(MainTaskSubPanel) },
            Children =
            {
                new Column
                {
                    Name = "page", Place = Place.Fill, Spacing = t.Space(2),
                    Children =
                    {
                        new Text { Name = "title", Role = TextRole.Heading, Height = 40, Wrap = false },
                        starRow,
                        labels,
                        new Text { Name = "need", Role = TextRole.Body, Height = 30, Wrap = false },
                        new Text { Name = "payment", Role = TextRole.Body, Height = 30, Wrap = false },
                        new SliderBar { Name = "amount", Height = 20, WholeNumbers = true, Max = 100 },
                        new Group { Name = "gap", Flex = 1 },
                        PanelTask.KeyRow(t, "close", TextBack, "ok"),
                    },
                },
            },
        };
    }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>
    /// Call once per page: AddListener adds to the slider's listeners, so a second call would run
    /// OnValueChange twice for each move.
    /// </summary>
    public void Setup(Action closed)
    {
        onClosed = closed;
        btnClose.SetCallback(ClosePage);
        btnOk.SetCallback(ClickOk);
        slider.OnValueChanged.AddListener(OnValueChange);
    }

    private PanelNotifications Dialog => gameController.GetUIPanel<PanelNotifications>();

    /// <summary>
    /// A null data counts as no level reached. The page object is switched on last, when its
    /// content is already in place.
    /// </summary>
    public void ShowSubPanel(string title, MainTaskId id, MainTaskData data)
    {
        titile.TranslatedText = title;
        curMainId = id;
        curData = data;
        var levels = gameTaskManager.getMainStaticData(id);
        // Runs over the labels, not the levels, so a label without a level or a reward text is
        // blanked instead of keeping the previous task's line. Index 0 is shown as "1. ".
        for (int i = 0; i < startLabs.Length; i++)
            startLabs[i].TranslatedText = i < levels.Length && !string.IsNullOrEmpty(levels[i].re_msg) ? (i + 1) + ". " + Loca.Get(levels[i].re_msg) : string.Empty;
        offer = gameTaskManager.GetMainTaskOffer(id);
        int reached = data?.curLevel ?? 0;
        // A curLevel of 2 lights stars 0 and 1; a complete task lights them all, whatever its
        // curLevel.
        for (int i = 0; i < stars.Length; i++) stars[i].ShowStar(data is { isComplete: true } || i < reached);
        if (offer == null)
        {
            // With no offer the slider stands full and locked, only as a picture of completion.
            slider.MinValue = 0;
            slider.MaxValue = 100;
            slider.SetValueWithoutNotify(100);
            slider.Interactable = false;
            btnOk.IsInteractable = false;
            context1.TranslatedText = Loca.Get(TextCompleted);
            context2.TranslatedText = string.Empty;
        }
        else
        {
            // The range first, so that the value is never clamped by the range of the page shown before.
            slider.MinValue = offer.min;
            slider.MaxValue = offer.max;
            // Set without notifying, so OnValueChange does not run here; ShowPayment(0) below
            // writes the matching text for the slider's lower end.
            slider.SetValueWithoutNotify(offer.min);
            slider.Interactable = offer.canPay;
            btnOk.IsInteractable = offer.canPay;
            context1.TranslatedText = ABVExtensions.format(Loca.Get(offer.cash ? TextNeedCash : TextNeedResearch), ui.getShortNumberString(offer.need));
            ShowPayment(0);
        }
        GameObject.SetActive(true);
    }

    /// <summary>The whole amount chosen on the scale above its lower end.</summary>
    public int Invested => offer == null ? 0 : (int)Math.Truncate(slider.Value - offer.min);

    /// <summary>
    /// Reads offer unchecked, so callers must make sure it is not null.
    /// </summary>
    private void ShowPayment(double amount) =>
        context2.TranslatedText = ABVExtensions.format(Loca.Get(offer.cash ? TextPaymentCash : TextPaymentResearch), ui.getShortNumberString(amount));

    /// <summary>
    /// Snaps the slider to whole steps and shows the part above the paid share: with min 20, a
    /// value of 34.7 becomes 34 and the payment reads 14. Writing back without notifying keeps this
    /// handler from calling itself.
    /// </summary>
    public void OnValueChange(float value)
    {
        if (offer == null) return;
        float whole = (float)Math.Floor(value);
        slider.SetValueWithoutNotify(whole);
        ShowPayment(whole - offer.min);
    }

    public void ClickOk()
    {
        // Safe to read before the null check, as Invested gives 0 without an offer. Below 1
        // nothing is asked, so OK at the lower end has no effect.
        int invested = Invested;
        if (offer == null || invested < 1) return;
        // Offer and slider value are held in locals because the confirmation runs later, when the
        // fields may have been cleared or refilled; what is paid is then what the dialog named.
        var chosen = offer;
        double value = slider.Value;
        Dialog.ShowNotification(Loca.Get(TextConfirmTitle),
            ABVExtensions.format(Loca.Get(chosen.cash ? TextConfirmCash : TextConfirmResearch), ui.getShortNumberString(invested)), null, false,
            () =>
            {
                // Passes the slider's position on the whole scale together with its lower end, not
                // the difference: 34 and 20, not 14.
                gameTaskManager.investMainTask(chosen.id, value, chosen.min);
                ClosePage();
            }, null, Loca.Get(TextInvest), Loca.Get(TextCancel));
    }

    public void ClosePage()
    {
        // Reached from the close key and after a confirmed payment. State is cleared before
        // onClosed runs, so the callback already finds the page hidden and without a task.
        GameObject.SetActive(false);
        curData = null;
        offer = null;
        curMainId = MainTaskId.none;
        onClosed?.Invoke();
    }
}
