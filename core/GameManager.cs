using System.Text;
using Kestrune.Engine;

namespace Cartridge.Core;

/// <summary>The one controller of a running game.</summary>
public class GameManager
{
    private const string guidCharacters =
        "!#$%&()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]_abcdefghijklmnopqrstuvwxyz{|}";

    private readonly StringBuilder guidStringBuilder = new(32);

    /// <summary>The running company; none before the first new game or load.</summary>
    public Company company;

    /// <summary>Whether a rewarded video advert is ready.</summary>
    public bool hasAdVideo;

    /// <summary>A new identifier of 32 characters for companies, games and own consoles.</summary>
    public string getGUID()
    {
        guidStringBuilder.Clear();
        for (int i = 0; i < 32; i++) guidStringBuilder.Append(guidCharacters[EngineRandom.Range(0, guidCharacters.Length)]);
        return guidStringBuilder.ToString();
    }

    /// <summary>Progress 0..1 of the game in development.</summary>
    public double getCurrentGameProgress() => 0;
}
