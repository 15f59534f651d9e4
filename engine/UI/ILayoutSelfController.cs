namespace Kestrune.Engine.UI;

/// <summary>A layout controller that sizes its own object (a fitter); it runs before the object's group.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
