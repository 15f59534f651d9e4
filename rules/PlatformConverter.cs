using Cartridge.Core;

namespace Cartridge.Rules;

/// <summary>Writes catalogue platforms by id in saves and reads them back.</summary>
public class PlatformConverter : AbstractABVConverter<PlatformConverter, PlatformType>
{
}
