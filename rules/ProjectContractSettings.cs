/*
 * An empty settings type that holds no values to read.
 */
namespace Cartridge.Rules;

public class ProjectContractSettings
{
}
