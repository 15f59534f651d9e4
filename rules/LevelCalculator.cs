namespace Cartridge.Rules;

/// <summary>Experience to level for staff, features, engine parts and development areas.</summary>
public class LevelCalculator
{
}
