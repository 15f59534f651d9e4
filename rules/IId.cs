namespace Cartridge.Rules;

/// <summary>Anything known by a stable id.</summary>
public interface IId
{
    string Id { get; }
}
