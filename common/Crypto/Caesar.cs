using System.Text;

namespace Kestrune.Common.Crypto;

/// <summary>A light character shift with a key text: hides a value from plain reading, protects nothing.</summary>
public static class Caesar
{
    /// <summary>Each character raised by the next key character, wrapping at 256; an empty key leaves the text as it is.</summary>
    public static string Encrypt(string text, string key) => Shift(text, key, +1);

    /// <summary>The reverse of <see cref="Encrypt"/> for characters below 255.</summary>
    public static string Decrypt(string text, string key) => Shift(text, key, -1);

    private static string Shift(string text, string key, int direction)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(text)) return text;
        var shifted = new StringBuilder(text.Length);
        int j = 0;
        foreach (char c in text)
        {
            int s = c + direction * key[j];
            if (direction > 0 && s >= 256) s -= 255;
            else if (direction < 0 && s < 0) s += 255;
            shifted.Append((char)s);
            j = (j + 1) % key.Length;
        }
        return shifted.ToString();
    }
}
