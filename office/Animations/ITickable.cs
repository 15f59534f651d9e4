namespace Cartridge.Office.Animations;

/// <summary>Anything its owner ticks once per frame.</summary>
public interface ITickable
{
    void Tick();
}
