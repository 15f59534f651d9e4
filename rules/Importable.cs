namespace Cartridge.Rules;

/// <summary>The JSON import form of a catalogue: its keys are the form's field names.</summary>
public interface Importable<T>
{
    /// <summary>Copies the imported records into the catalogue.</summary>
    void ToImportedType(T item);
}
