using System.Collections;
using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>Finds child objects registered with it by name, and their components, now or once they appear.</summary>
public class NestedControllerBehaviour : CachedComponentsBehaviour, INestedController
{
    private static readonly Logger log = new(typeof(NestedControllerBehaviour));

    /// <summary>Registered objects, searched by name; filled in the scene and by <see cref="Inject"/>.</summary>
    public List<GameObject> injectedGOs = new();

    public virtual void Inject(GameObject nestedGO)
    {
        if (!injectedGOs.Contains(nestedGO)) injectedGOs.Add(nestedGO);
    }

    protected GameObject GetInjectedGO(string objectName, bool suppressError = false)
    {
        foreach (var go in injectedGOs)
        {
            if (go != null && go.Name == objectName) return go;
        }
        if (!suppressError) log.ErrorMain("Failed to find injected scene object of name '" + objectName + "'.");
        return null;
    }

    /// <summary>The component on the named object: none without an error when the object lacks it.</summary>
    protected T GetInjectedComponent<T>(string objectName, bool suppressError = false) where T : class
    {
        var go = GetInjectedGO(objectName, suppressError);
        if (go != null) return go.GetComponent<T>();
        if (!suppressError)
        {
            log.ErrorMain("Failed to find component of type '" + typeof(T) + "' on scene object of name '" + objectName + "'.");
        }
        return null;
    }

    /// <summary>Fills the holder with the component of its named object, now or in a later frame.</summary>
    public void LoadNested<T>(IWrappedRef<T> refObject) where T : class
    {
        if (refObject == null)
        {
            log.ErrorMain("refObject == null");
            return;
        }
        LoadNestedComponentAsync(refObject.NestedObjectName, refObject);
    }

    protected void LoadNested<T>(string objectName, IWrappedRef<T> refObject) where T : class =>
        LoadNestedComponentAsync(objectName, refObject);

    /// <summary>Sets the reference now; when the component is not there yet, tries again silently every frame.</summary>
    protected void LoadNestedComponentAsync<T>(string objectName, IWrappedRef<T> refObject) where T : class
    {
        if (refObject == null)
        {
            log.ErrorMain("refObject == null");
            return;
        }
        refObject.Reference = GetInjectedComponent<T>(objectName, true);
        if (IsMissing(refObject.Reference)) StartRoutine(RetryEachFrame(refObject, () => GetInjectedComponent<T>(objectName, true)));
    }

    /// <summary>Sets the reference to the named object; while it is missing, tries again every frame and logs each miss.</summary>
    protected void LoadNestedGO(string objectName, IWrappedRef<GameObject> refObject)
    {
        if (refObject == null)
        {
            log.ErrorMain("refObject == null");
            return;
        }
        refObject.Reference = GetInjectedGO(objectName, true);
        if (refObject.Reference == null) StartRoutine(LoadNestedObjectAsync(objectName, refObject));
    }

    protected IEnumerator LoadNestedObjectAsync(string objectName, IWrappedRef<GameObject> refObject) =>
        RetryEachFrame(refObject, () => GetInjectedGO(objectName));

    private static IEnumerator RetryEachFrame<T>(IWrappedRef<T> refObject, Func<T> find) where T : class
    {
        while (IsMissing(refObject.Reference))
        {
            yield return null;
            refObject.Reference = find();
        }
    }

    private static bool IsMissing(object value) => value is null || value is EngineObject { IsDestroyed: true };
}
