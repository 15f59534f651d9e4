/*
 * Checks how an animation record becomes frames on screen. SheetRecords.Make builds small records,
 * SpriteSheetX turns each into named frame lists and sprite instances, and the assertions read
 * back frame numbers, sorting orders, positions and the sprite shown. The last tests load the
 * generated catalogue through AnimationSpriteSheets, build a sheet from each record in it, and
 * check the record's own lookups by phase and by token pair. Each test opens an OfficeScene first,
 * and where expected trouble is reported rather than thrown, it is read from scene.Problems.
 */
using Cartridge.Office.Animations;
using Cartridge.Office.Sprites;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Office;

public class SpriteSheetTests
{
    /// <summary>
    /// A pair counts from its first to its second value, up or down, and each number is halved with
    /// the remainder dropped: 9, 8, 7, 6, 5 becomes 4, 4, 3, 3, 2, so the repeats keep the list's
    /// length. The "12-tea-front-male" folder keeps its numbers. A single value is taken as it
    /// stands (7 stays 7), equal ends give one halved frame (3, 3 gives 1), and a third value is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("staff", new[] { 9, 5 }, new[] { 4, 4, 3, 3, 2 })]
    [InlineData("12-tea-front-male", new[] { 9, 5 }, new[] { 9, 8, 7, 6, 5 })]
    [InlineData("staff", new[] { 7 }, new[] { 7 })]
    [InlineData("staff", new[] { 3, 3 }, new[] { 1 })]
    [InlineData("staff", new[] { 2, 6, 0 }, new[] { 1, 1, 2, 2, 3 })]
    [InlineData("staff", new[] { 0, 7 }, new[] { 0, 0, 1, 1, 2, 2, 3, 3 })]
    public void RangesBecomeFrameListsHalvedUnlessTheFolderIsExempt(string folder, int[] range, int[] frames)
    {
        using var scene = new OfficeScene();
        var sheet = new SpriteSheetX(SheetRecords.Make(16, folder, loop: range.ToList()), 0);
        var loop = sheet.getAnimation("loop");
        Assert.Equal(frames, loop.frames);
        // A list of two or more frames names itself as its successor and so repeats; a one-frame
        // list has no successor.
        Assert.Equal(frames.Length >= 2 ? "loop" : null, loop.next);
        Assert.Equal(1, loop.frequency);
    }

    [Fact]
    public void OnlyPhasesWithRangesExistInTheirOrder()
    {
        using var scene = new OfficeScene();
        // The phases are passed as end, loop, all but come back as all, loop, end, so the order
        // belongs to the sheet and not to the caller.
        var sheet = new SpriteSheetX(SheetRecords.Make(16, end: new() { 1 }, loop: new() { 0, 3 }, all: new() { 0, 15 }), 0);
        Assert.Equal(new[] { "all", "loop", "end" }, sheet.AnimationNames);
        Assert.Null(sheet.getAnimation("start"));
        Assert.Null(sheet.getAnimation(""));
        Assert.Null(sheet.getAnimation(null));
        Assert.Equal(16, sheet.getNumFrames());
        // With a phase name the count is the length of that phase's list, 4 for the range 0 to 3;
        // without one it is the record's own 16. A missing phase counts as 0.
        Assert.Equal(4, sheet.getNumFrames("loop"));
        Assert.Equal(0, sheet.getNumFrames("start"));
    }

    [Fact]
    public void ParentingOrdersInstancesAfterTheParentsChildrenTeaCupsAtTheirOwnOrder()
    {
        using var scene = new OfficeScene();
        var parent = new GameObject("figure");
        // Both children must exist before SetParent, because the sorting orders asserted below
        // count them.
        new GameObject("a", parent.Transform);
        new GameObject("b", parent.Transform);
        var sheet = new SpriteSheetX(SheetRecords.Make(4, loop: new() { 0, 3 }, templates: new[] { "x", "y", "0-kestrune-custom-folder_teacup" }), 4000);
        sheet.SetParent(parent.Transform);
        // The base order 4000 plus the two children already there gives 4002, then 4003 for the
        // next instance. The teacup template takes 2090 whatever the base is.
        Assert.Equal(new[] { 4002, 4003, 2090 }, sheet.spriteAnimation.Select(s => s.spriteRenderer.SortingOrder));
        Assert.All(sheet.spriteAnimation, s => Assert.Equal(new System.Numerics.Vector3(2, 2, 1), s.Transform.LocalScale));
    }

    [Fact]
    public void FramesOutOfRangeChangeNothing()
    {
        using var scene = new OfficeScene();
        var sheet = new SpriteSheetX(SheetRecords.Make(4, loop: new() { 0, 3 }), 0);
        var renderer = sheet.spriteAnimation[0].spriteRenderer;
        // With four frames the valid numbers are 0 to 3. An invalid number must neither throw nor
        // blank the renderer: before any valid frame the sprite stays null, and after frame 2 it
        // stays the sprite of frame 2.
        sheet.SetAnimationFrame(-1);
        Assert.Null(renderer.Sprite);
        sheet.SetAnimationFrame(2);
        var shown = renderer.Sprite;
        Assert.Same(sheet.spriteAnimation[0].Sprites[2], shown);
        sheet.SetAnimationFrame(4);
        Assert.Same(shown, renderer.Sprite);
    }

