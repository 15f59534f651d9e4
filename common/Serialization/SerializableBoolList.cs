namespace Kestrune.Common.Serialization;

/// <summary>A list of flags in a form the asset serialiser stores as a plain field.</summary>
[Serializable]
public class SerializableBoolList
{
    public List<bool> list = new();

    public bool this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }
}
