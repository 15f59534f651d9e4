/*
 * Holds a name and exposes it through a property subclasses may override.
 */
namespace Cartridge.UI.Office.Tasks;

public class BaseTask
{
    public string name;

    public virtual string Name => name;
}
