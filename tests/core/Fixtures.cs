using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Cartridge.Tests.Core;

/// <summary>Hand-written JSON files beside the tests, laid out for reading and compacted here without a JSON library.</summary>
public static class Fixtures
{
    public static string Compact(string name)
    {
        string text = File.ReadAllText(Path.Combine(Folder(), "fixtures", name), Encoding.UTF8);
        var compact = new StringBuilder(text.Length);
        bool inString = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (inString)
            {
                compact.Append(c);
                if (c == '\\') compact.Append(text[++i]);
                else if (c == '"') inString = false;
            }
            else if (c == '"')
            {
                inString = true;
                compact.Append(c);
            }
            else if (!char.IsWhiteSpace(c))
            {
                compact.Append(c);
            }
        }
        return compact.ToString();
    }

    /// <summary>The local offset of a moment as the JSON form writes it, for example "+01:00".</summary>
    public static string LocalOffset(DateTime local)
    {
        TimeSpan offset = TimeZoneInfo.Local.GetUtcOffset(local);
        return (offset < TimeSpan.Zero ? "-" : "+") + offset.Duration().ToString("hh\\:mm", CultureInfo.InvariantCulture);
    }

    private static string Folder([CallerFilePath] string path = null) => Path.GetDirectoryName(path);
}
