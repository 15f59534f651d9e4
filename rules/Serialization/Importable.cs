namespace Cartridge.Rules.Serialization;

/// <summary>The JSON import form of a record or catalogue: its keys are the form's field names.</summary>
public interface Importable<T>
{
    /// <summary>Copies the imported values into an existing target, each field into the target's of the same name (<see cref="ImportCopier"/>).</summary>
    void ToImportedType(T target) => ImportCopier.Copy(this, target);

    /// <summary>A new target filled from the import; forms that only fill an existing target do not make one.</summary>
    T CreateImportedType() => throw new NotImplementedException(GetType().Name + " only fills an existing " + typeof(T).Name + ".");

    /// <summary>The export form; no import form here is exported.</summary>
    object GetExportType() => throw new NotImplementedException(GetType().Name + " is not exported.");
}
