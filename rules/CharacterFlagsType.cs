namespace Cartridge.Rules;

/// <summary>Per-member flags of a staff member, kept in the save.</summary>
public class CharacterFlagsType
{
    public double? workload;
    public string expert;
    public int body;
    public int head;
    public double gamesContributed;
    public string postMortemGameId;
    public string lastTrainingId;
    public string secondLastTrainingId;
    public double lastTrainingTimestamp;
    public bool designSpecialist;
    public bool technologySpecialist;
}
