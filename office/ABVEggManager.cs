using Kestrune.Engine;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>Rewards and records the office easter eggs; a scene singleton.</summary>
[Placeholder("4 office view")]
public class ABVEggManager : Component
{
    [ThreadStatic] public static ABVEggManager Instance;

    [Placeholder("4 office view")]
    public void Clear()
    {
        Placeholder.Hit("4 office view");
    }

    protected override void OnCreate() => Instance = this;
}
