using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Engine;

namespace Cartridge.Office.Stage;

/// <summary>One zone of an office level: the places of its lab crew, and what shows while it is enabled or locked.</summary>
public class StageLevelZone : CachedComponentsBehaviour
{
    public List<Transform> workerPositions = new();
    public GameObject disabledGraphics;

    /// <summary>The cover of a lab not yet unlocked, shown exactly while the zone is disabled.</summary>
    public GameObject lockedGraphics;

    private bool _enabled;

    public new bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (disabledGraphics) disabledGraphics.SetActive(value);
            if (lockedGraphics) lockedGraphics.SetActive(!value);
        }
    }

    public Vector3 position => Transform.LocalPosition;

    /// <summary>Empties the worker places, which the lab crews fill.</summary>
    public void Initialize()
    {
        foreach (var place in workerPositions) StageLevel.DestroyChildren(place);
    }
}
