using Kestrune.Engine.Rendering;
using System.Collections.Concurrent;
using StbImageSharp;

namespace Kestrune.Engine.Resources;

/// <summary>Loads assets by path (forward slashes, no extension) from the assets folder, at once or in the background;
/// a missing or broken asset gives null and one warning, never an exception. Pictures packed into atlas pages (see
/// the "atlases" folder) load by their own paths as before: the image is a region of its page, drawn from the page's
/// texture, and the page stays loaded while any of its pictures is.</summary>
public sealed class ResourceLoader
{
    private static readonly string[] TextExtensions = { ".json", ".txt", ".bytes" };
    private static readonly string[] ImageExtensions = { ".png", ".jpg" };
    private static readonly string[] SoundExtensions = { ".wav", ".ogg" };

    private readonly IEngineLog _log;
    private readonly Action<Action> _runInBackground;
    private readonly Dictionary<(AssetKind, string), object> _cache = new();
    private readonly ConcurrentQueue<Action> _completions = new();
    private readonly Lazy<AtlasIndex> _atlases;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    // Files read and decoded ahead on a worker; the first load of each takes its result instead of reading it again.
    private readonly ConcurrentDictionary<(AssetKind, string), Task<(object Asset, string Problem)>> _ahead = new();
    private Task _prefetching;

    // Main thread: the picture files being read for background loads, with the completions of the loads waiting for each.
    private readonly Dictionary<(AssetKind, string), List<Action<object, string>>> _reading = new();

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    /// <summary>Object templates by path.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>Asynchronous loads not yet delivered by <see cref="Pump"/>.</summary>
    public int PendingCount { get; private set; }

    /// <summary>Raised on the main thread for each asset that <see cref="Release"/> drops, so renderers can let their copies go.</summary>
    public event Action<object> Released;

