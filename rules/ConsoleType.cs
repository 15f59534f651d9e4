namespace Cartridge.Rules;

/// <summary>An own console of the console screen.</summary>
public class ConsoleType
{
}
