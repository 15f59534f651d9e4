namespace Kestrune.Engine.UI.Trees;

/// <summary>A button: a face in one of the theme's variants with a translated label in the child "Text".</summary>
public sealed class TextButton : Node
{
    /// <summary>The name of the label's object.</summary>
    public const string LabelName = "Text";

    public TextButton()
    {
    }

    public TextButton(string key) => Key = key;

    /// <summary>The label's translation key; empty for a label the code fills.</summary>
    public string Key { get; set; }

    /// <summary>A literal label in place of a key, for signs that need no translation ("×", "+").</summary>
    public string Symbol { get; set; }

    public ButtonStyle Style { get; set; }

    /// <summary>How the label's lines run; centred unless set.</summary>
    public RichTextAlignment LabelAlign { get; set; } = RichTextAlignment.Center;

    /// <summary>Where the label sits on the face; all of it unless set.</summary>
    public Place? LabelPlace { get; set; }

    /// <summary>A label size of its own, in place of the button role's.</summary>
    public float FontSize { get; set; }

    /// <summary>An arrow after the label, for the key that goes on to the next step ("Next →").</summary>
    public bool Arrow { get; set; }

    /// <summary>The arrow's object under the key.</summary>
    public const string ArrowName = "arrow";

    /// <summary>Called on every click; a panel usually binds the button and listens itself.</summary>
    public Action OnClick { get; set; }

    protected override string DefaultName => "button";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var look = builder.Theme.Button(Style);
        var face = go.AddComponent<UIImage>();
        face.Color = look.Face;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        float size = FontSize > 0 ? FontSize : builder.Theme.Text(TextRole.Button).Size;
        // The label and its arrow are centred together: the label gives up the arrow's room at its right.
        var labelPlace = Arrow ? LabelPlace ?? Trees.Place.Inset(0, 0, size * (1 + MarkGraphic.GapAfterLabel), 0) : LabelPlace;
        var label = new Text(Key) { Name = LabelName, Role = TextRole.Button, FontSize = FontSize, Color = look.Text, Align = LabelAlign, Place = labelPlace, Wrap = false }
            .Build(builder, go.Transform);
        if (Symbol != null) label.GetComponent<TextGraphic>().Text = Symbol;
        UsePlate(face, builder, Plates.PlateRole.Key);
        button.Label = label.GetComponent<Graphic>();
        label.GetComponent<TextGraphic>().StrokeFace = face;
        button.DisabledLabelColor = builder.Theme.InkFaint;
        if (Arrow)
        {
            var arrow = new Mark { Name = ArrowName, Kind = Plates.MarkKind.Arrow, Place = labelPlace }.Build(builder, go.Transform);
            arrow.GetComponent<MarkGraphic>().After = label.GetComponent<TextGraphic>();
        }
        if (OnClick != null) button.OnClick.AddListener(OnClick);
    }

    /// <summary>The label of a button built from this node, as the text component it is; null for another button.</summary>
    public static T LabelOf<T>(Component button) where T : TextGraphic => button.Transform.Find(LabelName)?.GameObject.GetComponent<T>();
}
