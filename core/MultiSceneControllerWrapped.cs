using Kestrune.Common;

namespace Cartridge.Core;

/// <summary>The start scene's multi-scene controller.</summary>
public class MultiSceneControllerWrapped : MultiSceneController
{
}
