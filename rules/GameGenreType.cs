using Cartridge.Core.Tools;
namespace Cartridge.Rules;

/// <summary>One of the six game genres.</summary>
public class GameGenreType
{
    public string id;
    public string name;

    public string NameLocalized => ABVExtensions.localize(name, "genre");
}
