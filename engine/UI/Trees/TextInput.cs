namespace Kestrune.Engine.UI.Trees;

/// <summary>A one-line text input: a face with the typed "Text" and a translated "Placeholder" hint.</summary>
public sealed class TextInput : Node
{
    public TextInput()
    {
    }

    public TextInput(string hintKey) => HintKey = hintKey;

    /// <summary>The translation key of the hint shown while the input is empty.</summary>
    public string HintKey { get; set; }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field shows "typed / limit" at its right end while it has focus; needs a limit.</summary>
    public bool Counted { get; set; }

    /// <summary>The counter's object under the field.</summary>
    public const string CounterName = "Counter";

    /// <summary>The room the counter takes at the right end.</summary>
    public const float CounterWidth = 64;

    public float FontSize { get; set; }

    /// <summary>Inset of the text from the left and right edges.</summary>
    public float Margin { get; set; } = 12;

    protected override string DefaultName => "input";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var theme = builder.Theme;
        float size = FontSize > 0 ? FontSize : theme.Text(TextRole.Body).Size;
        var face = go.AddComponent<UIImage>();
        face.Color = theme.InputFace;
        UsePlate(face, builder, Plates.PlateRole.Input);
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = face;
        bool counted = Counted && CharacterLimit > 0;
        float right = counted ? Margin + CounterWidth : Margin;
        var hint = new Text(HintKey) { Name = "Placeholder", FontSize = size, Color = theme.InkFaint, Place = Trees.Place.Inset(Margin, 0, right, 0), Wrap = false }
            .Build(builder, go.Transform);
        // The typed text is plain: markup the player types stays as typed.
        var typed = new GameObject("Text", go.Transform, rectTransform: true);
        Trees.Place.Inset(Margin, 0, right, 0).Apply(typed.RectTransform);
        var text = typed.AddComponent<UIText>();
        text.FontSize = size;
        text.Color = theme.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = hint.GetComponent<Graphic>();
        field.CaretColor = theme.Focus;
        if (CharacterLimit > 0) field.CharacterLimit = CharacterLimit;
        if (counted)
        {
            var counter = new Text { Name = CounterName, Role = TextRole.Caption, Color = theme.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Place = Trees.Place.Right(CounterWidth, Margin) }
                .Build(builder, go.Transform);
            field.Counter = counter.GetComponent<TextGraphic>();
        }
    }
}
