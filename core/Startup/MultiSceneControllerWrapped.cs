using Kestrune.Common.Scenes;

namespace Cartridge.Core.Startup;

/// <summary>The start scene's multi-scene controller.</summary>
public class MultiSceneControllerWrapped : MultiSceneController
{
}
