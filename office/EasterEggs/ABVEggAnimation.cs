using Cartridge.Office.Animations;
using Cartridge.Office.Stage;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.EasterEggs;

/// <summary>
/// An easter-egg prop of an office level: idles until tapped, each tap plays its next animation, and the animation
/// started by the tap that uses up <see cref="playNum"/> completes the egg through <see cref="ABVEggManager"/>.
/// </summary>
public class ABVEggAnimation : CachedComponentsBehaviour
{
    /// <summary>The tag of the objects whose tap plays an egg.</summary>
    public const string TagColoredEggs = "coloredEggs";
    public const string NoodleEaten = "002";
    public const string NoodleSteam = "003xunhuan";
    public const string SofaLast = "004";

    private static readonly Logger log = new(typeof(ABVEggAnimation));

    public ABVEnumEggAnima eggAnimaType;
    public SkeletalAnimation m_anima;
    public int playNum;
    public List<string> m_animaNames = new();
    public string m_default;
    public string m_default_1;
    public List<ABVEggAnimation> windows = new();
    public SpriteRenderer mural;
    public List<Sprite> sprites = new();
    public bool isLoop;
    // The lab the prop stands in; none in a main office.
    public StageLevelZone zone;

    /// <summary>The mural's pick among its pictures: an index below the count. Looks only, never replayed.</summary>
    public Func<int, int> pickPicture = count => EngineRandom.Range(0, count);

    private bool _subscribed;

    public List<string> AnimaNames => m_animaNames;

    protected override void OnStart() => StartUp();

    /// <summary>Hooks the animation's end and starts the idle loop that fits whether the egg is found.</summary>
    public void StartUp()
    {
        if (m_anima && !_subscribed)
        {
            m_anima.Completed += OnCompleted;
            _subscribed = true;
        }
        if (m_animaNames == null || m_animaNames.Count == 0)
        {
            if (m_anima) m_anima.Stop();
            return;
        }
        bool found = ABVEggManager.Instance && ABVEggManager.Instance.IsComplete(eggAnimaType);
        PlayIdle(found ? m_default_1 : m_default);
    }

    private void PlayIdle(string name)
    {
        if (m_anima) m_anima.PlayLoop(name);
        isLoop = true;
    }

    /// <summary>The tap.</summary>
    public void PlayAnima() => NextAnimatIon();

    public void NextAnimatIon()
    {
        if (eggAnimaType == ABVEnumEggAnima.Mural)
        {
            if (sprites != null && sprites.Count > 0 && mural) mural.Sprite = sprites[Math.Clamp(pickPicture(sprites.Count), 0, sprites.Count - 1)];
            return;
        }
        if (!isLoop && m_anima && m_anima.IsPlaying)
        {
            log.InfoMain("anima is playing type:" + eggAnimaType);
            return;
        }
        if (m_animaNames == null || m_animaNames.Count == 0)
        {
            log.ErrorMain("m_animaNames is null");
            return;
        }
        string last = m_anima ? m_anima.LastName : string.Empty;
        if (eggAnimaType == ABVEnumEggAnima.Sofa && last == SofaLast)
        {
            m_anima?.PlayOnce(SofaLast);
        }
        else
        {
            int at = m_animaNames.IndexOf(last);
            string next = m_animaNames[at < 0 ? 0 : (at + 1) % m_animaNames.Count];
            m_anima?.PlayOnce(next);
            if (playNum > 0) playNum--;
        }
        isLoop = false;
    }

    private void OnCompleted(string name)
    {
        string last = m_anima ? m_anima.LastName : name;
        if (eggAnimaType == ABVEnumEggAnima.Sofa && last == SofaLast)
        {
            foreach (var window in windows)
            {
                if (window) window.NextAnimatIon();
            }
        }
        if (eggAnimaType == ABVEnumEggAnima.Fishbowl) PlayIdle(m_default);
        if (eggAnimaType == ABVEnumEggAnima.Noodle && last == NoodleEaten)
        {
            if (m_anima) m_anima.PlayLoop(NoodleSteam);
            isLoop = true;
        }
        if (playNum < 0) return;
        if (playNum == 0)
        {
            if (ABVEggManager.Instance) ABVEggManager.Instance.Complete(this, eggAnimaType);
            return;
        }
        log.InfoMain(eggAnimaType + "playNum :" + playNum);
    }
}
