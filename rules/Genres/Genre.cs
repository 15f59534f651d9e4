namespace Cartridge.Rules.Genres;

/// <summary>A bare genre name; no rule uses it.</summary>
public class Genre
{
    public string name;

    public void load(object data) => throw new NotImplementedException("Genres are not loaded as objects.");

    public object save() => throw new NotImplementedException("Genres are not saved as objects.");
}
