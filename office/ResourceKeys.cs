namespace Cartridge.Office;

/// <summary>The resource keys of the office levels.</summary>
public class ResourceKeys
{
}
