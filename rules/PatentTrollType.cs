/*
 * An empty type: instances carry no data and no behaviour.
 */
namespace Cartridge.Rules;

public class PatentTrollType
{
}
