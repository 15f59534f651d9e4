using Kestrune.Common;

namespace Cartridge.Services;

/// <summary>The publisher services facade.</summary>
public class ABVQuenbySDK : SingletonBehaviourComponent<ABVQuenbySDK>
{
    protected override void OnCreate() => Instance = this;
}
