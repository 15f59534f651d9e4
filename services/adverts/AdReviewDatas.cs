using Kestrune.Common.Logging;
using Kestrune.Engine.Resources;
using Newtonsoft.Json;

namespace Cartridge.Services.Adverts;

/// <summary>The advert-level records ("data/adReviews"), one per level.</summary>
public class AdReviewDatas
{
    public const string Asset = "data/adReviews";

    private static readonly Logger log = new(typeof(AdReviewDatas));

    public List<AdReviewDataType> adReviews = new();

    /// <summary>The first record of the level; a record of zeros when none matches.</summary>
    public AdReviewDataType GetLevel(int level) => adReviews.FirstOrDefault(r => r != null && r.leve1 == level) ?? new AdReviewDataType();

    /// <summary>The records from their asset; none, with the reason logged, when it is missing or cannot be read.</summary>
    public static AdReviewDatas Load(ResourceLoader resources)
    {
        var text = resources?.LoadText(Asset);
        if (text == null)
        {
            log.ErrorMain("The advert levels " + Asset + " are missing.");
            return null;
        }
        try
        {
            var records = JsonConvert.DeserializeObject<AdReviewDatas>(text.Text);
            if (records?.adReviews != null) return records;
        }
        catch (JsonException e)
        {
            log.ErrorMain("The advert levels cannot be read: " + e.Message);
            return null;
        }
        log.ErrorMain("The advert levels hold no records.");
        return null;
    }
}
