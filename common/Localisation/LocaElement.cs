namespace Kestrune.Common.Localisation;

/// <summary>One translation and its hint for translators.</summary>
public class LocaElement
{
    public string localizedText;
    public string comment;
}
