/*
 * Serves decoded images through callbacks, trying memory first, then the file index, then the
 * fetch function. Configure must run before Download, since it supplies the preferences, folder,
 * clock and fetch that the routine uses. Download starts DownloadRoutine, which answers from
 * inMemory or waits on a task in currentTextureDownloads, decodes the bytes, files a fresh
 * download and reports the image. The index cachedTextures maps an address to a file path and is
 * saved as JSON.
 */
using System.Collections;
using System.Globalization;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Persistence;
using Kestrune.Engine.Rendering;
using Newtonsoft.Json;
using StbImageSharp;

namespace Kestrune.Common.Net;

/// <summary>
/// Images by address: each downloaded image is kept as a file of the data folder, with an index in the preferences, so
/// a later request is read from the file. Requests for one address share one download. At most
/// <see cref="MaxImagesInMemory"/> decoded images are held; the least recently asked for goes first.
/// </summary>
public sealed class CachedTextureLoader : Component
{
    public const string PreferencesKey = "CachedTexturesDictionary";
    public const int MaxImagesInMemory = 32;

    public delegate void DownloadSuccessDelegate(Image image, string url);

    public delegate void DownloadErrorDelegate(string url);

    private static readonly Logger log = new(typeof(CachedTextureLoader));
    private static readonly System.Net.Http.HttpClient client = new() { Timeout = TimeSpan.FromSeconds(20) };

    private Dictionary<string, string> cachedTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<byte[]>> currentTextureDownloads = new(StringComparer.Ordinal);
    /// <summary>
    /// Ordered by last request, newest at the front; Remember keeps one node per address.
    /// </summary>
    private readonly LinkedList<(string url, Image image)> inMemory = new();

    private Preferences _preferences;
    private string _folder;
    private Func<string, Task<byte[]>> _fetch;
    private Func<DateTime> _now;

    /// <summary>
    /// A live view of the index, not a copy; Configure may replace the dictionary, and a reference
    /// taken earlier then stops following it.
    /// </summary>
    public IReadOnlyDictionary<string, string> CachedTextures => cachedTextures;

    public IReadOnlyDictionary<string, Task<byte[]>> CurrentTextureDownloads => currentTextureDownloads;

    public int ImagesInMemory => inMemory.Count;

