namespace Cartridge.Services.Adverts;

/// <summary>One advert level: the extra game reports it grants, its reward text and the envelope picture the office
/// shows for it.</summary>
public class AdReviewDataType
{
    public string id = string.Empty;
    public double cash;
    public int reportNum;
    public float researchNum;
    public int exMax;
    public int exMin;
    public int leve1;
    public string msgContext = string.Empty;
    public int envelopeLevel;

    public string Name => id;
}
