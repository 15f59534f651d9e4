namespace Cartridge.Rules;

public class PatchDataType
{
}
