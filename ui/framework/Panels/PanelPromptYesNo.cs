using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// A small yes/no question over any screen. It never pauses the game. The back key answers no when the caller allows
/// it. A question asked while another is open waits its turn, so every caller hears its answer.
/// </summary>
public partial class PanelPromptYesNo : AbstractABVPanel
{
    private sealed record Question(string Title, string Text, string Yes, string No, Action YesCallback, Action NoCallback,
        bool AllowBack, bool YesRed, bool NoRed);

    [Ui("prompt")] public GameObject goNotification;
    [Ui("plate", Under = nameof(goNotification))] public Transform plate;
    [Ui("header", Under = nameof(plate))] public GameObject goTitleBackground;
    [Ui("title", Under = nameof(goTitleBackground))] public TextGraphic title;
    [Ui("text", Under = nameof(plate))] public TextGraphic text;
    [Ui("buttons/yes", Under = nameof(plate))] public ABVButtonContainer buttonYes;
    [Ui("buttons/no", Under = nameof(plate))] public ABVButtonContainer buttonNo;

    private readonly Queue<Question> waiting = new();
    private Action callbackButtonNo;

    /// <summary>The back key may dismiss the prompt as the no answer.</summary>
    public bool AllowDismissWithBackButton { get; private set; }

    /// <summary>The red (destructive) look of each button in the last showing.</summary>
    public bool IsYesRed { get; private set; }

    public bool IsNoRed { get; private set; }

    /// <summary>Questions waiting behind the one shown.</summary>
    public int WaitingCount => waiting.Count;

    public bool IsNotificationVisible
    {
        get => goNotification.ActiveInHierarchy;
        set
        {
            if (value) Transform.SetAsLastSibling();
            goNotification.SetActive(value);
        }
    }

    public string Title
    {
        set
        {
            title.Text = value ?? string.Empty;
        }
    }

    public string Text => text.Text ?? string.Empty;

    protected override void OnAwake()
    {
        base.OnAwake();
        IsNotificationVisible = false;
    }

    public void ShowNotification(string localizedTitle, string localizedText, string imageName, Action buttonYesCallback,
        Action buttonNoCallback, bool allowDismissWithBackButton = true, bool buttonYesRed = false, bool buttonNoRed = false) =>
        ShowNotification(localizedTitle, localizedText, imageName, Core.Tools.ABVExtensions.localize("Yes"), Core.Tools.ABVExtensions.localize("No"),
            buttonYesCallback, buttonNoCallback, allowDismissWithBackButton, buttonYesRed, buttonNoRed);

    public void ShowNotification(string localizedTitle, string localizedText, string imageName, string localizedButtonYes,
        string localizedButtonNo, Action buttonYesCallback, Action buttonNoCallback, bool allowDismissWithBackButton = true,
        bool buttonYesRed = false, bool buttonNoRed = false)
    {
        var question = new Question(localizedTitle, localizedText, localizedButtonYes, localizedButtonNo, buttonYesCallback,
            buttonNoCallback, allowDismissWithBackButton, buttonYesRed, buttonNoRed);
        if (IsNotificationVisible) waiting.Enqueue(question);
        else Show(question);
    }

    private void Show(Question q)
    {
        IsYesRed = q.YesRed;
        IsNoRed = q.NoRed;
        HouseLook.SetKeyFace(buttonYes, q.YesRed);
        HouseLook.SetKeyFace(buttonNo, q.NoRed);
        goTitleBackground.SetActive(!string.IsNullOrEmpty(q.Title));
        Title = q.Title;
        text.Text = q.Text ?? string.Empty;
        IsNotificationVisible = true;
        Wire(buttonNo, q.No, q.NoCallback);
        Wire(buttonYes, q.Yes, q.YesCallback);
        callbackButtonNo = q.NoCallback;
        AllowDismissWithBackButton = q.AllowBack;
    }

    private void Wire(ABVButtonContainer button, string label, Action callback)
    {
        if (button == null) return;
        button.Text = label;
        button.SetCallback(() => ABVButtonContainer.LockInvokeUnlock(() =>
        {
            Dismiss();
            callback.InvokeSafe();
        }));
    }

    /// <summary>Hides the prompt without running its callbacks; the next waiting question, if any, shows.</summary>
    public void Dismiss()
    {
        IsNotificationVisible = false;
        if (waiting.Count > 0) Show(waiting.Dequeue());
    }

    public void EnableButtons(bool value)
    {
        buttonYes.GameObject.SetActive(value);
        buttonNo.GameObject.SetActive(value);
    }

    public void SetOptionalImage(string imageName)
    {
    }

    /// <summary>The prompt is an overlay of every screen state, so this runs every frame whatever the screen.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        CheckBackKey();
    }

    /// <summary>The back key answers no when allowed; it bypasses the click lock.</summary>
    public void CheckBackKey()
    {
        if (!AllowDismissWithBackButton || !InputTools.IsBackDown || !IsNotificationVisible) return;
        var no = callbackButtonNo;
        Dismiss();
        no.InvokeSafe();
    }
}
