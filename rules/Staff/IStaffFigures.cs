namespace Cartridge.Rules.Staff;

/// <summary>Where staff members find their office figures when the office view is not the one to ask.</summary>
public interface IStaffFigures
{
    /// <summary>The member's figure; made when missing unless <paramref name="suppressCreation"/>; none without one.</summary>
    IStaffFigure getFigure(Character character, bool suppressCreation);
}
