namespace Cartridge.Rules;

/// <summary>Per-member flags of a staff member, kept in the save.</summary>
public class CharacterFlagsType
{
    public int head;
    public double? workload;
    public string postMortemGameId;
}