    /// <summary>Where the index and the files go, how an address is fetched (over HTTP when none is given) and the clock for file names.</summary>
    public void Configure(Preferences preferences, string folder, Func<DateTime> now, Func<string, Task<byte[]>> fetch = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _now = now ?? throw new ArgumentNullException(nameof(now));
        _fetch = fetch ?? (url => client.GetByteArrayAsync(url));
        string text = _preferences.GetString(PreferencesKey, string.Empty);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            // The text "null" deserializes to null and is treated like broken JSON: the index
            // stays as it was, and the next image filed overwrites the stored text.
            cachedTextures = JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? throw new JsonException("no map");
        }
        catch (JsonException)
        {
            log.Error(Logger.User.Main, "Couldn't parse CachedTextures from player prefs. prefs string: " + text);
        }
    }

    public void Download(string url, DownloadSuccessDelegate downloadSuccessDelegate, DownloadErrorDelegate downloadErrorDelegate, bool unloadUnusedAssets)
    {
        // Drops only the decoded images held here; index and files stay, so even the address now
        // requested is read again from its file if it has one.
        if (unloadUnusedAssets) inMemory.Clear();
        if (downloadSuccessDelegate == null)
            log.Warn(Logger.User.Main, "downloadSuccessDelegate == null. There will be no notification about the finished download in case of success.");
        if (downloadErrorDelegate == null)
            log.Warn(Logger.User.Main, "downloadErrorDelegate == null. There will be no notification about the finished download in case of error.");
        StartRoutine(DownloadRoutine(url, downloadSuccessDelegate, downloadErrorDelegate));
    }

    private IEnumerator DownloadRoutine(string url, DownloadSuccessDelegate onSuccess, DownloadErrorDelegate onError)
    {
        // A miss yields the default tuple, whose image is null, hence the test on the image and
        // not on the entry.
        var held = inMemory.FirstOrDefault(e => e.url == url);
        if (held.image != null)
        {
            Remember(url, held.image);
            onSuccess?.Invoke(held.image, url);
            yield break;
        }
        bool fromCache = IsTextureInCache(url);
        bool joined = currentTextureDownloads.TryGetValue(url, out var download);
        if (!joined)
        {
            // A cached file is read right here and wrapped in a finished task, so both sources
            // share the waiting, error and decoding steps below.
            download = fromCache ? Task.FromResult(GetCachedTextureBytes(url)) : _fetch(url);
            currentTextureDownloads[url] = download;
        }
        yield return new WaitUntil(() => download.IsCompleted);
        // Only the request that registered the task removes it; a joined one could otherwise take
        // out a newer download of the same address. Failures are removed too, so a later request
        // tries again.
        if (!joined) currentTextureDownloads.Remove(url);
        // Covers cancelled tasks as well as faulted ones. A timeout of the HTTP client cancels the
        // task, which leaves Exception null and the logged error text empty.
        if (!download.IsCompletedSuccessfully)
        {
            log.Error(Logger.User.Channel3, "Unable to download texture: " + url + " - error: " + download.Exception?.GetBaseException().Message);
            onError?.Invoke(url);
            yield break;
        }
        // Joined requests share the bytes but decode them separately, so each gets its own Image
        // and the last one decoded stays in memory.
        var image = Decode(download.Result, url);
        if (image == null)
        {
            log.Error(Logger.User.Main, "The given url (" + url + ") didn't point to a valid texture.");
            onError?.Invoke(url);
            yield break;
        }
        // Filing comes after decoding, so bytes that are no image get no file, and only the
        // request that started the fetch writes, which avoids several files for one download.
        if (!fromCache && !joined) AddTextureToCache(url, download.Result);
        Remember(url, image);
        onSuccess?.Invoke(image, url);
    }

    private void Remember(string url, Image image)
    {
        var node = inMemory.First;
        while (node != null && node.Value.url != url) node = node.Next;
        if (node != null) inMemory.Remove(node);
        // With 32 images held, a new address makes 33 and the last node goes; a known address was
        // unlinked above, so the count returns to 32 and nothing is lost.
        inMemory.AddFirst((url, image));
        while (inMemory.Count > MaxImagesInMemory) inMemory.RemoveLast();
    }

    private static Image Decode(byte[] bytes, string url)
    {
        if (bytes == null || bytes.Length == 0) return null;
        try
        {
            // Four channels are requested whatever the source has, so a 2 x 2 image gives 16 bytes
            // of data.
            var decoded = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Image(decoded.Width, decoded.Height, decoded.Data, url);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>The index holds the address and its file is there; an entry whose file is gone is dropped.</summary>
    public bool IsTextureInCache(string url)
    {
        if (!cachedTextures.TryGetValue(url, out var path)) return false;
        if (File.Exists(path)) return true;
        // Changes the index in memory only; the stored copy follows when AddTextureToCache next
        // saves it.
        cachedTextures.Remove(url);
        return false;
    }

    private byte[] GetCachedTextureBytes(string url)
    {
        if (!cachedTextures.TryGetValue(url, out var path))
        {
            log.Error(Logger.User.Main, "Texture with url '" + url + "' was not found in cache. You should download it instead. Returning empty byte array.");
            // Decode turns an empty array into null, so the requester gets the error callback.
            return Array.Empty<byte>();
        }
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == 0) log.Error(Logger.User.Main, "Failed to read texture from location '" + path + "'. The returned byte[] is null or empty.");
        return bytes;
    }

    // The file keeps the bytes as they came, so no image is encoded again.
    private void AddTextureToCache(string url, byte[] bytes)
    {
        // Empty parts are skipped, so "a/b/" gives "b"; null remains only when the address is
        // empty or all slashes.
        string name = url.Split('/').LastOrDefault(part => part.Length > 0);
        if (name == null)
        {
            log.Error(Logger.User.Main, "Couldn't find out filename for texture with url '" + url + "'. Not adding texture to cache.");
            return;
        }
        // The set of invalid characters depends on the operating system, so '?' and '&' are
        // replaced explicitly: "pic.png?v=2" becomes "pic.png_v=2".
        string safe = string.Concat(name.Select(c => Path.GetInvalidFileNameChars().Contains(c) || c == '?' || c == '&' ? '_' : c));
        // The tick count keeps apart images that share a last part but come from different
        // addresses at different times.
        string path = Path.Combine(_folder, "cached_" + _now().Ticks.ToString(CultureInfo.InvariantCulture) + "_" + safe);
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            // Set only after the write succeeded, so a failed write adds no entry; the caller
            // still receives its decoded image.
            cachedTextures[url] = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(Logger.User.Channel3, "Cannot write texture to cache: " + name + " - " + e.Message);
        }
        _preferences.SetString(PreferencesKey, JsonConvert.SerializeObject(cachedTextures));
    }
}
