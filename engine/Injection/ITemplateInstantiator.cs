namespace Kestrune.Engine.Injection;

/// <summary>Makes scene objects from templates for the container; the scene graph implements it.</summary>
public interface ITemplateInstantiator
{
    /// <summary>Copies the template inactive, hands every component of the copy (its own first, then its children's) to
    /// <paramref name="injectComponents"/> in one call, then activates the copy, so creation hooks run after injection.</summary>
    void Instantiate(object template, Action<IReadOnlyList<object>> injectComponents);
}
