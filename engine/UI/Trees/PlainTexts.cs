namespace Kestrune.Engine.UI.Trees;

/// <summary>Texts without translation: a text node shows its key as it stands.</summary>
public sealed class PlainTexts : ITreeTexts
{
    public static PlainTexts Instance { get; } = new();

    public RichText Create(GameObject go, string key)
    {
        var text = go.AddComponent<RichText>();
        text.Text = key ?? string.Empty;
        return text;
    }
}
