namespace Cartridge.Office.Sprites;

/// <summary>One named animation of a sprite sheet: its frames in playing order and what follows it.</summary>
public class SpriteSheetAnimation
{
    public List<int> frames = new();
    public double? frequency;
    public string name;
    public string next;

    public override string ToString() =>
        "SpriteSheetAnimation(frames.Count: " + frames.Count + ", frequency: " + frequency + ", name: " + name + ", next: " + next + ")";
}
