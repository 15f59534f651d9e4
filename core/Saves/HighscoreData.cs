namespace Cartridge.Core.Saves;

/// <summary>A company's best final score.</summary>
public class HighscoreData
{
    public string name;
    public double score;
}
