using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Development;

/// <summary>The genre picker for the slot it was opened with (0 first genre, 1 second); a game never keeps only a second genre.</summary>
public sealed class SubPanelGameGenre : ConceptPickerPage<SelectionItemGenre>
{
    public const string id = nameof(SubPanelGameGenre);

    [Inject] private GameManager gameManager;
    [Inject] private General general;

    public override string Id => id;

    public override string TitleKey => PanelDevelopNewGame.TextPickGenre;

    private GameGenreType SlotGenre => EntryId == 0 ? Game.genre : Game.secondGenre;

    protected override void Fill()
    {
        foreach (var genre in general.getAvailableGenres(gameManager.company)) Add().OnSetContent(genre, SlotGenre, Game);
    }

    /// <summary>The value, or none when the genre already holds it.</summary>
    public static void SetOrReset(ref GameGenreType genre, GameGenreType value) => genre = genre == value ? null : value;

    public override void OnItemSelected(SelectionItemGenre entry)
    {
        var game = Game;
        if (EntryId == 1) SetOrReset(ref game.secondGenre, entry.Genre);
        else SetOrReset(ref game.genre, entry.Genre);
        if (game.genre == null && game.secondGenre != null) (game.genre, game.secondGenre) = (game.secondGenre, null);
        ChangeToStart();
    }

    /// <summary>What the genre levels are.</summary>
    public void HelpConfirm() => Panel.HelpConfirm();
}
