/*
 * Pins the rating names that ReportRatings gives for hints, weightings and mission values, and
 * which of two places it covers for a number shown; each theory row is one independent call on
 * static methods.
 */
using Cartridge.UI.Framework.Reports;
using Xunit;

namespace Cartridge.Tests.UI;

public class ReportRatingTests
{
    /// <summary>
    /// The two columns agree except on the last row, "-", where the audience is "bad" but the genre
    /// gets the text "null". A null hint gives that same text, not a null reference.
    /// </summary>
    [Theory]
    [InlineData("+++", "good", "good")]
    [InlineData("++", "good", "good")]
    [InlineData("+", "gen", "gen")]
    [InlineData("--", "bad", "bad")]
    [InlineData("---", "bad", "bad")]
    [InlineData(null, "null", "null")]
    [InlineData("-", "bad", "null")]
    public void HintsBecomeRatingNames(string hint, string audience, string genre)
    {
        Assert.Equal(audience, ReportRatings.FromAudienceHint(hint));
        Assert.Equal(genre, ReportRatings.FromGenreHint(hint));
    }

    /// <summary>
    /// The rows put the edge between "good" and "gen" above 0.85 and no higher than 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.9, "good")]
    [InlineData(0.85, "gen")]
    [InlineData(0.79, "bad")]
    public void WeightingsBecomeRatingNames(double weighting, string rating) => Assert.Equal(rating, ReportRatings.FromWeighting(weighting));

    [Theory]
    [InlineData(10, "good")]
    [InlineData(9, "good")]
    [InlineData(8, "gen")]
    [InlineData(7, "bad")]
    public void MissionValuesBecomeRatingNames(int value, string rating) => Assert.Equal(rating, ReportRatings.FromMissionValue(value));

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(2, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, true, true)]
    public void CoversHideThePlacesLeftEmpty(int shown, bool lock1, bool lock2) => Assert.Equal((lock1, lock2), ReportRatings.Covers(shown));
}
