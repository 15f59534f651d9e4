using System.Numerics;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// The one button widget of the game: one click callback at a time, the global click lock after a dialog choice, a
/// label, a refusal shake and a pulse.
/// </summary>
public class ABVButtonContainer : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(ABVButtonContainer));
    private static double timeRealLastClickLock = double.MinValue;
    private static Runtime lockRuntime;

    public Button button;

    /// <summary>The label: the child "Text" of a tree's text button.</summary>
    [Ui("Text")] public TextGraphic text;
    public UIImage icon;
    public float shakeDuration = 0.2f;
    public float pulsateDuration = 0.2f;
    private bool inactive;

    /// <summary>Raised after the callback on every accepted click.</summary>
    public event Action OnButtonClick;

    private Color? faceNormal;
    private Color? textNormal;

    public Button Button => button ??= GetComponent<Button>();

    public RectTransform ButtonTransform => button?.RectTransform;

    public RectTransform RectTransform => rectTransform;

    private static double RealNow => Runtime.HasCurrent ? Runtime.Current.Time.RealtimeSinceStartup : 0;

    private static double LockDuration => GameController.Instance?.gameConfig?.buttonLockDurationAfterClick ?? 0.5;

    /// <summary>True within the lock span after the last dialog choice; every button wired here ignores clicks then.</summary>
    public static bool IsAllClicksLocked
    {
        // The lock belongs to the engine run that set it; another run (a restarted engine) starts unlocked.
        get => Runtime.HasCurrent && ReferenceEquals(lockRuntime, Runtime.Current) && RealNow < timeRealLastClickLock + LockDuration;
        set
        {
            timeRealLastClickLock = value ? RealNow : double.MinValue;
            lockRuntime = Runtime.HasCurrent ? Runtime.Current : null;
        }
    }

    /// <summary>Starts the lock, then runs the action: a second tap on whatever lies behind lands on nothing.</summary>
    public static void LockInvokeUnlock(Action action)
    {
        IsAllClicksLocked = true;
        action.InvokeSafe();
    }

    /// <summary>Replaces every listener by the call; keyboard navigation never selects the button.</summary>
    public void SetCallback(Action call)
    {
        ClearCallback();
        var button = Button;
        if (button != null) button.Navigation = Selectable.NavigationMode.None;
        if (call == null)
        {
            log.ErrorMain("call == null. This is not allowed.");
            return;
        }
        button?.OnClick.AddListener(() =>
        {
            if (IsAllClicksLocked) return;
            call();
            OnButtonClick?.Invoke();
        });
    }

    public void ClearCallback()
    {
        var button = Button;
        if (button == null) return;
        button.OnClick ??= new UIEvent();
        button.OnClick.RemoveAllListeners();
    }

    public string Text
    {
        set
        {
            SetText(value);
            OnSetText(value);
        }
    }

    public void SetText(string value)
    {
        text.Text = value ?? string.Empty;
    }

    public TextGraphic TextComponent => text;

    protected virtual void OnSetText(string value)
    {
    }

    /// <summary>An inactive button still reaches its callback; the screens test this to refuse with a shake.</summary>
    public bool IsInteractable
    {
        get => button != null && !inactive;
        set
        {
            if (button == null) return;
            inactive = !value;
        }
    }

    /// <summary>The destructive look (the danger face) or back to the key's own.</summary>
    public void SetDanger(bool red, Color dangerFace, Color dangerText)
    {
        var face = Button?.TargetGraphic;
        if (face == null) return;
        faceNormal ??= face.Color;
        textNormal ??= text.Color;
        face.Color = red ? dangerFace : faceNormal.Value;
        text.Color = red ? dangerText : textNormal.Value;
    }

    public void SetInteractive(bool value)
    {
        if (button != null) button.Interactable = value;
    }

    public void SetAnchoredPosition(Vector2 position)
    {
        if (rectTransform != null) rectTransform.AnchoredPosition = position;
    }

    /// <summary>Refusal feedback: two quick swings left and right.</summary>
    public void Shake() => RoutineExtensions.Shake(this, rectTransform, shakeDuration);

    /// <summary>Grows by a tenth and back; ends at exactly the normal scale.</summary>
    public void Pulsate()
    {
        if (Runtime == null) return;
        Runtime.Routines.Start(this, ABVExtensions.FromToLerpRoutineGameTime(0, 1, pulsateDuration, 0, progress =>
        {
            float s = 1 + 0.1f * MathF.Sin(MathF.PI * progress);
            transform.LocalScale = new Vector3(s, s, 1);
        }, () => transform.LocalScale = Vector3.One));
    }
}
