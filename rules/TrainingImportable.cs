namespace Cartridge.Rules;

/// <summary>The import form of the training catalogue's balancing text; the catalogue has no trainings yet.</summary>
public class TrainingImportable : Importable<Training>
{
    public void ToImportedType(Training item)
    {
    }
}
