namespace Kestrune.Engine.Device;

/// <summary>Device services for tests and the headless host: fixed values that tests may change, and a record of every request.</summary>
public sealed class HeadlessDevice : IDeviceServices
{
    private readonly List<string> _openedUrls = new();
    private readonly List<string> _screenshots = new();

    /// <inheritdoc />
    public string SystemLanguage { get; set; } = "en-US";

    /// <inheritdoc />
    public int ScreenWidth { get; set; } = 1334;

    /// <inheritdoc />
    public int ScreenHeight { get; set; } = 750;

    /// <inheritdoc />
    public float Dpi { get; set; } = 96f;

    /// <inheritdoc />
    public string DeviceId { get; set; } = "headless-device";

    /// <inheritdoc />
    public string DeviceModel { get; set; } = "Headless";

    /// <inheritdoc />
    public bool BackKeyPressed { get; private set; }

    /// <inheritdoc />
    public bool CursorVisible { get; set; } = true;

    /// <inheritdoc />
    public bool CursorLocked { get; set; }

    /// <summary>The links opened, in order (refused ones are not listed).</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>How often <see cref="Quit"/> was called.</summary>
    public int QuitRequests { get; private set; }

    /// <summary>The screenshot paths asked for, in order.</summary>
    public IReadOnlyList<string> Screenshots => _screenshots;

    /// <summary>Presses the back key for the current frame.</summary>
    public void PressBack() => BackKeyPressed = true;

    /// <summary>Ends the frame: the back key counts as released again.</summary>
    public void EndFrame() => BackKeyPressed = false;

    /// <inheritdoc />
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url)) return false;
        _openedUrls.Add(url);
        return true;
    }

    /// <inheritdoc />
    public void Quit() => QuitRequests++;

    /// <inheritdoc />
    public void CaptureScreenshot(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A screenshot needs a file path.", nameof(path));
        _screenshots.Add(path);
    }
}
