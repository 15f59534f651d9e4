namespace Kestrune.Common.Serialization;

/// <summary>Marks the serialisable dictionaries, so that tools can draw them as one kind.</summary>
public abstract class DrawableDictionary
{
}
