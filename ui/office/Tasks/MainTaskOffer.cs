namespace Cartridge.UI.Office.Tasks;

/// <summary>
/// The investment page's scale for a main task: from <see cref="min"/> (the level's paid share) to <see cref="max"/>
/// (what the company can pay of the <see cref="need"/>ed rest), in cash or research points; not <see cref="canPay"/> with nothing to pay.
/// </summary>
public sealed record MainTaskOffer(MainTaskId id, int level, bool cash, int min, int max, int need, bool canPay);
