namespace Kestrune.Engine.Resources;

/// <summary>A text asset (.json, .txt or .bytes): its raw bytes and their UTF-8 text.</summary>
public sealed class TextAsset
{
    /// <summary>The asset path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The content as UTF-8 text, without a byte-order mark.</summary>
    public string Text { get; }

    /// <summary>The file's bytes as they are.</summary>
    public byte[] Bytes { get; }

    /// <summary>Creates the asset.</summary>
    public TextAsset(string path, string text, byte[] bytes)
    {
        Path = path;
        Text = text;
        Bytes = bytes;
    }
}
