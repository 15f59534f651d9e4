using System.Numerics;
using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Effects;

/// <summary>Spawns a copy of a template where its object was when it is destroyed, except while the application closes.</summary>
public class SpawnObjectOnDestroy : Component
{
    private static readonly Logger log = new(typeof(SpawnObjectOnDestroy));

    public GameObject goToSpawn;

    /// <summary>Set for everyone once the application closes, so objects torn down then spawn nothing.</summary>
    private static bool isApplicationQuit => Runtime.HasCurrent && Runtime.Current.IsQuitting;

    protected override void OnDestroyed() => SpawnObject(goToSpawn, Transform.Position);

    /// <summary>A copy of the template (at the scene's root) at the world position.</summary>
    public static void SpawnObject(GameObject template, Vector3 position)
    {
        if (!Runtime.HasCurrent || isApplicationQuit) return;
        if (template == null)
        {
            log.ErrorMain("goToSpawn == null. Not spawning any object.");
            return;
        }
        var copy = Runtime.Current.Instantiate(template);
        copy.Transform.Position = position;
    }
}
