using Newtonsoft.Json;
using Cartridge.Core.Tools;
using Cartridge.Rules.Progress;
namespace Cartridge.Rules.Genres;

/// <summary>One of the six game genres. Genres are never saved as objects: games keep the id.</summary>
public class GameGenreType : IName
{
    public string id;
    public string name;
    // Genre levels live in the installation's level records, not here.
    public int currentLevel;

    [JsonIgnore] public string Name => name;

    public string NameLocalized => ABVExtensions.localize(name, "genre");

    public void load(object data) => throw new NotImplementedException("Genres are not loaded as objects.");

    public object save() => throw new NotImplementedException("Genres are not saved as objects.");

    public override string ToString() => "GameGenreType(" + id + ")";
}
