using Cartridge.Core.Saves;

namespace Cartridge.Core.Views;

/// <summary>The state icon and highlight above a staff member in the office.</summary>
public interface IStaffIcon
{
    CharacterIconState IconState { get; set; }

    bool IsCharacterHighlighted { get; set; }
}
