using Cartridge.Core.Placeholders;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Office;

/// <summary>The saved look of a staff member's office figure; what a save holds passes through unchanged.</summary>
[Placeholder("4 office view")]
public class CharacterOverlaySaveState
{
    [JsonExtensionData] public IDictionary<string, JToken> fields = new Dictionary<string, JToken>();
}
