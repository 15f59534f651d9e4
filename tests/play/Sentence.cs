namespace Cartridge.Tests.Play;

/// <summary>Shown sentences with a figure in them ("Still needed ...: 1.2M cash"), in English or Chinese.</summary>
public static class Sentence
{
    /// <summary>Whether the text is the key's sentence, whatever stands for its placeholders.</summary>
    public static bool Matches(string text, string key) => ShownTemplate.Matches(text, key);

    /// <summary>The sentence's first figure with the unit that follows it; 0 for none.</summary>
    public static double Amount(string text) => PlayerBot.Amount(text) is var amount && double.IsNaN(amount) ? 0 : amount;
}
