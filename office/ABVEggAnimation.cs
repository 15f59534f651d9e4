using Cartridge.Core.Placeholders;
using Kestrune.Common;

namespace Cartridge.Office;

/// <summary>An easter-egg prop of an office level.</summary>
[Placeholder("4 office view")]
public class ABVEggAnimation : CachedComponentsBehaviour
{
    public ABVEnumEggAnima eggAnimaType;
    public int playNum;
    public List<string> m_animaNames = new();
    public string m_default;
    public string m_default_1;
    public bool isLoop;

    public List<string> AnimaNames => m_animaNames;

    /// <summary>A tap on the prop: its next animation.</summary>
    public void PlayAnima() => Placeholder.Hit("4 office view");
}
