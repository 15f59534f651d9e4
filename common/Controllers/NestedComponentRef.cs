using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>A nested component found by its object's name, with shortcuts to that object.</summary>
public class NestedComponentRef<T> : IWrappedRef<T> where T : Component
{
    public string nestedObjectName = string.Empty;

    public NestedComponentRef(string nestedObjectName) => this.nestedObjectName = nestedObjectName;

    public string NestedObjectName => nestedObjectName;

    public T Reference { get; set; }

    /// <summary>The object of the reference; none while it is not loaded.</summary>
    public GameObject SceneObject => Reference == null ? null : Reference.GameObject;

    public Transform Transform => SceneObject?.Transform;

    /// <summary>Shows or hides the object; nothing while the reference is not loaded.</summary>
    public void SetActive(bool flag) => SceneObject?.SetActive(flag);

    /// <summary>Fills the reference from the controller's registered objects, now or in a later frame.</summary>
    public void LoadRef(NestedControllerBehaviour nestedControllerBehaviour) => nestedControllerBehaviour.LoadNested(this);
}
