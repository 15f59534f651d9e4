namespace Cartridge.Services.Social;

/// <summary>An alert of the rate-the-app prompt: its title, text and button labels.</summary>
public sealed class RateAppAlert
{
    public string title;
    public string message;
    public List<string> buttons = new();
}
