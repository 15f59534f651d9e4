/*
 * Fills the picker from the company's engine list and writes the tapped entry's engine to the
 * current game before returning through ChangeToStart.
 */
using Cartridge.Core.Simulation;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Development;

/// <summary>The engine picker: the company's engines, newest first; the current engine tapped again stays.</summary>
public sealed class SubPanelGameEngine : ConceptPickerPage<SelectionItemEngine>
{
    public const string id = nameof(SubPanelGameEngine);

    [Inject] private GameManager gameManager;

    public override string Id => id;

    public override string TitleKey => PanelDevelopNewGame.TextPickEngine;

    protected override void Fill()
    {
        // Enumerable.Reverse leaves the company's list in its own order; engines stored as A, B, C
        // are added as C, B, A.
        foreach (var engine in Enumerable.Reverse(gameManager.company.engines)) Add().OnSetContent(engine, Game.engine);
    }

    public override void OnItemSelected(SelectionItemEngine entry)
    {
        Game.engine = entry.Engine;
        ChangeToStart();
    }
}
