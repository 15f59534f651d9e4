using Cartridge.Core.Placeholders;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Office;

/// <summary>A work-point bubble in flight; what a save holds passes through unchanged.</summary>
[Placeholder("4 office view")]
public class SpawnedPoint
{
    [JsonExtensionData] public IDictionary<string, JToken> fields = new Dictionary<string, JToken>();
}
