/*
 * Registers the component as the shared Instance on creation, which is all it does.
 */
using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.Services;

/// <summary>The publisher services facade.</summary>
[Placeholder("10 services")]
public class ABVQuenbySDK : SingletonBehaviourComponent<ABVQuenbySDK>
{
    protected override void OnCreate() => Instance = this;
}
