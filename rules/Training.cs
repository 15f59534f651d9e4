namespace Cartridge.Rules;

/// <summary>The training catalogue.</summary>
public class Training
{
    /// <summary>Attaches the trainings' conditions and effects; there are none yet.</summary>
    public void Initialize()
    {
    }
}
