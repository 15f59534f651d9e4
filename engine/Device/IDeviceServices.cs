namespace Kestrune.Engine.Device;

/// <summary>What the game asks of the machine and the application around it.</summary>
public interface IDeviceServices
{
    /// <summary>The user's language as a BCP 47 tag ("en-US", "zh-CN"); "en" when unknown.</summary>
    string SystemLanguage { get; }

    /// <summary>Width of the window's drawing area in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the window's drawing area in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Dots per inch of the screen.</summary>
    float Dpi { get; }

    /// <summary>A stable identifier of this machine.</summary>
    string DeviceId { get; }

    /// <summary>A readable name of the machine kind.</summary>
    string DeviceModel { get; }

    /// <summary>True during the frame in which the back key (Escape) went down.</summary>
    bool BackKeyPressed { get; }

    /// <summary>Whether the pointer is drawn over the window.</summary>
    bool CursorVisible { get; set; }

    /// <summary>Whether the pointer is held inside the window.</summary>
    bool CursorLocked { get; set; }

    /// <summary>Opens a web or mail link in the system's handler; false when refused (see <see cref="UrlPolicy"/>) or when it failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the application to close after the current frame.</summary>
    void Quit();

    /// <summary>Writes the current frame as a PNG file once it is drawn.</summary>
    void CaptureScreenshot(string path);
}
