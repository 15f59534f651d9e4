/*
 * Turns a stored bitmap-animation record into frame lists that can be looked up by phase name. A
 * subclass calls initialize, which copies the frame geometry, takes the frame count through
 * _calculateFrames, then expands each phase's range through Frames into _data and _animations.
 * Until then lookups return null and the name list is empty.
 */
using Cartridge.Office.Animations;
using Kestrune.Common.Logging;

namespace Cartridge.Office.Sprites;

/// <summary>The playable form of a sprite-sheet record: its phases as named frame lists and its frame count.</summary>
public class SpriteSheet
{
    protected static readonly Logger log = new(typeof(SpriteSheet));

    /// <summary>The image folders whose frame numbers are not halved.</summary>
    public static readonly IReadOnlyList<string> smartInputFilters = new[]
    {
        "5-scratching-head-front", "6-scratching-head-back", "7-notepad-back", "8-notepad-back-female", "10-scratching-head-back-female",
        "12-tea-front-male", "13-tea-front-female", "16-female-scratching-head-front",
    };

    private static readonly string[] PhaseOrder = { "all", "start", "loop", "end" };

    /// <summary>
    /// Shared by all sheets: the first null record logs an error and clears this, so later ones
    /// stay silent.
    /// </summary>
    public static bool showDataIsNullError = true;

    protected Dictionary<string, SpriteSheetAnimation> _data = new();
    public int framerate;
    protected List<JSImage> _images;
    protected List<string> _animations;
    protected int _numFrames;
    protected double _frameWidth;
    protected double _frameHeight;
    protected double _regX;
    protected double _regY;
    protected List<SpriteSheetFrame> _frames;
    public bool complete = true;
    public bool isHalfFrameRate;

    /// <summary>The animation names in building order.</summary>
    public IReadOnlyList<string> AnimationNames => (IReadOnlyList<string>)_animations ?? Array.Empty<string>();

    public SpriteSheetAnimation getAnimation(string frameOrAnimation) =>
        !string.IsNullOrEmpty(frameOrAnimation) && _data.TryGetValue(frameOrAnimation, out var animation) ? animation : null;

    /// <summary>
    /// Without a name this is the sheet's total, taken from _numFrames while _frames is null. With
    /// a name it is the length of the playback list, repeats included, or 0 for an unknown phase.
    /// </summary>
    public int getNumFrames(string animation = null)
    {
        if (animation == null) return _frames?.Count ?? _numFrames;
        return getAnimation(animation)?.frames.Count ?? 0;
    }

    protected void initialize(BitmapAnimationData record)
    {
        framerate = record.framerate ?? 0;
        if (record.images is { Count: > 0 }) _images = record.images.Select(_ => new JSImage()).ToList();
        if (record.frames != null)
        {
            _frameWidth = record.frames.width;
            _frameHeight = record.frames.height;
            _regX = record.frames.regX;
            _regY = record.frames.regY;
            _numFrames = record.frames.count;
            // Runs after the count is copied because it replaces that count with the number of
            // stored regions when the record has sprite data.
            _calculateFrames(record);
        }
        if (record.animations == null) return;
        _animations = new List<string>();
        _data = new Dictionary<string, SpriteSheetAnimation>();
        // Must be set before the loop, which passes it to Frames. Only the first token pair's
        // folder is checked; a record without token pairs is halved.
        isHalfFrameRate = !(record.tokenPairs is { Count: > 0 } && smartInputFilters.Contains(record.tokenPairs[0].tokenRawFolderName));
        foreach (var phase in PhaseOrder)
        {
            var range = Range(record.animations, phase);
            if (range == null || range.Count == 0) continue;
            var animation = new SpriteSheetAnimation { name = phase, frequency = 1, frames = Frames(range, isHalfFrameRate) };
            // A phase of two or more entries names itself as next; a single frame has no
            // successor.
            animation.next = animation.frames.Count >= 2 ? phase : null;
            _animations.Add(phase);
            _data[phase] = animation;
        }
    }

    /// <summary>The frames of a range: a single frame as it is; first to last inclusive, each halved on a halved sheet.</summary>
    public static List<int> Frames(IReadOnlyList<int> range, bool halved)
    {
        // A lone frame is returned before halving, so 8 stays 8 even on a halved sheet.
        if (range.Count == 1) return new List<int> { range[0] };
        int first = range[0], last = range[1];
        // A range may run backwards: 5 to 2 gives 5, 4, 3, 2.
        int step = last < first ? -1 : 1;
        var frames = new List<int>(Math.Abs(last - first) + 1);
        for (int f = first; ; f += step)
        {
            // Integer division shows frames twice: 0 to 5 becomes 0, 0, 1, 1, 2, 2, keeping six
            // entries.
            frames.Add(halved ? f / 2 : f);
            if (f == last) break;
        }
        return frames;
    }

    private static List<int> Range(BitmapAnimationData.Animations animations, string phase) => phase switch
    {
        "all" => animations.all,
        "start" => animations.start,
        "loop" => animations.loop,
        _ => animations.end,
    };

    public void _calculateFrames(BitmapAnimationData record)
    {
        if (record == null)
        {
            if (showDataIsNullError) log.ErrorMain("data == null.");
            showDataIsNullError = false;
            return;
        }
        if (record.SpriteAnimationsData.Count > 0) _numFrames = record.SpriteAnimationsData[0].spriteRegions.Count;
        else log.ErrorMain("data.SpriteAnimationsData.Count == 0. data.fieldName: " + record.fieldName);
    }
}
