namespace Cartridge.Rules.Staff;

/// <summary>Per-member flags of a staff member, kept in the save.</summary>
public class CharacterFlagsType
{
    // Sprite numbers of the office figure, chosen at hiring.
    public int body;
    public int head;
    // Set on the development-stage screen; 0 at hiring, absent until then.
    public double? workload;
    // The member's shares of the games released, summed.
    public double gamesContributed;
    // The development area the member specialised in; empty for none.
    public string expert;
    public string lastTrainingId;
    public string secondLastTrainingId;
    // Game time of the last finished training; 0 for none.
    public double lastTrainingTimestamp;
    public bool designSpecialist;
    // Game time from which a vacation is due.
    public double nextVacation;
    public bool needsVacation;
    // Efficiency regained during the current vacation.
    public double relaxGained;
    // The game whose report the member works on.
    public string postMortemGameId;
    public bool technologySpecialist;
    public bool didWelcomeTraining;
    public double hiredTimestamp;
    public double codingContestDone;
}