    /// <summary>A loader over the assets folder; background work goes to the thread pool unless another runner is given.</summary>
    public ResourceLoader(string assetsRoot, IEngineLog log, Action<Action> runInBackground = null)
    {
        if (string.IsNullOrEmpty(assetsRoot)) throw new ArgumentException("An assets folder is needed.", nameof(assetsRoot));
        Root = Path.GetFullPath(assetsRoot);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _runInBackground = runInBackground ?? (work => ThreadPool.QueueUserWorkItem(_ => work()));
        Templates = new TemplateRegistry(log);
        _atlases = new Lazy<AtlasIndex>(() => AtlasIndex.Read(Root, _log), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// Starts reading and decoding the pictures on a worker (a packed picture: its atlas page), so that the loads that
    /// come next, while a window is still being made, find them ready. Nothing is delivered or cached until a load asks.
    /// The atlas catalogue is read on the worker too: it is the slow part of finding a picture's page.
    /// </summary>
    public void PrefetchImages(IEnumerable<string> paths)
    {
        var wanted = paths?.Where(path => path != null).ToArray() ?? Array.Empty<string>();
        if (wanted.Length == 0) return;
        var earlier = _prefetching;
        _prefetching = Task.Run(() =>
        {
            earlier?.Wait();
            try
            {
                foreach (var path in wanted)
                {
                    string file = _atlases.Value.TryGet(path, out var entry) ? entry.Page : path;
                    _ahead.GetOrAdd((AssetKind.Image, file), key => Task.Run(() => Fetch(key.Item1, key.Item2, defer: false)));
                }
            }
            catch (Exception e)
            {
                // A prefetch only saves time: the loads read the files themselves.
                _log.Warning("Reading pictures ahead failed: " + e.Message);
            }
        });
    }

    // Main thread, before a load looks for a file read ahead: the prefetches asked for have registered theirs, and a
    // file loaded meanwhile by other means is not held a second time.
    private void SettlePrefetches()
    {
        if (_prefetching == null) return;
        _prefetching.Wait();
        _prefetching = null;
        foreach (var key in _cache.Keys) _ahead.TryRemove(key, out _);
    }

    /// <summary>A text asset (.json, .txt, .bytes), or null.</summary>
    public TextAsset LoadText(string path) => Load<TextAsset>(AssetKind.Text, path);

    /// <summary>An image (.png, .jpg) decoded to RGBA, or a picture of an atlas page as a region of the page; or null.</summary>
    /// <remarks>
    /// A picture file that is not yet loaded (or read ahead) is given at once with its size, from the file's header, while
    /// its pixels decode on a worker: the pictures a screen asks for one after another decode side by side, and a reader
    /// of the pixels waits for them. The decoding counts in <see cref="PendingCount"/> until a <see cref="Pump"/> after it
    /// ends; pixels that turn out broken are reported then, with the same warning, and leave the picture blank.
    /// </remarks>
    public Image LoadImage(string path)
    {
        if (path == null || !_atlases.Value.TryGet(path, out var entry)) return LoadPicture(path);
        if (_cache.TryGetValue((AssetKind.Image, path), out var cached)) return (Image)cached;
        return Region(path, entry, LoadPicture(entry.Page));
    }

    /// <summary>Whether a picture of that path is shipped, packed in an atlas or as a file; nothing is loaded or reported.</summary>
    public bool HasPicture(string path) =>
        CheckPath(path) == null && (_atlases.Value.TryGet(path, out _) || FindFile(path, ImageExtensions).File != null);

    private Image LoadPicture(string path)
    {
        if (_cache.TryGetValue((AssetKind.Image, path), out var cached)) return (Image)cached;
        SettlePrefetches();
        if (_ahead.ContainsKey((AssetKind.Image, path))) return Load<Image>(AssetKind.Image, path);
        var (asset, problem) = FetchPicture(path);
        return (Image)Keep(AssetKind.Image, path, asset, problem);
    }

    /// <summary>
    /// A picture as a sprite of its whole self (pivot in the middle): for a packed picture the atlas page with the
    /// picture's rectangle, so sprites of one page draw in one batch; or null. One sprite per path.
    /// </summary>
    public Sprite LoadSprite(string path)
    {
        if (path != null && _sprites.TryGetValue(path, out var sprite)) return sprite;
        var image = LoadImage(path);
        if (image == null) return null;
        var o = image.Offset;
        sprite = new Sprite(image.Page, new Rect(o.X, o.Y, o.Width, o.Height), name: path);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// Loads the pictures (as <see cref="LoadImage"/> does) and lines their pages up for a renderer to upload ahead of
    /// their first draw (<see cref="TakeUploadAhead"/>): the pictures of a screen about to be built, while something
    /// else shows. Each call replaces the line of the one before; a picture that does not load is reported as by any load.
    /// </summary>
    public void UploadAhead(IEnumerable<string> paths)
    {
        _uploadAhead.Clear();
        var lined = new HashSet<Image>(ReferenceEqualityComparer.Instance);
        foreach (var path in paths ?? Enumerable.Empty<string>())
        {
            var page = LoadImage(path)?.Page;
            if (page != null && lined.Add(page)) _uploadAhead.Enqueue(page);
        }
    }

    /// <summary>The next page lined up by <see cref="UploadAhead"/>, in the order asked; false when none waits. Any thread.</summary>
    public bool TakeUploadAhead(out Image page) => _uploadAhead.TryDequeue(out page);

    private readonly ConcurrentQueue<Image> _uploadAhead = new();

    /// <summary>The pages of the pictures loaded now, each once (a packed picture's is its atlas page): for reports.</summary>
    public IReadOnlyList<Image> LoadedPages() => _cache.Values.OfType<Image>().Select(image => image.Page).Distinct().ToList();

    /// <summary>Pictures the atlas index places in pages.</summary>
    public int PackedPictureCount => _atlases.Value.Count;

    /// <summary>A sound clip (.wav decoded, .ogg by path), or null.</summary>
    public SoundClip LoadSound(string path) => Load<SoundClip>(AssetKind.Sound, path);

    /// <summary>
    /// The clip of an audio item: an asset path ("sounds/cash"), or a bare name looked up in the sounds folder,
    /// then the music folder.
    /// </summary>
    public SoundClip FindSound(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!name.Contains('/'))
        {
            foreach (var folder in new[] { "sounds", "music" })
            {
                foreach (var ext in SoundExtensions)
                {
                    if (File.Exists(Path.Combine(Root, folder, name + ext))) return LoadSound(folder + "/" + name);
                }
            }
        }
        return LoadSound(name);
    }

    /// <summary>Loads a text asset in the background; the request and the callback complete in a later <see cref="Pump"/>.</summary>
    public AssetRequest<TextAsset> LoadTextAsync(string path, Action<TextAsset> completed = null) => LoadAsync(AssetKind.Text, path, completed);

    /// <summary>Loads and decodes an image in the background; the request and the callback complete in a later <see cref="Pump"/>.</summary>
    public AssetRequest<Image> LoadImageAsync(string path, Action<Image> completed = null)
    {
        if (path == null || !_atlases.Value.TryGet(path, out var entry)) return LoadAsync(AssetKind.Image, path, completed);
        var request = new AssetRequest<Image>(path);
        PendingCount++;
        LoadAsync<Image>(AssetKind.Image, entry.Page, page =>
        {
            PendingCount--;
            var image = _cache.TryGetValue((AssetKind.Image, path), out var cached) ? (Image)cached : Region(path, entry, page);
            request.Complete(image);
            completed?.Invoke(image);
        });
        return request;
    }

    /// <summary>The picture's region of its loaded page, kept under its own path; none when the page did not load or does not hold it.</summary>
    private Image Region(string path, AtlasIndex.Entry entry, Image page)
    {
        if (page == null) return null;
        var r = entry.Region;
        if (r.X + r.Width > page.Width || r.Y + r.Height > page.Height)
        {
            _log.Warning($"Asset '{path}' lies outside its atlas page '{entry.Page}' ({page.Width} x {page.Height}); the atlas index does not match the page.");
            return null;
        }
        Image image;
        if (_atlases.Value.DrawsApart(entry.Page))
        {
            // The gap the packer leaves about a picture comes along, so the edges filter as they do on the page.
            var cut = RectInt.FromMinMax(Math.Max(0, r.X - CutBorder), Math.Max(0, r.Y - CutBorder),
                Math.Min(page.Width, r.XMax + CutBorder), Math.Min(page.Height, r.YMax + CutBorder));
            // Cut at once, so the pictures a level loads together share one decode of their page.
            var own = new Image(cut.Width, cut.Height, CutOut(page, cut), page.Path).WithSource(() => CutOut(page, cut));
            _cutOuts.Add(own);
            image = new Image(own, new RectInt(r.X - cut.X, r.Y - cut.Y, r.Width, r.Height), path);
        }
        else
        {
            page.SolidWhite ??= _atlases.Value.WhiteOf(entry.Page);
            image = new Image(page, r, path);
        }
        _cache[(AssetKind.Image, path)] = image;
        return image;
    }

    private readonly HashSet<Image> _cutOuts = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether the page is a picture's own, cut out of an atlas page: decoding it again decodes the whole atlas page.</summary>
    public bool IsCutOut(Image page) => _cutOuts.Contains(page);

    /// <summary>
    /// Bytes of decoded atlas pages let go so far after pictures were cut out of them (any thread may read it): a
    /// window that gives such memory back counts them with the pictures it drops.
    /// </summary>
    public long CutPagesLetGo => Interlocked.Read(ref _cutPagesLetGo);

    private long _cutPagesLetGo;

    /// <summary>
    /// The frame's loads are over: the decoded page its pictures were cut from goes, so that a window uploading them in
    /// this frame can give its memory back between uploads (<see cref="CutPagesLetGo"/>).
    /// </summary>
    public void EndFrame()
    {
        lock (_cutLock) LetGoOfCutPage();
    }

    // Under the cut lock. A page that holds its pixels anyway keeps them: only a decode of its own is let go.
    private void LetGoOfCutPage()
    {
        // Twice the pixels: the decoder leaves a buffer of about their size behind as well.
        if (_cutPagePixels != null && !_cutPage.HoldsPixels) Interlocked.Add(ref _cutPagesLetGo, 2L * _cutPagePixels.Length);
        _cutPage = null;
        _cutPagePixels = null;
    }

    /// <summary>
    /// Told the bytes a decode of an atlas page for cut-outs is about to take (its pixels and the buffer the decoder
    /// leaves), on the thread that cuts, before it decodes: a window may give back what it let go of first.
    /// </summary>
    public Action<long> BeforeCutDecode { get; set; }

    // Pixels of blank gap kept about a picture cut out of its page (the atlas packer leaves two between pictures).
    private const int CutBorder = 1;

    private readonly object _cutLock = new();
    private Image _cutPage;
    private byte[] _cutPagePixels;

    // A rectangle of a page's pixels. The pictures of a page cut out in one frame share one decode of it, let go at the
    // frame's end; a page that holds its pixels anyway (decoded at load) is read as it is.
    private byte[] CutOut(Image page, RectInt cut)
    {
        byte[] source;
        lock (_cutLock)
        {
            if (!ReferenceEquals(_cutPage, page))
            {
                LetGoOfCutPage();
                if (!page.HoldsPixels) BeforeCutDecode?.Invoke(2L * page.Width * page.Height * 4);
                _cutPagePixels = page.HoldsPixels ? page.Pixels : page.CopyOfPixels();
                _cutPage = page;
            }
            source = _cutPagePixels;
        }
        var pixels = new byte[cut.Width * cut.Height * 4];
        for (int y = 0; y < cut.Height; y++) Array.Copy(source, ((cut.Y + y) * page.Width + cut.X) * 4, pixels, y * cut.Width * 4, cut.Width * 4);
        return pixels;
    }

    /// <summary>Loads a sound clip in the background; the request and the callback complete in a later <see cref="Pump"/>.</summary>
    public AssetRequest<SoundClip> LoadSoundAsync(string path, Action<SoundClip> completed = null) => LoadAsync(AssetKind.Sound, path, completed);

    /// <summary>Delivers the background loads finished so far: completes their requests and runs their callbacks on the calling
    /// (main) thread. The frame loop calls it once per frame. Returns how many were delivered.</summary>
    public int Pump()
    {
        // Loads started by the callbacks themselves wait for the next pump.
        EndFrame();
        int ready = _completions.Count;
        int delivered = 0;
        while (delivered < ready && _completions.TryDequeue(out var completion))
        {
            completion();
            delivered++;
        }
        return delivered;
    }

    /// <summary>Drops the loaded assets of the path (of every kind), so the next load reads the file again; false when none was loaded.</summary>
    public bool Release(string path)
    {
        bool any = path != null && _sprites.Remove(path);
        foreach (AssetKind kind in Enum.GetValues<AssetKind>())
        {
            if (!_cache.Remove((kind, path), out var asset)) continue;
            any = true;
            Released?.Invoke(asset);
            // A picture cut out of its page has a page of its own, which goes with it.
            if (asset is Image { IsRegion: true } cutOut && _atlases.Value.TryGet(path, out var own) && _atlases.Value.DrawsApart(own.Page))
            {
                _cutOuts.Remove(cutOut.Page);
                Released?.Invoke(cutOut.Page);
                continue;
            }
            // The page goes with its last picture.
            if (asset is Image { IsRegion: true } region && !_cache.Values.Any(a => a is Image other && ReferenceEquals(other.Page, region.Page) && !ReferenceEquals(other, region.Page))
                && _atlases.Value.TryGet(path, out var entry))
            {
                Release(entry.Page);
            }
        }
        return any;
    }

    private T Load<T>(AssetKind kind, string path) where T : class
    {
        if (_cache.TryGetValue((kind, path), out var cached)) return (T)cached;
        SettlePrefetches();
        var (asset, problem) = _ahead.TryRemove((kind, path), out var ahead) ? ahead.GetAwaiter().GetResult() : Fetch(kind, path, DecodeOnFirstUse);
        return (T)Keep(kind, path, asset, problem);
    }

    private AssetRequest<T> LoadAsync<T>(AssetKind kind, string path, Action<T> completed) where T : class
    {
        var request = new AssetRequest<T>(path);
        PendingCount++;
        void Finish(object asset, string problem)
        {
            PendingCount--;
            var result = (T)Keep(kind, path, asset, problem);
            request.Complete(result);
            try
            {
                completed?.Invoke(result);
            }
            catch (Exception e)
            {
                // One faulty callback must not hold back the others of this frame.
                _log.Error("The completion of loading '" + path + "' failed: " + e);
            }
        }

        if (_cache.TryGetValue((kind, path), out var cached))
        {
            _completions.Enqueue(() => Finish(cached, null));
            return request;
        }
        SettlePrefetches();
        // A picture file asked for again while it is being read (pictures of one atlas page) is read once.
        var finishers = new List<Action<object, string>> { Finish };
        if (kind == AssetKind.Image)
        {
            if (_reading.TryGetValue((kind, path), out var waiting))
            {
                waiting.Add(Finish);
                return request;
            }
            _reading[(kind, path)] = finishers;
        }
        _runInBackground(() =>
        {
            object asset;
            string problem;
            try
            {
                (asset, problem) = _ahead.TryRemove((kind, path), out var ahead) ? ahead.GetAwaiter().GetResult() : Fetch(kind, path, DecodeOnFirstUse);
            }
            catch (Exception e)
            {
                (asset, problem) = (null, "Loading '" + path + "' failed: " + e.Message);
            }
            _completions.Enqueue(() =>
            {
                _reading.Remove((kind, path));
                foreach (var finish in finishers) finish(asset, problem);
            });
        });
        return request;
    }

    // Main thread only: one path keeps one object, and a load that finished first wins.
    private object Keep(AssetKind kind, string path, object asset, string problem)
    {
        if (_cache.TryGetValue((kind, path), out var cached)) return cached;
        if (asset == null)
        {
            _log.Warning(problem);
            return null;
        }
        _cache[(kind, path)] = asset;
        return asset;
    }

    /// <summary>
    /// Whether a PNG picture loaded from now on is decoded only when its pixels are first asked for (a window uploads
    /// them once and lets them go), so pictures loaded and never drawn are never decoded and a loading frame decodes
    /// one page at a time. Its file is still checked at load (<see cref="PngCheck"/>); pictures read ahead
    /// (<see cref="PrefetchImages"/>) are decoded ahead all the same.
    /// </summary>
    public bool DecodeOnFirstUse { get; set; }

    // Runs on any thread: touches no state of the loader.
    private (object Asset, string Problem) Fetch(AssetKind kind, string path, bool defer)
    {
        string invalid = CheckPath(path);
        if (invalid != null) return (null, invalid);
        var extensions = kind switch
        {
            AssetKind.Text => TextExtensions,
            AssetKind.Image => ImageExtensions,
            _ => SoundExtensions,
        };
        var (file, extension) = FindFile(path, extensions);
        if (file == null)
            return (null, "Asset '" + path + "' not found: no " + string.Join(", ", extensions.Select(e => path + e)) + " in '" + Root + "'.");

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "Asset '" + path + "' could not be read from '" + file + "': " + e.Message);
        }
        string problem = null;
        object asset = kind switch
        {
            AssetKind.Text => new TextAsset(path, DecodeUtf8(bytes), bytes),
            AssetKind.Image when defer && PngCheck.HasSignature(bytes) => DeferImage(path, file, bytes, out problem),
            AssetKind.Image => DecodeImage(path, bytes, out problem)?.WithSource(() => DecodeAgain(file)),
            _ => DecodeSound(path, file, extension, bytes, out problem),
        };
        return asset != null ? (asset, null) : (null, "Asset '" + path + "' (" + Path.GetFileName(file) + ") is broken: " + problem + ".");
    }

