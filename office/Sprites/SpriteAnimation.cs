/*
 * Gives read-only access to three renderers and an animation held in public fields, and carries a
 * replaceable sprite list and a sorting offset; it does no drawing or playback itself.
 */
using Kestrune.Common.Controllers;
using Kestrune.Engine.Rendering;
using EngineAnimation = Kestrune.Engine.Animation.Animation;

namespace Cartridge.Office.Sprites;

/// <summary>The component of a sprite-sheet template: its renderers and the frames this instance shows.</summary>
public class SpriteAnimation : CachedComponentsBehaviour
{
    public SpriteRenderer spriteRenderer;
    public EngineAnimation animator;
    public SpriteRenderer spriteRenderer2;
    public SpriteRenderer spriteRenderer3;

    public SpriteRenderer SpriteRenderer => spriteRenderer;
    public SpriteRenderer SpriteRenderer2 => spriteRenderer2;
    public SpriteRenderer SpriteRenderer3 => spriteRenderer3;
    public EngineAnimation Animator => animator;

    /// <summary>
    /// Starts as an empty list, so it can be filled without being assigned first.
    /// </summary>
    public List<Sprite> Sprites { get; set; } = new();

    public int SortingOrderOffset { get; set; }
}
