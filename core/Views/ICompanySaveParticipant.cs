using Cartridge.Core.Saves;

namespace Cartridge.Core.Views;

/// <summary>A screen that keeps state of its own in the company's save.</summary>
public interface ICompanySaveParticipant
{
    /// <summary>Writes the screen's state into the company's record.</summary>
    void SaveInto(SaveDataCompany record);

    /// <summary>Takes the screen's state from a loaded company's record.</summary>
    void LoadFrom(SaveDataCompany record);

    /// <summary>Forgets the state of the last company, as a new game starts.</summary>
    void Clear();
}
