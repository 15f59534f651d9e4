/*
 * Plain data for one booth: its identity, texts, cost, stand factor and image strings.
 */
namespace Cartridge.Core.Model;

/// <summary>A convention booth.</summary>
public class Booth
{
    public int id;
    public string name;
    public string description;
    public double standFactor;
    public long cost;
    public string floorImage;
    public string bgImage;
    public string fgImage;
}
