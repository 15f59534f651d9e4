using System.Globalization;
using System.Text;

namespace Cartridge.Core.Storage;

/// <summary>Which data-store keys and slot names may become file names: ASCII letters, digits, "_" and "-".</summary>
public static class DataStoreKey
{
    /// <summary>Longest name taken; the file name adds a prefix, a suffix and, for a file kept aside, a time stamp.</summary>
    public const int MaxLength = 128;

    /// <summary>Null when the name may be used; otherwise why not, as a sentence the caller can show.</summary>
    public static string Check(string name, string what = "key")
    {
        if (string.IsNullOrEmpty(name)) return "The data-store " + what + " is empty.";
        if (name.Length > MaxLength)
            return "The data-store " + what + " '" + Printable(name.Substring(0, 20)) + "...' is longer than " + MaxLength + " characters.";
        foreach (char c in name)
        {
            if (!IsAllowed(c))
                return "The data-store " + what + " '" + Printable(name) + "' holds " + Describe(c) + ": only letters, digits, '_' and '-' are allowed.";
        }
        return null;
    }

    public static bool IsValid(string name) => Check(name) == null;

    private static bool IsAllowed(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-';

    private static string Describe(char c) => char.IsControl(c) || char.IsWhiteSpace(c) ? CodePoint(c) : "'" + c + "'";

    private static string CodePoint(char c) => "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture);

    // Control characters in a message would garble the log and the dialog that shows it.
    private static string Printable(string name)
    {
        var text = new StringBuilder(name.Length);
        foreach (char c in name) text.Append(char.IsControl(c) ? CodePoint(c) : c.ToString());
        return text.ToString();
    }
}
