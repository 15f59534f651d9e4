namespace Cartridge.Rules;

/// <summary>The reviews of released games.</summary>
public class Reviews
{
}
