/*
 * Adapts the figure to the staff interfaces; without a sit-back animation its alpha reads 0 and
 * setting it does nothing.
 */
using Cartridge.Rules.Staff;
using Cartridge.Core.Views;

namespace Cartridge.Office.Figures;

public partial class CharacterOverlay : IStaffFigure, IStaffOverlay
{
    double IStaffFigure.SitBackAlpha
    {
        get => sitBackAnimation?.alpha ?? 0;
        set => sitBackAnimation?.setAlpha(value);
    }

    bool IStaffFigure.IdleLoopMarked => isIdleLoop;

    IStaffIcon IStaffFigure.StatusIcon => widgetCharacterOverlay;
}
