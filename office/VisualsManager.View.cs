using Cartridge.Core.Views;
using Cartridge.Rules;

namespace Cartridge.Office;

public partial class VisualsManager : IOfficeView
{
    IStatusBar IOfficeView.statusBar => gameStatusBar;

    IStaffOverlay IOfficeView.getStaffOverlay(Character character, bool suppressCreation) => getCharacterOverlay(character, suppressCreation);
}
