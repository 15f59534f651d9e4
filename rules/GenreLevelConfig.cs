namespace Cartridge.Rules;

/// <summary>The effects and the experience ceiling of one genre level.</summary>
public class GenreLevelConfig
{
    public double maxExp;
    public double gameGenreEffect_cost;
    public double gameGenreEffect_speed;
}
