using Cartridge.World;
using Newtonsoft.Json;

namespace Cartridge.Core;

/// <summary>The game's scene controller; code that is not injected reaches the services through its instance.</summary>
public class GameController
{
    // Per thread: each engine runtime runs on its own thread (tests run several side by side).
    [ThreadStatic] public static GameController Instance;

    public GameManager gameManager;
    public GameFlags gameFlags;
    public Tutorial.Tutorial tutorial;
    public Achievements achievements;
    public Media media;

    /// <summary>Requests a screen change without fade.</summary>
    public virtual void ChangeStateNoFade(string stateName, object onEnterParams = null)
    {
    }

    /// <summary>The first loaded panel of exactly that type, or none.</summary>
    public virtual T GetUIPanel<T>() where T : class => null;

    /// <summary>A deep copy made by writing the value as JSON and reading it back, with default settings.</summary>
    public static T CreateDeepCopy<T>(T value)
    {
        var serializer = JsonSerializer.Create(new JsonSerializerSettings());
        var text = new StringWriter();
        serializer.Serialize(text, value);
        using var reader = new JsonTextReader(new StringReader(text.ToString()));
        return serializer.Deserialize<T>(reader);
    }
}
