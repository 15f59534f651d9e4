namespace Cartridge.Core.Model;

/// <summary>Target audiences; a game stores the name.</summary>
public enum TargetAudience
{
    young = 0,
    everyone = 1,
    mature = 2,
}
