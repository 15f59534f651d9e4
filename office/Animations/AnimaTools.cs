/*
 * Switches one scene object on and off, doing nothing when m_obj is missing. Instance is per
 * thread and stays null until OnCreate has run there; a later component's OnCreate replaces it.
 */
using Kestrune.Engine;

namespace Cartridge.Office.Animations;

/// <summary>Shows and hides the office's bail-out reminder object; a scene singleton.</summary>
public class AnimaTools : Component
{
    [ThreadStatic] private static AnimaTools _instance;

    public GameObject m_obj;

    public static AnimaTools Instance => _instance;

    protected override void OnCreate() => _instance = this;

    public void Show()
    {
        if (m_obj && !m_obj.ActiveSelf) m_obj.SetActive(true);
    }

    public void Hide()
    {
        if (m_obj && m_obj.ActiveSelf) m_obj.SetActive(false);
    }

    public void Init()
    {
        if (m_obj) m_obj.SetActive(false);
    }
}
