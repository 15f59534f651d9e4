namespace Cartridge.Rules.Progress;

/// <summary>Anything with an untranslated display name.</summary>
public interface IName
{
    string Name { get; }
}
