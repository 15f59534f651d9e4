namespace Cartridge.Rules.Releases;

/// <summary>One review of a released game: the outlet, its score (topic bonuses included) and its remark.</summary>
public class ReviewType
{
    public string reviewerName;
    public int score;
    public string message;
    public bool scoreExtraAdd;
    public int extraScore;

    /// <summary>
    /// The remark as a key with its arguments, read in the player's language when the review is shown; none for a
    /// remark of plain text (a written one, or saves from before), which shows <see cref="message"/> as written.
    /// </summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public Cartridge.Core.Localisation.LocalizedText remark;
}
