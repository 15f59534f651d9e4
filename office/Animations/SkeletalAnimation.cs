using Cartridge.Office.EasterEggs;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Animations;

/// <summary>
/// The animation runtime of an easter-egg prop: plays one of the prop's named animations once or as an idle loop on the
/// frame clock, remembers the last one played and raises <see cref="Completed"/> when a one-shot animation ends. Idle
/// loops never complete. The frames go to the sprite renderer of the prop.
/// </summary>
public class SkeletalAnimation : CachedComponentsBehaviour
{
    public EggPropRecord record;
    public List<Sprite> frames = new();
    public SpriteRenderer target;

    private EggClip _clip;
    private double _time;
    private bool _once;
    private bool _playing;

    /// <summary>Raised with the animation's name when a one-shot animation has shown its last frame.</summary>
    public event Action<string> Completed;

    /// <summary>The name of the animation started last, empty before the first.</summary>
    public string LastName { get; private set; } = string.Empty;

    /// <summary>Whether an animation is running (an idle loop counts while its repeats last).</summary>
    public bool IsPlaying => _playing;

    /// <summary>The frame of the strip shown now, or -1.</summary>
    public int CurrentFrame { get; private set; } = -1;

    public bool HasClip(string name) => record?.Clip(name) != null;

    /// <summary>Plays an animation once; false for a name the prop does not have.</summary>
    public bool PlayOnce(string name) => Play(name, true);

    /// <summary>Plays an animation as an idle loop, with its own repeat count.</summary>
    public bool PlayLoop(string name) => Play(name, false);

    private bool Play(string name, bool once)
    {
        var clip = record?.Clip(name);
        if (clip == null) return false;
        _clip = clip;
        _once = once;
        _time = 0;
        _playing = true;
        LastName = name;
        Show(clip.first);
        return true;
    }

    /// <summary>Stops every animation, keeping the frame on show.</summary>
    public void Stop() => _playing = false;

    protected override void OnUpdate() => Step(Runtime.Time.UnscaledDeltaTime);

    /// <summary>Advances the running animation by that many seconds.</summary>
    public void Step(double seconds)
    {
        if (!_playing || _clip == null) return;
        _time += seconds;
        int step = (int)Math.Floor(_time * Math.Max(1, _clip.fps));
        int count = Math.Max(1, _clip.count);
        if (_once)
        {
            if (step < count)
            {
                Show(_clip.first + step);
                return;
            }
            Show(_clip.first + count - 1);
            _playing = false;
            Completed?.Invoke(_clip.name);
            return;
        }
        if (_clip.repeat > 0 && step >= count * _clip.repeat)
        {
            Show(_clip.first + count - 1);
            _playing = false;
            return;
        }
        Show(_clip.first + step % count);
    }

    private void Show(int frame)
    {
        if (frame == CurrentFrame) return;
        CurrentFrame = frame;
        if (target && frame >= 0 && frame < frames.Count) target.Sprite = frames[frame];
    }
}
