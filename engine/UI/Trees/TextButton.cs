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
        var label = new Text(Key) { Name = LabelName, Role = TextRole.Button, FontSize = FontSize, Color = look.Text, Align = LabelAlign, Place = LabelPlace, Wrap = false }
            .Build(builder, go.Transform);
        if (Symbol != null) label.GetComponent<TextGraphic>().Text = Symbol;
        UsePlate(face, builder, Plates.PlateRole.Key);
        button.Label = label.GetComponent<Graphic>();
        label.GetComponent<TextGraphic>().StrokeFace = face;
        button.DisabledLabelColor = builder.Theme.InkFaint;
        if (OnClick != null) button.OnClick.AddListener(OnClick);
    }

    /// <summary>The label of a button built from this node, as the text component it is; null for another button.</summary>
    public static T LabelOf<T>(Component button) where T : TextGraphic => button.Transform.Find(LabelName)?.GameObject.GetComponent<T>();
}
