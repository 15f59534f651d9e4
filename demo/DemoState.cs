using Kestrune.Common.States;

namespace Cartridge.Demo;

/// <summary>A demo screen: one panel, no logic of its own.</summary>
public sealed class DemoState(string name) : AbstractFSMState(name)
{
    public const string Home = "DemoStateHome";
    public const string Controls = "DemoStateControls";
    public const string About = "DemoStateAbout";

    protected override void OnInitialize()
    {
    }

    protected override void OnEnter(object onEnterParams)
    {
    }

    protected override void OnLeave()
    {
    }
}
