namespace Cartridge.Rules.Progress;

/// <summary>Anything that gathers experience and so has a level.</summary>
public interface IProgressItem
{
    double Experience { get; set; }
}
