namespace Cartridge.Rules.Releases;

/// <summary>One review of a released game: the outlet, its score (topic bonuses included) and its remark.</summary>
public class ReviewType
{
    public string reviewerName;
    public int score;
    public string message;
    public bool scoreExtraAdd;
    public int extraScore;
}
