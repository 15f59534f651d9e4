using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>Something that child objects can be registered with by name.</summary>
public interface INestedController
{
    void Inject(GameObject nestedGO);
}
