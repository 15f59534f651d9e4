namespace Cartridge.Rules;

public class TrendSettings
{
}
