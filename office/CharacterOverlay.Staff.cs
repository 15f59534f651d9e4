/*
 * Exposes the figure to IStaffFigure; without a sit-back animation, alpha reads 0 and writes do
 * nothing.
 */
using Cartridge.Rules;

namespace Cartridge.Office;

public partial class CharacterOverlay : IStaffFigure
{
    double IStaffFigure.SitBackAlpha
    {
        get => sitBackAnimation?.alpha ?? 0;
        set => sitBackAnimation?.setAlpha(value);
    }

    bool IStaffFigure.IdleLoopMarked => isIdleLoop;
}
