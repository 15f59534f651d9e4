using System.Collections;
using Cartridge.Core.Config;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Cartridge.Office.Audio;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Net;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// The newsletter sign-up over the main menu: an e-mail address and an explicit consent, posted as a form to the
/// newsletter service. The service answers "1" for signed up and anything else is its message for the player. With no
/// service configured the sign-up is kept in a file of the data folder, and the pop-up says so.
/// </summary>
public partial class WidgetPopupNewsletter : CachedComponentsBehaviour
{
    public const string SignUpFile = "newsletter_signups.txt";

    private static readonly Logger log = new(typeof(WidgetPopupNewsletter));

    [Inject] private GameConfig gameConfig;
    [Inject] private Sound sound;
    [Inject] private IWallClock wallClock;

    [Ui("dim")] public Button buttonCloseBackground;
    [Ui("plate/header/close")] public Button buttonClose;
    [Ui("plate/form/entry/email")] public InputField inputEmail;
    [Ui("plate/form/entry/lock")] public GameObject goInputFieldLock;
    [Ui("plate/form/consent")] public Toggle toggleNewsletterLicense;
    [Ui("plate/form/links/policy")] public Button buttonPolicy;
    [Ui("plate/subscribe")] public Button buttonConfirm;
    [Ui("plate/form/error")] public RichTextUI textError;
    [Ui("plate/form/success")] public RichTextUI textSuccess;

    private bool isNewsletterLicenseConfirmed;
    private bool wired;
    private IFormTransport transport;
    private RoutineRunner runner;

    /// <summary>Where the sign-up goes; by default the service configured, or the local file when there is none.</summary>
    public IFormTransport Transport
    {
        get => transport ??= string.IsNullOrEmpty(gameConfig.newsletterUrl)
            ? new LocalFormTransport(Path.Combine(Runtime.DataPath ?? ".", SignUpFile), "1", () => wallClock.LocalNow)
            : new HttpFormTransport();
        set => transport = value;
    }

    /// <summary>The running request; none when no sign-up is under way.</summary>
    public Task<FormResponse> Request { get; private set; }

    public bool IsNewsletterLicenseConfirmed
    {
        get => isNewsletterLicenseConfirmed;
        set
        {
            isNewsletterLicenseConfirmed = value;
            toggleNewsletterLicense.SetIsOnWithoutNotify(value);
            ValidateInputField();
        }
    }

    /// <summary>Showing starts the form afresh; the pop-up is hidden until shown.</summary>
    public bool IsVisible
    {
        get => GameObject.ActiveInHierarchy;
        set
        {
            if (value)
            {
                Wire();
                Transform.SetAsLastSibling();
                OnShown();
            }
            GameObject.SetActive(value);
        }
    }

    // Once, on the first showing: the pop-up starts hidden, so it has had no start of its own.
    private void Wire()
    {
        if (wired) return;
        wired = true;
        buttonClose.OnClick.AddListener(OnButtonClose);
        buttonCloseBackground.OnClick.AddListener(OnButtonClose);
        buttonConfirm.OnClick.AddListener(OnButtonConfirm);
        inputEmail.OnValueChanged.AddListener(_ => ValidateInputField());
        toggleNewsletterLicense.OnValueChanged.AddListener(_ => OnNewsletterLicense());
        buttonPolicy.OnClick.AddListener(() =>
        {
            if (!string.IsNullOrEmpty(gameConfig.newsletterEmailPolicyUrl)) Runtime.Device?.OpenUrl(gameConfig.newsletterEmailPolicyUrl);
        });
        buttonPolicy.GameObject.SetActive(!string.IsNullOrEmpty(gameConfig.newsletterEmailPolicyUrl));
    }

    // Every showing starts fresh: no error, no success, consent off.
    private void OnShown()
    {
        textError.GameObject.SetActive(false);
        goInputFieldLock.SetActive(false);
        textSuccess.GameObject.SetActive(false);
        buttonConfirm.GameObject.SetActive(true);
        inputEmail.Interactable = true;
        IsNewsletterLicenseConfirmed = false;
    }

    protected override void OnUpdate()
    {
        if (IsVisible && InputTools.IsBackDown) GameObject.SetActive(false);
    }

    /// <summary>The subscribe key takes input only for a well-formed address with the consent given.</summary>
    public void ValidateInputField() => buttonConfirm.Interactable = EMailValidator.IsValidEmailAddress(inputEmail.Text) && isNewsletterLicenseConfirmed;

    public void OnNewsletterLicense()
    {
        Click();
        IsNewsletterLicenseConfirmed = toggleNewsletterLicense.IsOn;
    }

    public void OnButtonClose()
    {
        Click();
        GameObject.SetActive(false);
    }

    public void OnButtonConfirm()
    {
        Click();
        // Its own runner: the request finishes even when the pop-up or the menu under it is switched off meanwhile.
        runner ??= RoutineRunner.CreateNewRunner("NewsletterRunner");
        if (buttonConfirm.Interactable && Request == null) runner.StartRoutine(Send());
    }

    private IEnumerator Send()
    {
        goInputFieldLock.SetActive(true);
        inputEmail.Interactable = false;
        textError.GameObject.SetActive(false);
        buttonConfirm.Interactable = false;
        var fields = new List<KeyValuePair<string, string>>
        {
            new("list", gameConfig.newsletterListId), new("email", inputEmail.Text), new("gdpr", "true"), new("boolean", "true"),
        };
        Request = Transport.PostForm(gameConfig.newsletterUrl, fields, new Dictionary<string, string> { ["Accept"] = "application/json" });
        yield return new WaitUntil(() => Request.IsCompleted);
        var answer = Request.IsCompletedSuccessfully ? Request.Result : FormResponse.Failure(Request.Exception?.GetBaseException().Message ?? "cancelled");
        Request = null;
        if (answer.Failed || answer.Body != "1")
        {
            log.WarnMain("The newsletter sign-up was refused: " + (answer.Error ?? answer.Body));
            // The service's own words go to the player as they are; a failed request has only the transport's.
            textError.TranslatedText = string.IsNullOrEmpty(answer.Body) ? answer.Error ?? string.Empty : answer.Body;
            textError.GameObject.SetActive(true);
            goInputFieldLock.SetActive(false);
            inputEmail.Interactable = true;
            ValidateInputField();
            yield break;
        }
        textSuccess.TranslatedText = answer.KeptAt == null
            ? Loca.Get("newsletter_success")
            : Loca.Get("newsletter_success") + "\n" + Loca.Get("newsletter_kept_locally", answer.KeptAt);
        textSuccess.GameObject.SetActive(true);
        buttonConfirm.GameObject.SetActive(false);
    }

    private void Click() => sound.playSoundOnce("clickSound", 0.5);
}
