using System.Numerics;
using Cartridge.Office.Animations;
using Cartridge.Services.Adverts;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>Puts a level's advert envelope into its scene: the envelope with its level number, bobbing in its level,
/// and the advert-level records it shows. It is the advert hotspot, with a play mark while a video offer waits, and
/// beside it stands the loan advert's warning, hidden until a repayment reminder is up.</summary>
public static class LevelEnvelopeBuilder
{
    /// <summary>The key shown on the envelope while a project can start.</summary>
    public const string PlayIcon = "icons/icon_project_start";

    private const float EnvelopeScale = 0.85f;
    private static readonly Vector3 NumberPlace = new(0.34f, -0.22f, 0);
    private const float NumberScale = 0.45f;
    private static readonly Vector3 PlayPlace = new(-0.36f, -0.26f, 0);
    private const float PlayScale = 0.4f;
    private static readonly Vector2 HotspotSize = new(1.3f, 1.1f);
    private const float LoanScale = 0.7f;
    // Left of the envelope, in layout pixels.
    private const float LoanOffsetX = -130;

    /// <summary>The tags of the advert and loan-advert hotspots (the office screen routes taps on them).</summary>
    public const string AdvertTag = "advert", LoanTag = "adBailout";

    public static void Build(OfficeLevelLayout layout, Transform root, StageLevel level)
    {
        var placed = layout.envelope;
        if (placed == null) return;
        var go = new GameObject("envelope", root) { Tag = AdvertTag };
        go.Transform.LocalPosition = StageLevelBuilder.ToWorld(layout, placed.x, placed.y);
        go.Transform.LocalScale = new Vector3(EnvelopeScale, EnvelopeScale, 1);
        var envelope = go.AddComponent<SpriteRenderer>();
        envelope.SortingOrder = placed.sortingOrder;
        // The level number and the play mark show with the envelope only.
        var marks = new GameObject("marks", go.Transform);
        var number = new GameObject("number", marks.Transform);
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
        envelope.Color = new Color(1, 1, 1, 0);
        var play = new GameObject("play", marks.Transform);
        play.Transform.LocalPosition = PlayPlace;
        play.Transform.LocalScale = new Vector3(PlayScale, PlayScale, 1);
        var playSprite = play.AddComponent<SpriteRenderer>();
        playSprite.SortingOrder = placed.sortingOrder + 2;
        playSprite.Sprite = root.Runtime?.Resources?.LoadSprite(PlayIcon);
        marks.SetActive(false);
        var box = go.AddComponent<Collider2D>();
        box.Size = HotspotSize;
        box.Enabled = false;
        var hotspot = go.AddComponent<Btn>();
        hotspot.isAdvert = true;
        hotspot.level = layout.levelId;
        hotspot.box = box;
        hotspot.anim = marks;
        hotspot.render = envelope;
        BuildLoanWarning(layout, root, placed);
        level.envelopeSprite = envelope;
        level.envelopeNumSprite = numberSprite;
        level.adDatas = AdReviewDatas.Load(root.Runtime?.Resources);
    }

    // The warning of a due loan repayment: a money sign the office shows while the bank's reminder is up.
    private static void BuildLoanWarning(OfficeLevelLayout layout, Transform root, OfficeLevelLayout.Envelope placed)
    {
        var go = new GameObject("loanWarning", root) { Tag = LoanTag };
        go.Transform.LocalPosition = StageLevelBuilder.ToWorld(layout, placed.x + LoanOffsetX, placed.y);
        go.Transform.LocalScale = new Vector3(LoanScale, LoanScale, 1);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = placed.sortingOrder;
        sprite.Sprite = root.Runtime?.Resources?.LoadSprite("icons/notification_moneyrelatedpenalty");
        go.AddComponent<Collider2D>().Size = HotspotSize;
        go.SetActive(false);
    }
}
