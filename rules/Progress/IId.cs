namespace Cartridge.Rules.Progress;

/// <summary>Anything known by a stable id.</summary>
public interface IId
{
    string Id { get; }
}
