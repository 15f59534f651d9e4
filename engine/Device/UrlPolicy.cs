namespace Kestrune.Engine.Device;

/// <summary>Which links the game may hand to the system: web and mail links only, never files or programs.</summary>
public static class UrlPolicy
{
    /// <summary>True for an absolute http, https or mailto link without spaces or control characters.</summary>
    public static bool IsOpenable(string url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeMailto) return uri.UserInfo.Length > 0 && uri.Host.Length > 0;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }
}
