using Kestrune.Common.Logging;

namespace Cartridge.Core.Config;

public partial class GameConfig
{
    private const char SensitiveWordSeparator = '\u3001';

    private static readonly Dictionary<int, string> sensitiveVocabularyDic = new();

    /// <summary>Kinds of text input, each with its character limit.</summary>
    public enum TextInputLimit
    {
        Default = 0,
        None = 1,
        CompanyName = 2,
        PlayerName = 3,
        GameName = 4,
        EngineName = 5,
        ConsoleName = 6,
    }

    /// <summary>The sensitive words by key; text inputs star them out.</summary>
    public static Dictionary<int, string> SensitiveVocabularyDic => sensitiveVocabularyDic;

    /// <summary>The character limit of a kind of input; none for <see cref="TextInputLimit.None"/> and unknown kinds.</summary>
    public int GetCharacterLimit(TextInputLimit limit) => limit switch
    {
        TextInputLimit.Default => defaultCharacterLimit,
        TextInputLimit.CompanyName => companyNameCharacterLimit,
        TextInputLimit.PlayerName => playerNameCharacterLimit,
        TextInputLimit.GameName => gameNameCharacterLimit,
        TextInputLimit.EngineName => engineNameCharacterLimit,
        TextInputLimit.ConsoleName => consoleNameCharacterLimit,
        _ => int.MaxValue,
    };

    public float GetSpeechBubbleDurationMiliSeconds() => speechBubbleDuration * 1000;

    // A key already taken is reported and not advanced, so the rest of this reading reports the same key.
    private void ReadSensitiveVocabulary()
    {
        sensitiveKey = 0;
        foreach (var word in sensitiveVocabularyText.Text.Split(SensitiveWordSeparator))
        {
            if (sensitiveVocabularyDic.TryGetValue(sensitiveKey, out var stored))
            {
                PlatformLog.Write(LogSeverity.Error, "sensitiveVocabularyDic 里有相同Key的元素" + sensitiveKey + " " + stored);
                continue;
            }
            sensitiveVocabularyDic.Add(sensitiveKey, word);
            sensitiveKey++;
        }
    }
}
