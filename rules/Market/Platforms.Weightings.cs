/*
 * Turns the stored genre and audience fits of platforms into multipliers. The methods for a single
 * platform look up a weighting by index and normalise it, and the list versions blend those
 * results through Weighted, where a platform's position in the list sets its influence.
 */
using Cartridge.Rules.Genres;

namespace Cartridge.Rules.Market;

public partial class Platforms
{
    /// <summary>
    /// The position of an id is its index into GenreWeightings, so the order must not change.
    /// </summary>
    private static readonly string[] GenreIds = { "Action", "Adventure", "RPG", "Simulation", "Strategy", "Casual" };

    /// <summary>1.0 → 1.1, 0.9 → 1.05, 0.8 → 1.0, 0.7 → 0.95, 0.6 → 0.9; any other value 1.0.</summary>
    public double getNormalizedGenreWeighting(double weighting)
    {
        if (Same(weighting, 1.0)) return 1.1;
        if (Same(weighting, 0.9)) return 1.05;
        if (Same(weighting, 0.8)) return 1.0;
        if (Same(weighting, 0.7)) return 0.95;
        if (Same(weighting, 0.6)) return 0.9;
        return 1.0;
    }

    /// <summary>
    /// double.Epsilon is the smallest positive double, so this is exact equality: 0.3 * 3 does not
    /// match 0.9 and falls through to 1.0.
    /// </summary>
    private static bool Same(double value, double other) => Math.Abs(value - other) <= double.Epsilon;

    public double getNormGenreWeighting(GenreWeightings genreWeightings, GameGenreType genre, GameGenreType secondGenre)
    {
        if (genreWeightings == null) return 1;
        if (secondGenre != null)
        {
            // The main genre counts twice: normalised values of 1.1 for it and 1.0 for the second
            // give (1.0 + 2.2) / 3, about 1.07.
            return (getNormGenreWeighting(genreWeightings, secondGenre, null) + 2 * getNormGenreWeighting(genreWeightings, genre, null)) / 3;
        }
        if (genre == null) throw new ArgumentException("genre is null!");
        int index = Array.IndexOf(GenreIds, genre.id);
        if (index < 0) throw new ArgumentException("unknown genre: " + genre.id);
        return getNormalizedGenreWeighting(genreWeightings[index]);
    }

    public double getGenreWeighting(List<PlatformType> platforms, GameGenreType genre, GameGenreType secondGenre) =>
        Weighted(platforms, platform => getNormGenreWeighting(platform.genreWeightings, genre, secondGenre));

    /// <summary>
    /// The bonus shrinks in steps as the fit drops: 0.8 becomes 1.0, 0.7 becomes 0.8 and 0.6
    /// becomes 0.65.
    /// </summary>
    public double getNormalizedAudienceWeighting(double weighting)
    {
        if (weighting >= 0.8) return weighting + 0.2;
        if (weighting >= 0.7) return weighting + 0.1;
        return weighting + 0.05;
    }

    public double getPlatformsAudienceWeighting(AudienceWeightings audienceWeightings, string audience, bool useRawData)
    {
        int index = audience switch
        {
            "young" => 0,
            "everyone" => 1,
            "mature" => 2,
            _ => -1,
        };
        // An audience edited into a save is read as none rather than stopping the week.
        if (index < 0 && !string.IsNullOrEmpty(audience)) log.WarnMain("unknown audience: " + audience + ", counted as none");
        // Missing data counts as a raw fit of 0.8, whose normalised value is 1.
        if (audienceWeightings == null || index < 0) return useRawData ? 0.8 : 1;
        double value = audienceWeightings[index];
        return useRawData ? value : getNormalizedAudienceWeighting(value);
    }

    public double getAudienceWeighting(List<PlatformType> platforms, string audience, bool useRawData)
    {
        // Without an audience the result is neutral, even for an empty list, which would otherwise
        // give 0.
        if (string.IsNullOrEmpty(audience)) return 1;
        return Weighted(platforms, platform => getPlatformsAudienceWeighting(platform.audienceWeightings, audience, useRawData));
    }

    // Platform k of all but the last weighs m^k; the last takes what remains of 1.
    private double Weighted(List<PlatformType> platforms, Func<PlatformType, double> weighting)
    {
        if (platforms == null || platforms.Count == 0) return 0;
        double m = _gameFlags.MULTIPLATFORM_WEIGHTING;
        double sum = 0;
        double remaining = 1;
        for (int k = 1; k <= platforms.Count; k++)
        {
            // With m = 0.6, three platforms weigh 0.6, 0.36 and 0.04; a single platform takes the
            // full 1.
            double weight = k == platforms.Count ? remaining : Math.Pow(m, k);
            remaining -= weight;
            sum += weight * weighting(platforms[k - 1]);
        }
        return sum;
    }
}
