using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>The import form of the training catalogue's balancing text; the catalogue has no trainings yet.</summary>
[Placeholder("3 rules")]
public class TrainingImportable : Importable<Training>
{
    [Placeholder("3 rules")]
    public void ToImportedType(Training item)
    {
        Placeholder.Hit("3 rules");
    }
}
