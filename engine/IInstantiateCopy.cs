namespace Kestrune.Engine;

/// <summary>
/// A field value that must not be shared between an object and its copy (an event with listeners, say): when a
/// template is instantiated, the copy's field gets <see cref="CopyForInstance"/>.
/// </summary>
public interface IInstantiateCopy
{
    object CopyForInstance();
}
