namespace Kestrune.Common.Localisation;

/// <summary>A sprite name for one language, as scenes list them.</summary>
[Serializable]
public class LocalizedSpriteName
{
    public ExtendedSystemLanguage language;
    public string spriteName;
}
