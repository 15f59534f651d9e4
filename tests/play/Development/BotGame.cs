namespace Cartridge.Tests.Play.Development;

/// <summary>A game the player bot started: what was chosen, and once reviewed its mean score.</summary>
public sealed class BotGame(string title, string topic, string genre, string size)
{
    public string Title { get; } = title;
    public string Topic { get; } = topic;
    public string Genre { get; } = genre;
    public string Size { get; } = size;
    public double? Score { get; set; }
}
