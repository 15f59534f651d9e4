namespace Cartridge.Core.Saves;

/// <summary>A work point a staff member made whose bubble has not arrived yet; saved with the member.</summary>
public class SpawnedPoint
{
    // Whole animation time in milliseconds of game time.
    public double duration;
    // 0..65534; also seeds the bubble's random draws.
    public int id;
    public string type;
    public double gameTime;
    public double delay;

    public override string ToString() => "SpawnedPoint(id: " + id + ", type: " + type + ")";
}
