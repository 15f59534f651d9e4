using Cartridge.Core.Placeholders;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Office;

/// <summary>Rewards and records the office easter eggs; a scene singleton.</summary>
[Placeholder("4 office view")]
public class ABVEggManager : Component
{
    [ThreadStatic] public static ABVEggManager Instance;

    [Inject(Optional = true)] public GameManager gameManager;
    private Company m_company;
    public ABVEggAnimation currentAnima;

    private Company Company => m_company ??= gameManager?.company;

    /// <summary>Whether the company has found the egg.</summary>
    public bool IsComplete(ABVEnumEggAnima type)
    {
        var eggs = Company?.ColoredEggsdData?.data;
        return eggs != null && eggs.Any(e => e.type == (int)type && e.num <= 0);
    }

    /// <summary>Forgets the eggs of the company for a new game.</summary>
    public void Clear()
    {
        var company = Company;
        if (company != null)
        {
            company.ColoredEggsdData.data.Clear();
            company.coloredEggsData = null;
        }
        m_company = null;
        currentAnima = null;
    }

    protected override void OnCreate() => Instance = this;
}
