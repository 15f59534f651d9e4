namespace Kestrune.Engine.Injection;

/// <summary>Template bindings on the scene graph: copies a template object inactive, injects it, then activates it.</summary>
public sealed class SceneTemplateInstantiator(Runtime runtime) : ITemplateInstantiator
{
    public void Instantiate(object template, Action<IReadOnlyList<object>> injectComponents)
    {
        if (template is not GameObject original)
        {
            throw new InjectionException("A template binding needs a scene object template, not " + (template?.GetType().Name ?? "nothing") + ".");
        }
        var copy = runtime.Instantiate(original, inactive: true);
        injectComponents(copy.GetComponentsInChildren<Component>(includeInactive: true).Where(c => c is not Transform).ToList<object>());
        copy.SetActive(original.ActiveSelf);
    }
}
