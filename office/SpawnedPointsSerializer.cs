using Cartridge.Core.Placeholders;
using Newtonsoft.Json.Linq;

namespace Cartridge.Office;

/// <summary>Saves and loads the work points a staff member has spawned, each as its own copy.</summary>
[Placeholder("4 office view")]
public class SpawnedPointsSerializer
{
    public SpawnedPoint save(SpawnedPoint point)
    {
        Placeholder.Hit("4 office view");
        return Copy(point);
    }

    public SpawnedPoint load(SpawnedPoint record)
    {
        Placeholder.Hit("4 office view");
        return Copy(record);
    }

    private static SpawnedPoint Copy(SpawnedPoint point) => point == null
        ? null
        : new SpawnedPoint { fields = point.fields.ToDictionary(entry => entry.Key, entry => entry.Value?.DeepClone()) };
}
