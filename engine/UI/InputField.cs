using System.Globalization;
using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// A one-line text field. A press gives it focus (and, when it had focus already, moves the caret there); a press
/// elsewhere takes the focus away and ends the edit. While focused it takes the frame's typed text (any script, from
/// the host's text input; control characters are left to the keys), Backspace, Delete, Left, Right, Home and End (Up
/// and Down too, as the line's start and end), Shift with those to select, Ctrl+A to select all; typing replaces a
/// selection. Enter submits and ends the edit, Escape puts back the text it had on focus and ends the edit. The text shows in
/// <see cref="TextComponent"/>; <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IDrawOverChildren
{
    private string _text = "";
    private int _caret;
    private int _anchor;
    private bool _focused;
    private string _textOnFocus = "";
    private double _blinkStart;
    private int _characterLimit;
    private ContentType _contentType = ContentType.Standard;
    private TextGraphic _textComponent;
    private Graphic _placeholder;
    private TextGraphic _counter;

    public enum ContentType
    {
        Standard,
        /// <summary>Digits, with a minus sign in front.</summary>
        IntegerNumber,
        /// <summary>Digits, one decimal point, a minus sign in front.</summary>
        DecimalNumber,
        /// <summary>Letters and digits of any script.</summary>
        Alphanumeric,
    }

    public UIEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised when the field loses focus (Enter, Escape, a press elsewhere, or code).</summary>
    public UIEvent<string> OnEndEdit { get; set; } = new();

    /// <summary>Raised by Enter, before the edit ends.</summary>
    public UIEvent<string> OnSubmit { get; set; } = new();

    public TextGraphic TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; UpdateLabel(); }
    }

    public Graphic Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; UpdateLabel(); }
    }

    /// <summary>Shows "typed / limit" while the field has focus and a limit; hidden otherwise.</summary>
    public TextGraphic Counter
    {
        get => _counter;
        set { _counter = value; UpdateLabel(); }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    public ContentType Content
    {
        get => _contentType;
        set
        {
            _contentType = value;
            SetText(_text, true);
        }
    }

    public bool ReadOnly { get; set; }

    public bool IsFocused => _focused;

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = ClampCaret(value);
            _anchor = _caret;
            _blinkStart = Now();
        }
    }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2;

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field focus (selecting it).</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Select();
        Focus();
    }

    /// <summary>Ends the edit: the field loses focus and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        UpdateLabel();
        OnEndEdit?.Invoke(_text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (IsInteractable()) Focus();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        bool hadFocus = _focused;
        base.OnPointerDown(eventData);
        if (hadFocus && _focused) CaretPosition = CaretFromPointer(eventData.Position);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        var input = Runtime.Input;
        // The frame's keys and text in the order they came, so quick typing edits as it was typed.
        foreach (var step in input.TypedThisFrame)
        {
            if (step.IsText)
            {
                if (!ReadOnly) Insert(step.Text);
                continue;
            }
            switch (step.Key)
            {
                case Key.Left:
                    MoveCaret(HasTextSelection && !input.ShiftHeld ? SelectionStart : Step(_caret, -1), input.ShiftHeld);
                    break;
                case Key.Right:
                    MoveCaret(HasTextSelection && !input.ShiftHeld ? SelectionEnd : Step(_caret, 1), input.ShiftHeld);
                    break;
                case Key.Home:
                case Key.Up:
                    MoveCaret(0, input.ShiftHeld);
                    break;
                case Key.End:
                case Key.Down:
                    MoveCaret(_text.Length, input.ShiftHeld);
                    break;
                case Key.A when input.ControlHeld:
                    _anchor = 0;
                    _caret = _text.Length;
                    _blinkStart = Now();
                    break;
                case Key.Backspace when !ReadOnly:
                    if (HasTextSelection) DeleteSelection();
                    else if (_caret > 0) Edit(_text.Remove(Step(_caret, -1), _caret - Step(_caret, -1)), Step(_caret, -1));
                    break;
                case Key.Delete when !ReadOnly:
                    if (HasTextSelection) DeleteSelection();
                    else if (_caret < _text.Length) Edit(_text.Remove(_caret, Step(_caret, 1) - _caret), _caret);
                    break;
                case Key.Enter:
                    OnSubmit?.Invoke(_text);
                    EndByKey();
                    return;
                case Key.Escape:
                    SetText(_textOnFocus, true);
                    EndByKey();
                    return;
            }
        }
    }

    /// <summary>Whether part of the text is selected (Ctrl+A, or Shift with the caret keys); typing replaces it.</summary>
    public bool HasTextSelection => _anchor != _caret;

    public int SelectionStart => Math.Min(_anchor, _caret);

    public int SelectionEnd => Math.Max(_anchor, _caret);

    /// <summary>The colour laid over the selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.2f, 0.45f, 0.9f, 0.3f);

    private void MoveCaret(int index, bool extend)
    {
        int anchor = _anchor;
        CaretPosition = index;
        if (extend) _anchor = anchor;
    }

    private void DeleteSelection() => Edit(_text.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);

    void IDrawOverChildren.DrawOverChildren(UIDrawContext context, float alpha)
    {
        if (!_focused || _textComponent == null || !_textComponent.IsActiveAndEnabled) return;
        if (CaretBlinkRate > 0 && (Now() - _blinkStart) * CaretBlinkRate % 1 >= 0.5) return;
        var rect = _textComponent.RectTransform.Rect;
        float x = CaretX(_caret, rect);
        float height = _textComponent.FontSize * 1.2f * Math.Max(0.1f, _textComponent.LineSpacing);
        float top = rect.YMax - (rect.Height - height) * _textComponent.VerticalAlignmentFactor;
        context.Use(_textComponent.RectTransform, alpha);
        if (HasTextSelection)
        {
            float from = CaretX(SelectionStart, rect);
            context.AddQuad(new Rect(from, top - height, CaretX(SelectionEnd, rect) - from, height), null, default, SelectionColor);
        }
        context.AddQuad(new Rect(x - CaretWidth / 2, top - height, CaretWidth, height), null, default, CaretColor);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateLabel();
    }

    protected override void OnDisabled()
    {
        DeactivateInputField();
        base.OnDisabled();
    }

    private void Focus()
    {
        if (_focused) return;
        _focused = true;
        _textOnFocus = _text;
        CaretPosition = _text.Length;
        UpdateLabel();
    }

    private void EndByKey()
    {
        DeactivateInputField();
        var system = UISystem.For(Runtime).EventSystem;
        if (system != null && system.CurrentSelectedGameObject == GameObject) system.SetSelectedGameObject(null);
    }

    private void Insert(string typed)
    {
        var sb = new System.Text.StringBuilder(_text.Remove(SelectionStart, SelectionEnd - SelectionStart));
        int caret = SelectionStart;
        for (int i = 0; i < typed.Length; i++)
        {
            int length = char.IsSurrogatePair(typed, i) ? 2 : 1;
            string unit = typed.Substring(i, length);
            i += length - 1;
            if (char.IsControl(unit[0])) continue;
            if (_characterLimit > 0 && sb.Length + length > _characterLimit) break;
            if (!Accepts(sb.ToString(), caret, unit)) continue;
            sb.Insert(caret, unit);
            caret += length;
        }
        Edit(sb.ToString(), caret);
    }

    private void Edit(string text, int caret)
    {
        bool changed = text != _text;
        _text = text;
        CaretPosition = caret;
        if (!changed) return;
        UpdateLabel();
        OnValueChanged?.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        string filtered = Filter(value);
        if (filtered == _text) return;
        _text = filtered;
        _caret = ClampCaret(_caret);
        _anchor = ClampCaret(_anchor);
        UpdateLabel();
        if (notify) OnValueChanged?.Invoke(_text);
    }

    /// <summary>The text with the characters the content type refuses left out, cut to the limit.</summary>
    private string Filter(string value)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            int length = char.IsSurrogatePair(value, i) ? 2 : 1;
            string unit = value.Substring(i, length);
            i += length - 1;
            if (_characterLimit > 0 && sb.Length + length > _characterLimit) break;
            if (_contentType == ContentType.Standard || Accepts(sb.ToString(), sb.Length, unit)) sb.Append(unit);
        }
        return sb.ToString();
    }

    private bool Accepts(string text, int at, string unit)
    {
        char c = unit[0];
        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) ? !(at == 0 && text.StartsWith('-')) : c == '-' && at == 0 && !text.StartsWith('-');
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return !(at == 0 && text.StartsWith('-'));
                if (c == '-') return at == 0 && !text.StartsWith('-');
                return c == '.' && !text.Contains('.') && !(at == 0 && text.StartsWith('-'));
            case ContentType.Alphanumeric:
                return unit.Length == 2 ? char.IsLetter(unit, 0) : char.IsLetterOrDigit(c);
            default:
                return true;
        }
    }

    /// <summary>The caret index one character before or after, never inside a surrogate pair.</summary>
    private int Step(int index, int direction)
    {
        int i = ClampCaret(index + direction);
        if (i > 0 && i < _text.Length && char.IsLowSurrogate(_text[i]) && char.IsHighSurrogate(_text[i - 1])) i += direction;
        return ClampCaret(i);
    }

    private int ClampCaret(int index) => Math.Clamp(index, 0, _text.Length);

    private float CaretX(int index, Rect rect)
    {
        float full = _textComponent.MeasureLineWidth(_text);
        float start = rect.XMin + (rect.Width - full) * _textComponent.HorizontalAlignmentFactor;
        return start + (index == 0 ? 0 : _textComponent.MeasureLineWidth(_text[..index]));
    }

    private int CaretFromPointer(Vector2 windowPixel)
    {
        if (_textComponent == null || !_textComponent.RectTransform.ScreenPointToLocal(windowPixel, out var local)) return _text.Length;
        var rect = _textComponent.RectTransform.Rect;
        int best = 0;
        float bestDistance = float.MaxValue;
        var e = StringInfo.GetTextElementEnumerator(_text);
        var stops = new List<int> { 0 };
        while (e.MoveNext()) stops.Add(e.ElementIndex + ((string)e.Current).Length);
        foreach (int i in stops)
        {
            float d = MathF.Abs(CaretX(i, rect) - local.X);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private void UpdateLabel()
    {
        if (_textComponent != null) _textComponent.Text = _text;
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
        if (_counter == null) return;
        bool counting = _focused && _characterLimit > 0;
        // Shown and hidden as an object: a text that draws through a child keeps that child in step with its object.
        if (_counter.GameObject.ActiveSelf != counting) _counter.GameObject.SetActive(counting);
        if (counting) _counter.Text = _text.Length.ToString(CultureInfo.InvariantCulture) + " / " + _characterLimit.ToString(CultureInfo.InvariantCulture);
    }

    private double Now() => Runtime?.Time.UnscaledTime ?? 0;
}
