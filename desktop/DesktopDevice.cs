using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Kestrune.Engine;
using Kestrune.Engine.Device;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Cartridge.Desktop;

/// <summary>
/// The machine around the game on the desktop: language from the user's culture (or LANG), the window's size, a
/// device id derived from the machine id (never the raw id), links through the system's opener, quitting and
/// screenshots after the frame is drawn; the pointer's visibility is the window's, and a locked pointer is held
/// inside the window (MonoGame has no true capture) while the window has the focus.
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    private Game _game;
    private readonly IEngineLog _log;
    private readonly List<string> _screenshots = new();
    private readonly Task<string> _language;
    private readonly Task<string> _deviceId;

    /// <summary>A device for a runtime and a window given later: it is made before either.</summary>
    public DesktopDevice(IEngineLog log)
    {
        _log = log;
        // Found on a worker while the window is being made: the culture's data and the hash are slow the first time.
        _language = Task.Run(() => DetectLanguage(CultureInfo.CurrentUICulture.Name, Environment.GetEnvironmentVariable("LANG")));
        _deviceId = Task.Run(DetectDeviceId);
    }

    public string SystemLanguage => _language.GetAwaiter().GetResult();

    /// <summary>The runtime whose screen and input the device reports.</summary>
    public Runtime Runtime { get; set; }

    /// <summary>The window whose pointer the device shows, hides and holds; the window's thread sets it.</summary>
    public void Attach(Game game) => _game = game;

    public int ScreenWidth => Runtime.Screen.Width;

    public int ScreenHeight => Runtime.Screen.Height;

    public float Dpi => Runtime.Screen.Dpi;

    public string DeviceId => _deviceId.GetAwaiter().GetResult();

    public string DeviceModel => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>Escape is the desktop's back key.</summary>
    public bool BackKeyPressed => Runtime.Input.GetKeyDown(Key.Escape);

    /// <summary>Set once the game asked to close; the host exits after the frame.</summary>
    public bool QuitRequested { get; private set; }

    // Asked for on the engine's thread, shown by the window's thread.
    private volatile bool _cursorVisible = true;
    private volatile bool _cursorChanged;

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            _cursorVisible = value;
            _cursorChanged = true;
        }
    }

    /// <summary>The window's thread, each frame: shows or hides the pointer as the game last asked.</summary>
    public void ApplyCursor()
    {
        if (!_cursorChanged || _game == null) return;
        _cursorChanged = false;
        _game.IsMouseVisible = _cursorVisible;
    }

    public bool CursorLocked { get; set; }

    /// <summary>With the pointer locked and the window focused, puts a pointer that left the drawing area back on its edge.</summary>
    public void HoldPointer(MouseState mouse, int width, int height)
    {
        if (!CursorLocked || _game == null || !_game.IsActive || width <= 0 || height <= 0) return;
        int x = Math.Clamp(mouse.X, 0, width - 1);
        int y = Math.Clamp(mouse.Y, 0, height - 1);
        if (x != mouse.X || y != mouse.Y) Mouse.SetPosition(x, y);
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url)) return false;
        try
        {
            var start = RuntimeInformation.IsOSPlatform(OSPlatform.Linux)
                ? new ProcessStartInfo("xdg-open") { UseShellExecute = false, ArgumentList = { url } }
                : new ProcessStartInfo(url) { UseShellExecute = true };
            using var p = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"The link '{url}' could not be opened: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    public void CaptureScreenshot(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A screenshot needs a file path.", nameof(path));
        _screenshots.Add(path);
    }

    /// <summary>The screenshots asked for since the last call, for the host to write once the frame is drawn.</summary>
    public List<string> TakeScreenshotRequests()
    {
        var list = new List<string>(_screenshots);
        _screenshots.Clear();
        return list;
    }

    /// <summary>"zh-CN" from a culture name, else from a POSIX locale ("zh_CN.UTF-8"), else "en".</summary>
    public static string DetectLanguage(string cultureName, string posixLocale)
    {
        if (!string.IsNullOrEmpty(cultureName)) return cultureName;
        if (!string.IsNullOrEmpty(posixLocale) && posixLocale != "C" && posixLocale != "POSIX")
        {
            string tag = posixLocale.Split('.', '@')[0].Replace('_', '-');
            if (tag.Length >= 2) return tag;
        }
        return "en";
    }

    private static string DetectDeviceId()
    {
        string seed = null;
        foreach (var file in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(file)) seed = File.ReadAllText(file).Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            if (!string.IsNullOrEmpty(seed)) break;
        }
        if (string.IsNullOrEmpty(seed)) seed = Environment.MachineName + "/" + Environment.UserName;
        // Hashed with the game's name so the id means nothing outside it.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("cartridge-company:" + seed));
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }
}
