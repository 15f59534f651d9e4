namespace Kestrune.Engine.UI;

/// <summary>Shows a lock on a choice while it cannot be taken: the object at <see cref="Path"/> is on exactly while the control is not interactable.</summary>
public sealed class LockedMark : Component
{
    public const string LockName = "lock";

    /// <summary>Where the lock lies under the control.</summary>
    public string Path { get; set; } = LockName;

    protected override void OnUpdate()
    {
        var control = GameObject.GetComponent<Selectable>();
        var mark = Transform.Find(Path)?.GameObject;
        if (control == null || mark == null) return;
        bool locked = !control.IsInteractable();
        if (mark.ActiveSelf != locked) mark.SetActive(locked);
    }
}
