using System.Text;

namespace Kestrune.Engine.Persistence;

/// <summary>Writes files by atomic replace: a reader sees the old content or the new, never a half-written file.</summary>
public static class AtomicFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces the file with the text as UTF-8 without a byte-order mark; creates the folder when missing; throws on failure, leaving the old file as it was.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text ?? ""));

    /// <summary>
    /// Deletes the temporary files a write cut short (by a kill or a crash) left in the folder for targets whose names begin
    /// with <paramref name="targetPrefix"/>; returns how many. Their targets were never replaced, so nothing is lost.
    /// </summary>
    public static int RemoveStrayTemporaries(string folder, string targetPrefix)
    {
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "." + targetPrefix + "*.tmp"))
            {
                try
                {
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left for the next start.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // No folder to clean.
        }
        return removed;
    }

    /// <summary>Replaces the file with the bytes; creates the folder when missing; throws on failure, leaving the old file as it was.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        if (bytes == null) throw new ArgumentNullException(nameof(bytes));
        Write(path, stream => stream.Write(bytes, 0, bytes.Length));
    }

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts into the stream, flushed to disk before the replace; creates
    /// the folder when missing. Whatever the writer throws is passed on and leaves the old file as it was.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A file path is needed.", nameof(path));
        if (write == null) throw new ArgumentNullException(nameof(write));
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full);
        Directory.CreateDirectory(folder);
        // The temporary file sits beside the target so that the rename stays on one file system.
        string temp = Path.Combine(folder, "." + Path.GetFileName(full) + "." + Path.GetRandomFileName() + ".tmp");
        try
        {
            // Unbuffered: the writers hand over whole blocks, and a buffer of its own was 64 KB made for every file written.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException)
            {
                // The original failure is the one worth reporting.
            }
            catch (UnauthorizedAccessException)
            {
            }
            throw;
        }
    }
}
