/*
 * Judges a string by its form alone: quick checks on the @ sign come first, then one compiled
 * pattern decides.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Common.Tools;

/// <summary>A plain check of an e-mail address's shape.</summary>
public static class EMailValidator
{
    private static readonly Regex Address = new(
        @"^([a-zA-Z0-9_\-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([a-zA-Z0-9\-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$",
        RegexOptions.Compiled);

    public static bool IsValidEmailAddress(string sEmail)
    {
        if (string.IsNullOrEmpty(sEmail)) return false;
        var at = sEmail.IndexOf('@');
        if (at <= 0 || at == sEmail.Length - 1 || sEmail.IndexOf('@', at + 1) >= 0) return false;
        return Address.IsMatch(sEmail);
    }
}
