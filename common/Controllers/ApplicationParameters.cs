namespace Kestrune.Common.Controllers;

/// <summary>Launch parameters by key, in the characters of a query-style text.</summary>
public static class ApplicationParameters
{
    public const char urlParameterDelimiter = '?';
    public const char parameterDelimiter = '&';
    public const char keyValueDelimiter = '=';

    private static Dictionary<string, string> _parameters;

    public static Dictionary<string, string> Parameters
    {
        get => _parameters ??= new Dictionary<string, string>();
        set => _parameters = value;
    }

    /// <summary>The value for the key; none when the key is absent.</summary>
    public static string GetValue(string key) =>
        key != null && Parameters.TryGetValue(key, out var value) ? value : null;
}
