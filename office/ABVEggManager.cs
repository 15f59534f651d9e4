using Kestrune.Engine;

namespace Cartridge.Office;

/// <summary>Rewards and records the office easter eggs; a scene singleton.</summary>
public class ABVEggManager : Component
{
    [ThreadStatic] public static ABVEggManager Instance;

    public void Clear()
    {
    }

    protected override void OnCreate() => Instance = this;
}
