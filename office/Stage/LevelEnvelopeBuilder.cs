using System.Numerics;
using Cartridge.Office.Animations;
using Cartridge.Services.Adverts;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>Puts a level's advert envelope into its scene: the envelope with its level number, bobbing in its level,
/// and the advert-level records it shows.</summary>
public static class LevelEnvelopeBuilder
{
    private const float EnvelopeScale = 0.85f;
    private static readonly Vector3 NumberPlace = new(0.34f, -0.22f, 0);
    private const float NumberScale = 0.45f;

    public static void Build(OfficeLevelLayout layout, Transform root, StageLevel level)
    {
        var placed = layout.envelope;
        if (placed == null) return;
        var go = new GameObject("envelope", root);
        go.Transform.LocalPosition = StageLevelBuilder.ToWorld(layout, placed.x, placed.y);
        go.Transform.LocalScale = new Vector3(EnvelopeScale, EnvelopeScale, 1);
        var envelope = go.AddComponent<SpriteRenderer>();
        envelope.SortingOrder = placed.sortingOrder;
        var number = new GameObject("number", go.Transform);
        number.Transform.LocalPosition = NumberPlace;
        number.Transform.LocalScale = new Vector3(NumberScale, NumberScale, 1);
        var numberSprite = number.AddComponent<SpriteRenderer>();
        numberSprite.SortingOrder = placed.sortingOrder + 1;
        var bob = go.AddComponent<TuBiaoAnim>();
        bob.level = layout.levelId;
        bob.posX = go.Transform.LocalPosition.X;
        bob.maxY = StageLevelBuilder.ToWorld(layout, placed.x, placed.top).Y;
        bob.minY = StageLevelBuilder.ToWorld(layout, placed.x, placed.bottom).Y;
        bob.speed = placed.speed;
        level.envelopeSprite = envelope;
        level.envelopeNumSprite = numberSprite;
        level.adDatas = AdReviewDatas.Load(root.Runtime?.Resources);
    }
}
