/*
 * Builds one game object per usable template of a BitmapAnimationData record and drives them all
 * as a single figure. The constructor fills spriteAnimation, and the frame, colour, visibility and
 * placement methods each loop over that list, so they do nothing when it is empty. Frames are
 * pushed in from outside through SetAnimationFrame. Sorting orders are worked out only in
 * SetParent, from the offset the constructor stored on each instance. Destroy ends the cycle by
 * removing the objects and emptying the list.
 */
using System.Numerics;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Cartridge.Core.Tools;
using Cartridge.Office.Animations;
using Cartridge.UI.Framework.Controls;

namespace Cartridge.Office.Sprites;

/// <summary>A sprite sheet that shows its frames: one instance of each template of its record, all set together.</summary>
public class SpriteSheetX : SpriteSheet
{
    private const string TeaCupName = "0-kestrune-custom-folder_teacup(Clone)";
    private const string TeaCupLevel2Name = "0-kestrune-custom-folder_teacupLevel2(Clone)";
    private const int TeaCupSortingOrder = 2090;

    /// <summary>
    /// Keys are full object names, so each must equal the template name plus the "(Clone)" that
    /// Instantiate appends, compared ordinally. A renamed template silently loses its placement and
    /// stays where it was created.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Vector2>> SpecialStaffPositions = new(() => new Dictionary<string, Vector2>(StringComparer.Ordinal)
    {
        ["thinkingFrontAunt(Clone)"] = new(-0.021f, 0.068f),
        ["typingFrontAunt(Clone)"] = new(0.008f, 0.026f),
        ["idleFrontAunt(Clone)"] = new(-0.021f, 0.066f),
        ["notepadFrontAunt(Clone)"] = new(-0.003f, 0.049f),
        ["idleLoopFrontAunt(Clone)"] = new(0f, 0f),
        ["idleBackAunt(Clone)"] = new(-0.013f, -0.024f),
        ["typingBackAunt(Clone)"] = new(-0.031f, 0.004f),
        ["idleLoopBacktAunt(Clone)"] = new(0f, 0f),
        ["notepadBackAunt(Clone)"] = new(-0.06f, -0.01f),
        ["thinkingBackAunt(Clone)"] = new(-0.021f, -0.014f),
    });

    [Inject] public AnimationSpriteSheets animationSpriteSheets;
    public BitmapAnimationData.TargetFPS targetFPS;
    public string baseImage;
    public readonly List<SpriteAnimation> spriteAnimation = new();
    public const bool useManualFrameAnimations = true;
    public bool showSpriteAnimationError = true;
    public bool debugShowRendererNullError = true;
    public bool debugPrintFrameOutOfRangeError = true;

    public BitmapAnimationData Data { get; private set; }

    public SpriteSheetX(BitmapAnimationData data, int sortingOrderOffset)
    {
        // Without a record the sheet is still usable but empty: Data stays null, no instance is
        // made and initialize is not called.
        if (data == null)
        {
            targetFPS = new BitmapAnimationData.TargetFPS();
            baseImage = string.Empty;
            return;
        }
        if (data.SpriteAnimationsData.Count == 0) log.ErrorMain("No visual generated for " + typeof(BitmapAnimationData).FullName);
        foreach (var entry in data.SpriteAnimationsData)
        {
            // The template comes from the looked-up record while the sprites come from the entry
            // itself. Entries without a template are skipped, so an index into spriteAnimation
            // need not match one into SpriteAnimationsData.
            var source = data.GetSpriteAnimationData(entry.tokenPair);
            if (string.IsNullOrEmpty(source.animationTemplate)) continue;
            var instance = Instantiate(source.animationTemplate);
            instance.Transform.LocalScale = new Vector3(2, 2, 1);
            instance.Sprites = entry.sprites;
            spriteAnimation.Add(instance);
            if (instance.animator) instance.animator.Enabled = false;
            instance.SortingOrderOffset = sortingOrderOffset;
            // The object has no parent yet, so this world position is also its local one, which
            // SetParent later preserves.
            if (SpecialStaffPositions.Value.TryGetValue(instance.GameObject.Name, out var at)) instance.Transform.Position = new Vector3(at, 0);
        }
        targetFPS = data.targetFPS ?? new BitmapAnimationData.TargetFPS();
        Data = data;
        baseImage = data.baseImage ?? string.Empty;
        initialize(data);
    }

    // A template of the office is one object: the sprite renderer that shows the frames and its animation component.
    private static SpriteAnimation Instantiate(string template)
    {
        var go = new GameObject(template + "(Clone)");
        var component = go.AddComponent<SpriteAnimation>();
        component.spriteRenderer = go.AddComponent<SpriteRenderer>();
        return component;
    }

    /// <summary>Shows the frame on every instance that has it; anything out of range is ignored.</summary>
    public void SetAnimationFrame(int frame)
    {
        if (spriteAnimation.Count == 0) return;
        // The first instance sets the valid range for all. If it has 8 sprites and another has 5,
        // frame 6 changes the first and leaves the other on its previous sprite, while frame 8 is
        // ignored by both.
        if (frame < 0 || frame >= spriteAnimation[0].Sprites.Count) return;
        foreach (var instance in spriteAnimation)
        {
            var renderer = instance.spriteRenderer;
            if (!renderer)
            {
                debugShowRendererNullError = false;
                continue;
            }
            if (frame < instance.Sprites.Count) renderer.Sprite = instance.Sprites[frame];
        }
    }

    public void SetAlpha(double value)
    {
        float alpha = (float)value;
        foreach (var instance in spriteAnimation)
        {
            if (instance.spriteRenderer) instance.spriteRenderer.SetAlpha(alpha);
            if (instance.spriteRenderer2) instance.spriteRenderer2.SetAlpha(alpha);
            if (instance.spriteRenderer3) instance.spriteRenderer3.SetAlpha(alpha);
        }
    }

    /// <summary>
    /// Tints only the main renderer, unlike SetAlpha, which also reaches the second and third.
    /// </summary>
    public void SetColor(Color colour)
    {
        foreach (var instance in spriteAnimation)
        {
            if (instance.spriteRenderer) UIExtensions.SetColor(instance.spriteRenderer, colour);
        }
    }

    public void SetAnimtor(bool enable)
    {
        foreach (var instance in spriteAnimation)
        {
            if (instance.animator) instance.animator.Enabled = enable;
        }
    }

    public void SetActive(bool enable)
    {
        foreach (var instance in spriteAnimation) instance.GameObject.SetActive(enable);
    }

    /// <summary>Moves every instance under the parent, keeping its local placement, and orders it by its place there.</summary>
    public void SetParent(Transform parent)
    {
        foreach (var instance in spriteAnimation) instance.Transform.SetParent(parent, false);
        // Sibling indices are read in a second pass, once all instances are under the parent. An
        // offset of 100 and a sibling index of 3 give order 103; the two tea cups ignore both and
        // take the fixed order.
        foreach (var instance in spriteAnimation)
        {
            if (!instance.spriteRenderer) continue;
            string name = instance.GameObject.Name;
            instance.spriteRenderer.SortingOrder = name is TeaCupName or TeaCupLevel2Name
                ? TeaCupSortingOrder
                : instance.SortingOrderOffset + instance.Transform.GetSiblingIndex();
        }
    }

    /// <summary>
    /// The offset is added to the current local position, so calls accumulate: two calls with x 0.1
    /// move the instances by 0.2.
    /// </summary>
    public void SetOffset(Vector2 offset)
    {
        foreach (var instance in spriteAnimation) instance.Transform.LocalPosition += new Vector3(offset, 0);
    }

    /// <summary>Destroys the instances with the sheet's owner.</summary>
    public void Destroy()
    {
        foreach (var instance in spriteAnimation)
        {
            if (instance) instance.Runtime?.Destroy(instance.GameObject);
        }
        // Clearing the list turns later calls on this sheet, including a second Destroy, into
        // no-ops.
        spriteAnimation.Clear();
    }

    public override string ToString() => "SpriteSheetX(baseImage: " + baseImage + ", images: " + string.Join(", ", Data?.images ?? new List<string>()) + ")";

    /// <summary>Makes a sprite sheet from its record and a sorting-order offset.</summary>
    public class Factory : Factory<BitmapAnimationData, int, SpriteSheetX>
    {
    }
}
