using Cartridge.Tests.Window;

namespace Cartridge.Tests.Play;

/// <summary>Which translation key a shown text comes from, in English or Chinese, for texts that name a command.</summary>
public static class ShownTexts
{
    private static readonly Lazy<Dictionary<string, string>> Keys = new(() =>
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var language in WindowPlayer.Translations.Value)
        {
            foreach (var (key, text) in language)
            {
                if (!string.IsNullOrEmpty(text)) keys.TryAdd(text, key);
            }
        }
        return keys;
    });

    /// <summary>The key whose text this is (the first such key when several share it); null for none.</summary>
    public static string KeyOf(string text) => text != null && Keys.Value.TryGetValue(text, out var key) ? key : null;

    /// <summary>The English text of a key; the key itself when it has none.</summary>
    public static string English(string key) => WindowPlayer.Translations.Value[0].TryGetValue(key, out var text) ? text : key;
}
