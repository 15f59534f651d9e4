namespace Cartridge.Rules;

/// <summary>The sales of released games and own consoles.</summary>
public class Sales
{
}
