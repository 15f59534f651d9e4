namespace Cartridge.Core.Storage;

/// <summary>
/// One file of an ordered write: the key, and either its text (kept in the store's memory cache once written) or a writer
/// that streams the content. A write that may fail without stopping the ones after it is <see cref="Optional"/>.
/// </summary>
public readonly record struct FileWrite(string Key, string Text, Action<Stream> Write, bool Optional = false)
{
    public static FileWrite OfText(string key, string text, bool optional = false) => new(key, text ?? string.Empty, null, optional);

    public static FileWrite Streamed(string key, Action<Stream> write) => new(key, null, write ?? throw new ArgumentNullException(nameof(write)));
}
