using System.Text;

namespace Cartridge.Core.Storage;

/// <summary>Character readers over a string reader.</summary>
public static class IOExtensions
{
    /// <summary>Up to <paramref name="until"/> characters, and at least one while the text has any.</summary>
    public static string ReadUntil(this StringReader reader, int until)
    {
        var text = new StringBuilder();
        int c;
        do
        {
            c = reader.Read();
            if (c < 0) break;
            text.Append((char)c);
        }
        while (text.Length < until);
        return text.ToString();
    }

    /// <summary>The characters up to and including the first <paramref name="untilChar"/>, or to the end.</summary>
    public static string ReadUntil(this StringReader reader, char untilChar)
    {
        var text = new StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            text.Append((char)c);
            if (c == untilChar) break;
        }
        return text.ToString();
    }
}
