using System.Text;

namespace Kestrune.Common.Logging;

/// <summary>The numbered log files of one folder: "log0.txt" is the running process, higher numbers are older runs.</summary>
public static class LogFiles
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public static string PathOf(string folder, int index) => Path.Combine(folder, "log" + index + ".txt");

    /// <summary>Shifts every earlier run's log one place down the row; the oldest is lost.</summary>
    public static void Rotate(string folder, int historySize)
    {
        for (var i = historySize - 1; i >= 1; i--)
        {
            var newer = PathOf(folder, i - 1);
            if (!File.Exists(newer)) continue;
            // Copied, not moved: a gap in the row leaves the older file where it was.
            File.Copy(newer, PathOf(folder, i), true);
            if (i == 1) File.Delete(newer);
        }
    }

    /// <summary>Appends one line to "log0.txt"; the file is opened and closed for every line.</summary>
    public static void Append(string folder, string line)
    {
        using var stream = new FileStream(PathOf(folder, 0), FileMode.Append, FileAccess.Write, FileShare.Read);
        using var writer = new StreamWriter(stream, Utf8NoBom);
        writer.Write(line);
        writer.Write('\n');
    }
}
