using System.Globalization;
using System.Text;
using Kestrune.Common.Logging;
using Kestrune.Engine.Persistence;

namespace Kestrune.Common.Crypto;

/// <summary>
/// Typed values in the preferences whose keys and values are shifted with a pass phrase bound to the device and the
/// application secret, so they cannot be read or edited as plain text. A value that cannot be read gives the default
/// and a warning that names the key as the caller gave it, never the value or the pass phrase.
/// </summary>
public sealed class EncryptedPreferences
{
    private static readonly Logger log = new(typeof(EncryptedPreferences));

    private readonly Preferences _store;
    private readonly string Passphrase;
    private readonly bool EncryptKeys;
    private readonly bool EncryptValues;

    /// <param name="store">where the shifted pairs are kept</param>
    /// <param name="deviceId">the device's unique identifier</param>
    /// <param name="applicationSecret">the application's secret setting; it must stay the same for a device to read its earlier values</param>
    /// <param name="encrypt">false stores plain keys and values, as the authoring tools do</param>
    public EncryptedPreferences(Preferences store, string deviceId, string applicationSecret, bool encrypt = true)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        Passphrase = CryptoTools.MD5((deviceId ?? string.Empty) + (applicationSecret ?? string.Empty));
        EncryptKeys = encrypt;
        EncryptValues = encrypt;
    }

    public void SetString(string key, string value) => SaveEncryptedString(key, value);

    /// <summary>The stored text; none when nothing is stored.</summary>
    public string GetString(string key) => GetDecryptedString(key);

    public void SetBool(string key, bool value) => SaveEncryptedString(key, value ? "true" : "false");

    /// <summary>True only for the stored text "true"; the default when nothing is stored.</summary>
    public bool GetBool(string key, bool defaultValue)
    {
        string text = GetDecryptedString(key);
        if (text == null) return defaultValue;
        if (text is not ("true" or "false")) Damaged(key);
        return text == "true";
    }

    public void SetInt(string key, int value) => SaveEncryptedString(key, value.ToString(CultureInfo.CurrentCulture));

    public int GetInt(string key, int defaultValue) =>
        GetParsed(key, defaultValue, (string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value));

    public void SetFloat(string key, float value) => SaveEncryptedString(key, value.ToString(CultureInfo.CurrentCulture));

    public float GetFloat(string key, float defaultValue) =>
        GetParsed(key, defaultValue, (string text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value));

    private delegate bool Parser<T>(string text, out T value);

    private T GetParsed<T>(string key, T defaultValue, Parser<T> parse)
    {
        string text = GetDecryptedString(key);
        if (text == null) return defaultValue;
        if (parse(text, out T value)) return value;
        Damaged(key);
        return defaultValue;
    }

    private void SaveEncryptedString(string key, string value)
    {
        string storedKey = EncryptKeys ? Caesar.Encrypt(key, Passphrase) : key;
        _store.SetString(storedKey, EncryptValues ? Caesar.Encrypt(ToBytes(value ?? string.Empty), Passphrase) : value);
    }

    private string GetDecryptedString(string key)
    {
        string stored = _store.GetString(EncryptKeys ? Caesar.Encrypt(key, Passphrase) : key, null);
        if (string.IsNullOrEmpty(stored)) return null;
        if (!EncryptValues) return stored;
        string text = FromBytes(Caesar.Decrypt(stored, Passphrase));
        if (text == null) Damaged(key);
        return text;
    }

    // The shift keeps only characters below 255, so a value goes through it as its UTF-8 bytes, which never hold 255;
    // a text of plain ASCII is stored as the characters themselves.
    private static string ToBytes(string value) => string.Concat(Encoding.UTF8.GetBytes(value).Select(b => (char)b));

    private static string FromBytes(string shifted)
    {
        if (shifted.Any(c => c > 255)) return null;
        try
        {
            return new UTF8Encoding(false, true).GetString(shifted.Select(c => (byte)c).ToArray());
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static void Damaged(string key) => log.Warn(Logger.User.Main, "The enciphered preference '" + key + "' holds a value that cannot be read; the default is used.");
}