    [Theory]
    [InlineData("idleLoopBacktAunt(Clone)", 0f, 0f)]
    [InlineData("thinkingFrontAunt(Clone)", -0.021f, 0.068f)]
    [InlineData("idleLoopBackAunt(Clone)", 5f, 5f)]
    public void SpecialStaffInstancesTakeTheirTablePosition(string instanceName, float x, float y)
    {
        using var scene = new OfficeScene();
        // The template is named without "(Clone)", while the positions in the rows above belong to
        // the instance made from it, whose name has the suffix.
        var sheet = new SpriteSheetX(SheetRecords.Make(2, loop: new() { 0, 1 }, templates: instanceName.Replace("(Clone)", "")), 0);
        var instance = sheet.spriteAnimation[0];
        // The value 5 is no position; it marks the row whose instance is expected to stay at the
        // origin.
        if (x == 5f) Assert.Equal(System.Numerics.Vector3.Zero, instance.Transform.Position);
        else Assert.Equal(new System.Numerics.Vector3(x, y, 0), instance.Transform.Position);
    }

    [Fact]
    public void ARecordWithoutSpriteDataGivesASheetThatShowsNothing()
    {
        using var scene = new OfficeScene();
        // The count of 5 and the loop range are set but no sprite data is, so the frame count must
        // come from the record while there is no instance to draw on.
        var record = new BitmapAnimationData { fieldName = "bare", frames = new BitmapAnimationData.Frames { count = 5 }, animations = { loop = new() { 0, 3 } } };
        var sheet = new SpriteSheetX(record, 0);
        Assert.Empty(sheet.spriteAnimation);
        Assert.Equal(5, sheet.getNumFrames());
        sheet.SetAnimationFrame(1);
        Assert.Contains(scene.Problems, p => p.Contains("No visual generated for"));
        Assert.Contains(scene.Problems, p => p.Contains("data.SpriteAnimationsData.Count == 0. data.fieldName: bare"));
        // A null record is accepted as well, and gives zero frames and no animations.
        var none = new SpriteSheetX(null, 0);
        Assert.Equal(0, none.getNumFrames());
        Assert.Null(none.getAnimation("loop"));
    }

    [Fact]
    public void TheCatalogueServesTheGeneratedSheetsByKeyAndPosition()
    {
        using var scene = new OfficeScene();
        var sheets = AnimationSpriteSheets.Load(scene.Runtime.Resources);
        Assert.Equal(352, sheets.Count);
        // Properties, string keys and list positions must lead to the same record objects; 351 is
        // the last position of the 352. Keys are case-sensitive, and an unknown one gives null
        // without reporting a problem.
        Assert.Same(sheets.GetAll()[351], sheets.idleLoopFrontAunt_body);
        Assert.Same(sheets.GetAll()[312], sheets.thinkingFrontRobot_pants);
        Assert.Same(sheets["notepadImage"], sheets.notepadImage);
        Assert.Null(sheets["NotepadImage"]);
        Assert.Equal(AnimationSpriteSheets.Names, sheets.GetAll().Select(r => r.fieldName));
        Assert.Empty(scene.Problems);
        // Every sheet's phases have rates and every sheet's frames resolve to images through the engine's resources.
        foreach (var record in sheets.GetAll())
        {
            var sheet = new SpriteSheetX(record, 0);
            Assert.NotEmpty(sheet.spriteAnimation);
            Assert.Equal(record.frames.count, sheet.spriteAnimation[0].Sprites.Count);
            foreach (var name in sheet.AnimationNames) Assert.True(record.targetFPS[name] > 0, record.fieldName + " " + name);
            Assert.True(sheet.getAnimation("loop").frames.All(f => f >= 0 && f < sheet.getNumFrames()), record.fieldName);
            // Each sheet is destroyed before the next is built, so the instances of all 352 don't
            // pile up in one scene.
            sheet.Destroy();
        }
    }

    [Fact]
    public void PhaseRatesAreReadByExactPhaseName()
    {
        using var scene = new OfficeScene();
        var rates = new BitmapAnimationData.TargetFPS { start = 1, loop = 2, end = 3, all = 4 };
        // "Loop" with a capital matches no phase: it yields 0 and reports a problem instead of
        // throwing.
        Assert.Equal(new[] { 1, 2, 3, 4, 0 }, new[] { "start", "loop", "end", "all", "Loop" }.Select(k => rates[k]));
        Assert.Contains(scene.Problems, p => p.Contains("Invalid key: Loop. Returning 0."));
        var record = new BitmapAnimationData();
        var pair = new BitmapAnimationData.TokenPair("f", "a");
        // The first request for a pair creates its entry. A second, separately built pair with the
        // same two strings finds that entry again, so pairs are compared by value and the list
        // still holds one.
        var entry = record.GetSpriteAnimationData(pair);
        Assert.Same(entry, record.GetSpriteAnimationData(new BitmapAnimationData.TokenPair("f", "a")));
        Assert.Single(record.SpriteAnimationsData);
        Assert.Equal("f_a", pair.ToString());
    }
}
