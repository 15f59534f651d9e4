namespace Cartridge.Office;

/// <summary>Anything its owner ticks once per frame.</summary>
public interface ITickable
{
    void Tick();
}
