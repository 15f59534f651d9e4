using System.Numerics;
using Cartridge.Rules.Technology;
using Cartridge.UI.Office;

namespace Cartridge.Tests.UI.Management;

/// <summary>
/// A screen script on a management screen opened from the office in English, on the shipped catalogue: the company
/// has researched the custom engine and starts each screen idle.
/// </summary>
public abstract class ManagementScreenTestBase<TPanel> : IDisposable where TPanel : Kestrune.Common.Panels.AbstractUIPanel
{
    protected readonly OfficeFixture _office = new();

    protected ManagementScreenTestBase() => _office.Game.Controller.SetLanguage("en");

    public virtual void Dispose() => _office.Dispose();

    protected TPanel Panel => _office.Panel<TPanel>();

    protected Cartridge.Core.Simulation.GameManager Manager => _office.Game.Controller.gameManager;

    protected Research Catalogue => _office.Game.Controller.research;

    protected bool In(string state) => _office.Game.CurrentState == state;

    /// <summary>The cash, and the custom engine researched, as the engine and console commands need.</summary>
    protected void Researched(double cash)
    {
        var company = _office.Company;
        company.cash = cash;
        company.researchCompleted.Add(Catalogue.CustomEngine);
    }

    /// <summary>
    /// Clicks the office, then the menu's command, until the screen's state is on. The office stage keeps a level-1
    /// office in its main zone, so what the command needs of the company is set just before the click arrives.
    /// </summary>
    protected TPanel OpenByMenuCommand(string command, string state, Action beforeClick = null)
    {
        Manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        beforeClick?.Invoke();
        _office.Panel<PanelMain>().OnClick(new Vector2(400, 300));
        var items = _office.Panel<PanelMain>().activeMenuItems;
        var key = items.SingleOrDefault(b => b.butonId == command) ?? throw new Xunit.Sdk.XunitException("menu: " + string.Join(", ", items.Select(b => b.butonId)));
        _office.Script.Frames(20).Click(key).Until(() => In(state), 120).Frames(10);
        return Panel;
    }

    /// <summary>Opens the screen as the facade's call of that screen does, for screens no office click reaches headless.</summary>
    protected TPanel OpenByCall(Action open, string state)
    {
        Manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        open();
        _office.Script.Until(() => In(state), 120).Frames(10);
        return Panel;
    }
}
