namespace Kestrune.Engine.UI.Trees;

/// <summary>Makes the text component of a text node: the application's translated text, or plain text in the engine.</summary>
public interface ITreeTexts
{
    /// <summary>Adds a text component to the object showing the translation of <paramref name="key"/>; an empty key
    /// makes a text the code fills.</summary>
    RichText Create(GameObject go, string key);
}
