namespace Cartridge.Rules;

public class ReviewType
{
}