    // Decodes running at once, of every kind of load: two are as quick as four on a loaded machine and leave less
    // resident after a Continue, as their working buffers (some times the picture each) come and go together.
    private static readonly SemaphoreSlim Decoders = new(Math.Clamp(Environment.ProcessorCount - 1, 1, 2));

    // The picture with its size read from the file's header and its pixels decoding on a worker (unless it is decoded
    // on first use); a file whose header does not read is decoded here, so that it is refused with the decoder's own words.
    private (object Asset, string Problem) FetchPicture(string path)
    {
        var (file, extension) = CheckPath(path) == null ? FindFile(path, ImageExtensions) : (null, null);
        // A window that decodes on first use decodes a PNG at its upload, so a page never drawn is never decoded.
        if (DecodeOnFirstUse && extension == ".png") return Fetch(AssetKind.Image, path, defer: true);
        ImageInfo? info = null;
        try
        {
            if (file != null)
            {
                using var stream = File.OpenRead(file);
                info = ImageInfo.FromStream(stream);
            }
        }
        catch (Exception)
        {
            // Whatever the header makes the reader throw, the whole decode below says what is wrong.
            info = null;
        }
        if (info is not { Width: > 0, Height: > 0 } size) return Fetch(AssetKind.Image, path, defer: false);
        string name = Path.GetFileName(file);
        PendingCount++;
        var pixels = Task.Run(async () =>
        {
            byte[] decoded = null;
            string problem;
            await Decoders.WaitAsync();
            try
            {
                var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
                decoded = image.Width == size.Width && image.Height == size.Height ? image.Data : null;
                problem = decoded != null ? null : $"its pixels are {image.Width} x {image.Height}, its header says {size.Width} x {size.Height}";
            }
            catch (Exception e)
            {
                // The decoder reports bad data with plain exceptions of several kinds; a file gone meanwhile likewise.
                problem = e.Message;
            }
            finally
            {
                Decoders.Release();
            }
            _completions.Enqueue(() =>
            {
                PendingCount--;
                if (problem != null) _log.Warning("Asset '" + path + "' (" + name + ") is broken: " + problem + ".");
            });
            return decoded;
        });
        return (Image.Decoding(size.Width, size.Height, pixels, path).WithSource(() => DecodeAgain(file)), null);
    }

