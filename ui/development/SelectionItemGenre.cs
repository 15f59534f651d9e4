using System.Globalization;
using Cartridge.Core.Config;
using Cartridge.Rules.Genres;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>A genre of the genre picker with the company's level in it; the genre of the other slot refuses the tap.</summary>
public sealed class SelectionItemGenre : ConceptEntry
{
    public const string TextLevel = "Level {0}";

    [Inject] private GameGenre gameGenre;
    [Inject(Optional = true)] private GameConfig gameConfig;

    public static new Node Tree(Theme t) => Tree<SelectionItemGenre>(t);

    public GameGenreType Genre => Content as GameGenreType;

    /// <param name="game">the game whose genres are chosen</param>
    /// <param name="slotGenre">the genre of the slot being chosen, if any</param>
    public void OnSetContent(GameGenreType genre, GameGenreType slotGenre, Cartridge.Core.Model.Game game)
    {
        var level = gameGenre.GetGameGenreLevel(genre);
        string levelText = level == null ? string.Empty : Loca.Get(TextLevel).Replace("{0}", level.level.ToString(CultureInfo.InvariantCulture));
        string experience = level == null ? string.Empty : Number(level.currentExp) + "/" + Number(level.nextExp);
        var icon = gameConfig?.GetGenreIconSVG(genre) ?? IconAt("icons/icon_genre_" + genre.id?.ToLowerInvariant());
        Show(genre, genre.NameLocalized, levelText, experience, icon, genre == slotGenre, true);
        SetUsable((genre != game.genre && genre != game.secondGenre) || genre == slotGenre);
    }

    private static string Number(float value) => Math.Floor(value).ToString(CultureInfo.InvariantCulture);

    public override bool IsSelectable()
    {
        if (!IsUsable) Shake();
        return IsUsable;
    }

    public override string ToString() => Genre?.name ?? string.Empty;
}
