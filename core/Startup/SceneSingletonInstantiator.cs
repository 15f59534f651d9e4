using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Storage;

namespace Cartridge.Core.Startup;

/// <summary>
/// Template bindings of the game scene: copies a template inactive and injects it. A template copied while another
/// one is being injected (the locator pulls in the controller, say) waits for it: when the outermost injection ends,
/// the waiting copies are activated in the order they were made, so every creation hook sees its members and the
/// locator filled.
/// </summary>
public sealed class SceneSingletonInstantiator(Runtime runtime) : ITemplateInstantiator
{
    private readonly List<(GameObject Copy, bool Active)> _waiting = new();
    private int _depth;

    public void Instantiate(object template, Action<IReadOnlyList<object>> injectComponents)
    {
        if (template is not GameObject original)
        {
            throw new InjectionException("A template binding needs a scene object template, not " + (template?.GetType().Name ?? "nothing") + ".");
        }
        var copy = runtime.Instantiate(original, inactive: true);
        _waiting.Add((copy, original.ActiveSelf));
        _depth++;
        try
        {
            injectComponents(copy.GetComponentsInChildren<Component>(includeInactive: true).Where(c => c is not Transform).ToList<object>());
        }
        catch
        {
            if (_depth == 1) _waiting.Clear();
            throw;
        }
        finally
        {
            _depth--;
        }
        if (_depth > 0) return;
        var ready = _waiting.ToArray();
        _waiting.Clear();
        foreach (var (waiting, active) in ready) waiting.SetActive(active);
    }
}
