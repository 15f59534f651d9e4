namespace Cartridge.Core;

/// <summary>The week step, releases, monthly costs and the hand-over of chosen message options.</summary>
public class General
{
}
