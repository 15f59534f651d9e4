namespace Cartridge.Tests.Play;

/// <summary>
/// What the player bot sees of the game and does to it, as a player would: elements by their scene path
/// ("/UI2D/PanelMain/menu"), answered the way the window's command channel answers them, and the pointer, the wheel
/// and the keys. One side plays the headless host, the other the real window.
/// </summary>
public interface IPlayScreen
{
    /// <summary>The window's size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Where the element stands in window pixels while it is shown; null when it is not.</summary>
    (int X, int Y, int Width, int Height)? RectOf(string path);

    /// <summary>The text the element shows (a text, a rich text, an input field); null for none.</summary>
    string TextOf(string path);

    /// <summary>The names of the element's shown children, in order; empty when none or not shown.</summary>
    IReadOnlyList<string> ChildrenOf(string path);

    /// <summary>The path of the front-most element that takes the pointer at the pixel; null for none.</summary>
    string FrontAt(int x, int y);

    /// <summary>Whether the control takes input; null when the element is no control or not there.</summary>
    bool? IsEnabled(string path);

    void Click(int x, int y);

    void Drag(int fromX, int fromY, int toX, int toY);

    /// <summary>Turns the wheel over the pixel by notches (positive scrolls up).</summary>
    void Wheel(int x, int y, int notches);

    /// <summary>Types the text into whatever has the keyboard's focus.</summary>
    void Type(string text);

    /// <summary>Presses and releases a key by its X name: "Escape", "Return", "BackSpace", "End".</summary>
    void Key(string name);

    /// <summary>Lets the given real seconds pass (the headless host runs its frames, the window is waited for).</summary>
    void Wait(double seconds);

    /// <summary>Keeps a picture of the window under the name, where this side keeps pictures; else nothing.</summary>
    void Shot(string name);
}
