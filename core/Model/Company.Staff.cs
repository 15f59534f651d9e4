using Cartridge.Rules.Staff;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Model;

public partial class Company
{
    /// <summary>Staff member 0; none without staff.</summary>
    public Character PlayerCharacter => staff != null && staff.Count > 0 ? staff[0] : null;

    /// <summary>The player's name; the empty text without a player.</summary>
    public string PlayerName => PlayerCharacter?.name ?? string.Empty;

    /// <summary>The player character: the company's founder at desk 0.</summary>
    public Character CreateInitialCharacter(int id)
    {
        var player = _characterFactory.Create();
        player.id = id;
        player.name = ABVExtensions.localize("Player Name");
        player.slot = 0;
        player.working = false;
        player.designFactor = 0.6;
        player.technologyFactor = 0.6;
        player.speedFactor = 0.6;
        player.qualityFactor = 0.2;
        player.researchFactor = 0.6;
        player.salary = 0;
        player.loopCount = -1;
        player.Initialize();
        return player;
    }

    public Character getStaffById(int id) => staff.FirstOrDefault(member => member.id == id);

    public bool ExistsStaffWithId(int id) => staff.Any(member => member.id == id);
}
