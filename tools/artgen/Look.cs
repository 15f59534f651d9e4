namespace Cartridge.Tools.ArtGen;

/// <summary>One staff look: what its body layer wears and what its head layer shows.</summary>
public sealed class Look
{
    public int Id;
    public string Skin;
    public float Build;
    public string Top;
    public string TopColor;
    public string Accent;
    public string Hair;
    public string HairColor;
    public string Face;
    public float Age;
    public string Facial;
    public string Glasses;
    public string Extra;
    public string Note;
}
