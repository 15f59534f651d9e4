using Kestrune.Common.Effects;

namespace Cartridge.Core.Tools;

/// <summary>The game's own type of the timed destroy, so its scene objects name a class of the game.</summary>
public class DestroyInSecondsKestruneWrapped : DestroyInSecondsKestrune
{
}
