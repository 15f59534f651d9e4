using Cartridge.Core.Saves;

namespace Cartridge.Core.Views;

/// <summary>A member of a lab crew: works on its lab's project as game time runs, and is saved with the company.</summary>
public interface ILabWorker
{
    double efficiency { get; }

    double alpha { get; }

    void tick();

    ProjectWorkerVisualSaveData save();
}