    private (string File, string Extension) FindFile(string path, string[] extensions)
    {
        foreach (var candidate in extensions)
        {
            string full = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + candidate);
            if (File.Exists(full)) return (full, candidate);
        }
        return (null, null);
    }

    private static string CheckPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return "An asset was asked for without a path.";
        if (path.Contains('\\')) return "Asset path '" + path + "' uses backslashes; assets are named with forward slashes.";
        if (path.StartsWith('/') || Path.IsPathRooted(path)) return "Asset path '" + path + "' must be relative to the assets folder.";
        if (path.Split('/').Any(part => part.Length == 0 || part == "." || part == ".."))
            return "Asset path '" + path + "' has an empty, '.' or '..' part; assets stay inside the assets folder.";
        return null;
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }

    private static Image DecodeImage(string path, byte[] bytes, out string problem)
    {
        problem = null;
        Decoders.Wait();
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Image(image.Width, image.Height, image.Data, path);
        }
        catch (Exception e)
        {
            // The decoder reports bad data with plain exceptions of several kinds.
            problem = e.Message;
            return null;
        }
        finally
        {
            Decoders.Release();
        }
    }

    private static Image DeferImage(string path, string file, byte[] bytes, out string problem) =>
        PngCheck.TryReadSize(bytes, out int width, out int height, out problem) ? Image.Deferred(width, height, () => DecodeAgain(file), path) : null;

    // The pixels of a picture file read again, for a page whose decoded copy was dropped; none when it cannot be read now.
    // It counts among the decodes at once, so a page decoded at its upload never comes on top of two decoding on workers.
    private static byte[] DecodeAgain(string file)
    {
        Decoders.Wait();
        try
        {
            return ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha).Data;
        }
        catch (Exception)
        {
            // Read and checked at load already: a file gone or damaged since leaves the picture blank (the image says so).
            return null;
        }
        finally
        {
            Decoders.Release();
        }
    }

    private static SoundClip DecodeSound(string path, string file, string extension, byte[] bytes, out string problem)
    {
        problem = null;
        if (extension == ".ogg")
        {
            if (bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S')
                return new SoundClip(path, file, SoundFormat.Ogg, null);
            problem = "not an Ogg file";
            return null;
        }
        var pcm = WavReader.Read(bytes, out problem);
        return pcm == null ? null : new SoundClip(path, file, SoundFormat.Wav, pcm);
    }
}
