namespace Cartridge.Core.Saves;

/// <summary>A text kept in the compressed form of <see cref="CompressionTools.CompressAsString"/>.</summary>
public class CompressedSaveData
{
    public string data = string.Empty;
}
