/*
 * Turns the egg entries of a level layout into scene objects in two passes: the first creates one
 * prop per entry, the second links window props and lists the eggs in the level. Build reads the
 * catalogue, matches each entry to its record and egg type, and hands both to Egg, which assembles
 * the components; LabOf then finds the zone. An unknown entry is logged and skipped, whereas a
 * missing or unreadable catalogue ends the build. Pictures only collects texture names from the
 * same catalogue and creates nothing.
 */
using Kestrune.Engine.Resources;
using System.Numerics;
using Cartridge.Office.Animations;
using Cartridge.Office.Stage;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.EasterEggs;

/// <summary>Puts a level's easter-egg props into its scene: the prop's picture and animations, its tap area tagged for
/// the office's taps, and its egg component, listed in the level.</summary>
public static class LevelEggsBuilder
{
    private static readonly Logger log = new(typeof(LevelEggsBuilder));

    /// <summary>
    /// The pictures of the level's easter eggs placed where <paramref name="shown"/> says of their x; none when the
    /// catalogue does not read (the build reports that).
    /// </summary>
    public static IEnumerable<string> Pictures(OfficeLevelLayout layout, ResourceLoader resources, Func<float, bool> shown)
    {
        var text = layout.eggs is { Count: > 0 } ? resources?.LoadText(EggPropCatalogue.Asset) : null;
        var catalogue = text == null ? null : EggPropCatalogue.Parse(text.Text, out _);
        if (catalogue == null) return Enumerable.Empty<string>();
        // An entry whose prop is not in the catalogue yields null and drops out; a texture shared
        // by two props is listed twice.
        return layout.eggs.Where(placed => shown(placed.x)).Select(placed => catalogue[placed.prop]?.texture).Where(texture => texture != null).ToList();
    }

    public static void Build(OfficeLevelLayout layout, Transform root, StageLevel level)
    {
        if (layout.eggs == null || layout.eggs.Count == 0) return;
        var resources = root.Runtime?.Resources;
        var text = resources?.LoadText(EggPropCatalogue.Asset);
        if (text == null)
        {
            log.ErrorMain("The easter-egg props " + EggPropCatalogue.Asset + " are missing.");
            return;
        }
        var catalogue = EggPropCatalogue.Parse(text.Text, out var problem);
        if (catalogue == null)
        {
            log.ErrorMain("The easter-egg props cannot be read: " + problem);
            return;
        }
        var built = new List<ABVEggAnimation>();
        foreach (var placed in layout.eggs)
        {
            var record = catalogue[placed.prop];
            if (record == null || !Enum.TryParse<ABVEnumEggAnima>(placed.type, out var type))
            {
                log.ErrorMain("Unknown easter egg " + placed.type + " / " + placed.prop + " in level " + layout.levelId);
                // The null keeps built in step with layout.eggs, because window links are indices
                // into that list.
                built.Add(null);
                continue;
            }
            var egg = Egg(layout, root, placed, record, type, resources);
            egg.zone = LabOf(layout, level, placed.x);
            built.Add(egg);
        }
        // Linking waits until all props exist, since an egg may name a window listed after it.
        for (int i = 0; i < built.Count; i++)
        {
            var egg = built[i];
            if (!egg) continue;
            foreach (int w in layout.eggs[i].windows ?? new List<int>())
            {
                if (w >= 0 && w < built.Count && built[w]) egg.windows.Add(built[w]);
            }
            level.eggAnimas.Add(egg);
        }
    }

    private static StageLevelZone LabOf(OfficeLevelLayout layout, StageLevel level, float x)
    {
        // Zone 1 never counts as a lab. The left edge is inclusive and the right exclusive, so an
        // x on a shared border belongs to the zone on its right.
        var lab = layout.zones.FirstOrDefault(z => z.zone != 1 && x >= z.left && x < z.right);
        return lab == null ? null : level.zones.FirstOrDefault(z => z.Name == "zone" + lab.zone);
    }

    private static ABVEggAnimation Egg(OfficeLevelLayout layout, Transform root, OfficeLevelLayout.Egg placed, EggPropRecord record,
        ABVEnumEggAnima type, Kestrune.Engine.Resources.ResourceLoader resources)
    {
        var go = new GameObject("egg" + type, root) { Tag = ABVEggAnimation.TagColoredEggs };
        go.Transform.LocalPosition = StageLevelBuilder.ToWorld(layout, placed.x, placed.y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = placed.sortingOrder;
        go.AddComponent<SkeletalAnimMarker>();
        var frames = record.Frames(resources);
        var anima = go.AddComponent<SkeletalAnimation>();
        anima.record = record;
        anima.frames = frames;
        anima.target = renderer;
        var box = go.AddComponent<Collider2D>();
        var b = record.box is { Length: 4 } ? record.box : new float[] { 0, 0, record.width, record.height };
        float ppu = EggPropRecord.PixelsPerUnit;
        box.Size = new Vector2((b[2] - b[0]) / ppu, (b[3] - b[1]) / ppu);
        // The offset runs from the pivot to the box centre, with y flipped to point up. A 90 by
        // 180 frame without a box and with pivot (45, 180) gives size (1, 2) and offset (0, 1).
        box.Offset = new Vector2(((b[0] + b[2]) / 2 - record.pivotX) / ppu, (record.pivotY - (b[1] + b[3]) / 2) / ppu);
        var egg = go.AddComponent<ABVEggAnimation>();
        egg.eggAnimaType = type;
        egg.m_anima = anima;
        egg.playNum = placed.playNum;
        egg.m_animaNames = new List<string>(placed.animations ?? new List<string>());
        egg.m_default = placed.idle ?? "idle";
        // Without an idle of its own for the found state, the egg keeps its normal one.
        egg.m_default_1 = placed.found ?? egg.m_default;
        var first = record.Clip(egg.m_default);
        // Shows a still of the idle clip; an unknown clip or a missing texture, which leaves
        // frames empty, sets no sprite.
        if (first != null && first.first < frames.Count) renderer.Sprite = frames[first.first];
        var pictures = placed.pictures == null ? null : record.Clip(placed.pictures);
        if (pictures != null)
        {
            egg.mural = renderer;
            // Stops at the frames that exist: first 3 and count 4 take frames 3 to 6, or only 3
            // and 4 when the strip has five.
            for (int i = pictures.first; i < pictures.first + pictures.count && i < frames.Count; i++) egg.sprites.Add(frames[i]);
        }
        return egg;
    }
}
