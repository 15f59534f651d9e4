/*
 * Shows a named fading group over the screen during a state change and reports when the change may
 * happen. OnCreate indexes and hides the groups, and must run before Fade can find any. FSMSystem
 * calls Fade, waits the returned time and then records its change, while a routine here keeps the
 * group visible to the end. Until then IsFadeInProgress makes FSMSystem refuse new requests.
 */
using System.Collections;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;

namespace Kestrune.Common.States;

/// <summary>Plays the fading groups of fading state changes; its direct children are the groups, by object name.</summary>
public class PanelFadeState : Component
{
    private readonly Logger log = new(typeof(PanelFadeState));
    private Dictionary<string, StateChangeFadingGroup> fadingGroups = new();

    public bool IsFadeInProgress { get; private set; }

    protected override void OnCreate()
    {
        fadingGroups = new Dictionary<string, StateChangeFadingGroup>();
        foreach (var child in Transform.Children.ToArray())
        {
            var group = child.GameObject.GetComponent<StateChangeFadingGroup>();
            // Of children with the same name, the last one wins.
            if (group != null) fadingGroups[child.GameObject.Name] = group;
            else log.ErrorMain(child.GameObject.Name + " does not have a StateChangeFadingGroup component attached. It will not work for fading.");
            child.GameObject.SetActive(false);
        }
        IsFadeInProgress = false;
    }

    /// <summary>Shows the group for its full duration and gives the seconds to wait before the state changes (half of it).</summary>
    public float Fade(string fadingGroupName)
    {
        // An unknown name starts nothing and gives no wait, so the state change goes ahead without
        // a fade.
        if (!TryGetGroup(fadingGroupName, out var group)) return 0f;
        // With a total of 2 seconds the caller waits 1, so the state changes midway while the
        // group stays up for the second half.
        float half = group.TotalFadeDuration * 0.5f;
        group.GameObject.SetActive(true);
        IsFadeInProgress = true;
        StartRoutine(EndFadeAfter(group));
        return half;
    }

    public float GetHalfFadeDuration(string fadingGroupName) =>
        TryGetGroup(fadingGroupName, out var group) ? group.TotalFadeDuration * 0.5f : 0f;

    private IEnumerator EndFadeAfter(StateChangeFadingGroup group)
    {
        yield return GUITools.WaitForSecondsRealTime(group.TotalFadeDuration);
        group.GameObject.SetActive(false);
        // Reopens FSMSystem to requests, once the group is hidden again.
        IsFadeInProgress = false;
    }

    private bool TryGetGroup(string fadingGroupName, out StateChangeFadingGroup group)
    {
        // The null test comes first because a dictionary lookup throws on a null key.
        if (fadingGroupName != null && fadingGroups.TryGetValue(fadingGroupName, out group) && group != null) return true;
        log.ErrorMain("No fading group added for name " + fadingGroupName);
        group = null;
        return false;
    }
}
