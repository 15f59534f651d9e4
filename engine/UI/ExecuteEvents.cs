namespace Kestrune.Engine.UI;

/// <summary>Sends an event to the handlers on an object, or to the nearest object up the tree that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every active handler of the type on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject target, BaseEventData data, Action<T, BaseEventData> handler) where T : class, IEventSystemHandler
    {
        if (target == null || target.IsDestroyed) return false;
        bool any = false;
        using var components = new PooledCopy<Component>(target.Components);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            any = true;
            try
            {
                handler(h, data);
            }
            catch (Exception e)
            {
                target.Runtime.ReportException(e, c);
            }
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object at or above the root with a handler; gives that object.</summary>
    public static GameObject ExecuteHierarchy<T>(GameObject root, BaseEventData data, Action<T, BaseEventData> handler) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        return target != null && Execute(target, data, handler) ? target : null;
    }

    /// <summary>The nearest object at or above this one with an active handler of the type.</summary>
    public static GameObject GetEventHandler<T>(GameObject root) where T : class, IEventSystemHandler
    {
        for (var t = root?.Transform; t != null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (go == null || go.IsDestroyed) return false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        }
        return false;
    }
}
