using System.Globalization;
using System.Text;

namespace Kestrune.Common.Net;

/// <summary>
/// Where there is no service to post to: each form is added as one line to a file of the data folder, and the answer
/// is the success text with the file named, so the caller can say where it went.
/// </summary>
public sealed class LocalFormTransport : IFormTransport
{
    private readonly string _path;
    private readonly string _successBody;
    private readonly Func<DateTime> _now;

    public LocalFormTransport(string path, string successBody, Func<DateTime> now)
    {
        _path = path ?? throw new ArgumentNullException(nameof(path));
        _successBody = successBody ?? string.Empty;
        _now = now ?? throw new ArgumentNullException(nameof(now));
    }

    public Task<FormResponse> PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string> headers)
    {
        var line = new StringBuilder(_now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        foreach (var (name, value) in fields) line.Append('\t').Append(name).Append('=').Append(Uri.EscapeDataString(value ?? string.Empty));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            File.AppendAllText(_path, line.Append('\n').ToString());
            return Task.FromResult(new FormResponse(_successBody, KeptAt: _path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(FormResponse.Failure(e.Message));
        }
    }
}
