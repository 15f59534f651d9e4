namespace Cartridge.Office.Animations;

/// <summary>The owner of frame animations: ticks what registered with it every frame, then draws it.</summary>
public interface ITicker
{
    void RegisterTickable(ITickable tickable);
}
