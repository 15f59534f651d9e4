using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>A scene component reached through a static instance, which the subclass sets in its own creation step.</summary>
public abstract class SingletonBehaviourComponent<T> : Component where T : SingletonBehaviourComponent<T>, new()
{
    // One instance per engine runtime, and each runtime runs on its own thread (tests run several side by side).
    [ThreadStatic] private static T m_instance;
    [ThreadStatic] private static GameObject m_container;
    [ThreadStatic] private static string m_name;

    /// <summary>The instance as the subclass set it; none before (nothing is created on reading).</summary>
    public static T Instance
    {
        get => m_instance;
        protected set => m_instance = value;
    }

    /// <summary>The instance, else the first active one in the loaded scenes, else a new one on an object of its own.</summary>
    public static T CreatInstance()
    {
        if (m_instance != null)
        {
            m_container = m_instance.GameObject;
            return m_instance;
        }
        m_name = typeof(T).FullName;
        m_instance = Runtime.Current.FindObjectOfType<T>();
        if (m_instance != null)
        {
            m_container = m_instance.GameObject;
            return m_instance;
        }
        m_container = new GameObject(m_name);
        m_instance = m_container.AddComponent<T>();
        return m_instance;
    }

    /// <summary>Destroys the object that holds the instance.</summary>
    public static void DestroyContainer()
    {
        if (m_container != null) m_container.Runtime.Destroy(m_container);
        m_container = null;
    }
}
