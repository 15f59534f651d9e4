using System.Globalization;
using System.Text;
using Cartridge.Core.Config;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// A name field (company, player, game, engine, console). Any printable text within the field's limit is accepted,
/// trimmed, with sensitive words starred out; an empty name is refused with the field's own message and the previous
/// name kept. What the player types is never logged.
/// </summary>
public class ABVRichInputField : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(ABVRichInputField));

    public InputField inputField;
    public GameConfig.TextInputLimit inputLimit = GameConfig.TextInputLimit.Default;

    /// <summary>Shown (through <see cref="OnRefused"/>) when the player leaves the field empty and there is nothing to keep.</summary>
    public string emptyMessageLocaKey = EmptyNameKey;

    public const string EmptyNameKey = "Please enter a name.";

    private string textOnSelect = string.Empty;
    private bool wasInit;
    private bool wasFocusedLastFrame;
    private bool isWired;

    public Action OnStartEdit;
    public Action OnEndEdit;

    /// <summary>Hears the translated message of a refused entry.</summary>
    public Action<string> OnRefused;

    public InputField InputField => inputField;

    /// <summary>The player typed a name of their own since the text was last set by code.</summary>
    public bool HasOwnName => wasInit;

    public int CharacterLimit => GameController.Instance?.gameConfig?.GetCharacterLimit(inputLimit) ?? DefaultLimit(inputLimit);

    public string Text
    {
        get => inputField?.Text ?? string.Empty;
        set
        {
            Wire();
            if (value == null)
            {
                log.ErrorMain("Cannot set null to input field text.");
                value = string.Empty;
            }
            if (inputField != null) inputField.Text = value;
            wasInit = false;
        }
    }

    public void SetCallback(Action<string> call)
    {
        if (inputField == null) return;
        inputField.OnValueChanged.RemoveAllListeners();
        if (call != null) inputField.OnValueChanged.AddListener(call);
    }

    public void ClearCallback() => inputField?.OnValueChanged.RemoveAllListeners();

    protected override void OnStart() => Wire();

    private void Wire()
    {
        if (isWired || inputField == null) return;
        isWired = true;
        inputField.OnEndEdit.RemoveAllListeners();
        inputField.OnEndEdit.AddListener(EndEdit);
        int limit = CharacterLimit;
        inputField.CharacterLimit = limit == int.MaxValue ? 0 : limit;
    }

    protected override void OnUpdate()
    {
        Wire();
        bool focused = inputField != null && inputField.IsFocused;
        if (focused && !wasFocusedLastFrame) StartEdit();
        wasFocusedLastFrame = focused;
    }

    /// <summary>A text set by code disappears when the player starts typing; a name of their own stays.</summary>
    public void StartEdit()
    {
        textOnSelect = Text;
        if (!wasInit && inputField != null) inputField.SetTextWithoutNotify(string.Empty);
        OnStartEdit.InvokeSafeNoWarning();
    }

    /// <summary>The end of an edit: accepts, restores or refuses the entry.</summary>
    public void EndEdit(string value)
    {
        string entry = Clean(value);
        if (entry.Length == 0)
        {
            SetFieldText(textOnSelect);
            if (textOnSelect.Trim().Length == 0) OnRefused.InvokeSafeNoWarning(ABVExtensions.localize(emptyMessageLocaKey));
            else OnEndEdit.InvokeSafeNoWarning();
            return;
        }
        int limit = CharacterLimit;
        var info = new StringInfo(entry);
        if (info.LengthInTextElements > limit) entry = info.SubstringByTextElements(0, limit).TrimEnd();
        entry = Mask(entry);
        SetFieldText(entry);
        if (entry != textOnSelect) wasInit = true;
        OnEndEdit.InvokeSafeNoWarning();
    }

    private void SetFieldText(string text) => inputField?.SetTextWithoutNotify(text ?? string.Empty);

    /// <summary>Printable characters only (line breaks and control codes dropped), trimmed.</summary>
    public static string Clean(string value)
    {
        if (string.IsNullOrEmpty(value)) return string.Empty;
        var kept = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned) continue;
            kept.Append(c);
        }
        return kept.ToString().Trim();
    }

    /// <summary>Every sensitive word inside the text becomes as many stars as it has characters.</summary>
    public static string Mask(string text)
    {
        foreach (var word in GameConfig.SensitiveVocabularyDic.Values)
        {
            if (string.IsNullOrEmpty(word) || !text.Contains(word, StringComparison.Ordinal)) continue;
            text = text.Replace(word, new string('*', word.Length), StringComparison.Ordinal);
        }
        return text;
    }

    private static int DefaultLimit(GameConfig.TextInputLimit limit) => limit switch
    {
        GameConfig.TextInputLimit.None => int.MaxValue,
        GameConfig.TextInputLimit.GameName => 35,
        GameConfig.TextInputLimit.Default => 64,
        _ => 20,
    };
}
