/*
 * Tests how work points rise as bubbles from a staff member's figure and what they credit when the
 * flight ends: game points, contract remainder, research or removed bugs. Fixture builds a small
 * world with one hired member and a figure; a test records points through Spawn, moves time on by
 * hand with Run, then reads the totals. Time passes only through Tween.Tick, so nothing is
 * credited until Run is called. Tween's state is static and shared between tests, which is why the
 * fixture clears it at both ends. The last tests check a bubble's place on its layer and the
 * colour helpers.
 */
using Cartridge.Core.Model;
using Cartridge.Office.Animations;
using Cartridge.Office.Bubbles;
using Cartridge.Office.Figures;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Cartridge.World;
using Kestrune.Engine;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.Office;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters here
/// because Tween and BubbleFlight.Made are static: another test ticking at the same time would move
/// these flights.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class WorkPointBubbleTests
{
    private sealed class Fixture : IDisposable
    {
        // The figure's scene object needs an engine runtime.
        public readonly OfficeScene Scene = new();
        public readonly TestWorld World = new();
        public readonly Character Member;
        public readonly CharacterOverlay Figure;
        /// <summary>
        /// Starts well above the ids 7, 8 and 9 that tests give to points they add by hand, so the
        /// two kinds never clash in one member's list.
        /// </summary>
        private int _nextId = 100;

        public Fixture(bool grouped = true, int genreLevel = 1, float technologyEffect = 0)
        {
            // Drops tweens an earlier test may have left running; they would otherwise tick along
            // and show up in Tween.Live.
            Tween.Clear();
            World.Flags.GROUP_POINTS = grouped;
            // One plain level and one with the technology effect under test. With the default
            // arguments both entries are level 1 and the effect is 0, so no bonus comes into play.
            World.Config.gameGenreConfig = new GameGenreConfig
            {
                genreLevelConfig = new[]
                {
                    new GenreLevelConfig { currentLevel = 1 },
                    new GenreLevelConfig { currentLevel = genreLevel, gameGenreEffect = { technology = technologyEffect } },
                },
            };
            World.GameManager.company = World.Company;
            // An arbitrary id for the running game. A test changes it in mid-flight to make a
            // bubble belong to an earlier game.
            World.GameManager.gameId = 0.25;
            Member = World.Hire(3);
            Figure = new CharacterOverlay(Member) { gameManager = World.GameManager, gameFlags = World.Flags, gameGenre = World.GameGenre, general = World.General };
            Figure.Initialize();
        }

        /// <summary>
        /// Made on first use and set as the company's current game. Read it before points land if
        /// they are to go to a game, and leave it alone in a test that needs none, since reading it
        /// creates one.
        /// </summary>
        public Game Game
        {
            get
            {
                if (World.Company.currentGame != null) return World.Company.currentGame;
                var game = World.NewGame();
                game.genre = World.GameGenre.RPG;
                World.Company.currentGame = game;
                return game;
            }
        }

        /// <summary>Records a pending point as the work cycle does and asks the figure for its bubble.</summary>
        public SpawnedPoint Spawn(string type, double delay = 0)
        {
            // The point goes into the member's list before the figure is asked for a bubble, with
            // the same id in both, since crediting is tied to the pending entry: once it is gone,
            // a second bubble adds nothing.
            var point = new SpawnedPoint { duration = 1200, id = _nextId++, type = type, gameTime = World.GameManager.gameTime, delay = delay };
            Member.spawnedPoints.Add(point);
            if (type == "br") Figure.spawnBugRemovePoint(point.id, type, point.duration, point.delay);
            else Figure.spawnPoint(point.id, point.type, point.duration, point.delay);
            return point;
        }

        public static void Run(double ms)
        {
            // Steps of 50 ms, so a time that is no multiple of 50 is rounded up: Run(1300) makes
            // 26 ticks, Run(1310) would make 27.
            for (double t = 0; t < ms; t += 50) Tween.Tick(50);
        }

        public void Dispose()
        {
            Tween.Clear();
            World.Dispose();
            Scene.Dispose();
        }
    }

    [Theory]
    [InlineData(true, 1, 3)]
    [InlineData(false, 3, 1)]
    public void PointsOfOneTypeDuringARiseShareOneBubbleWhenGrouped(bool grouped, int bubbles, int weight)
    {
        using var f = new Fixture(grouped);
        var game = f.Game;
        for (int i = 0; i < 3; i++) f.Spawn("d");
        Assert.Equal(3, f.World.GameManager.spawnedPoints);
        // Several tweens can move one bubble, so the targets are made distinct before they are
        // counted.
        var visuals = Tween.Live.Select(t => t.target).OfType<SpawnedPointVisuals>().Distinct().ToList();
        Assert.Equal(bubbles, visuals.Count);
        Assert.All(visuals, v => Assert.Equal(weight, v.weight));
        if (grouped) Assert.Equal(1.4, visuals[0].targetScaleX, 6);

        // The flight lasts 1200 ms: at 1100 nothing has landed, at 1300 all three points have,
        // whether in one bubble or three.
        Fixture.Run(1100);
        Assert.Equal(0, game.designPoints);
        Fixture.Run(200);
        Assert.Equal(3, game.designPoints);
        Assert.Empty(f.Member.spawnedPoints);
        Assert.Equal(0, f.World.GameManager.spawnedPoints);
    }

    [Fact]
    public void APointShownTwiceByARebuildOrAfterALoadIsCreditedOnce()
    {
        using var f = new Fixture(grouped: false);
        var game = f.Game;
        var point = f.Spawn("t");
        // A rebuilt figure shows the pending point again with a fresh flight.
        var rebuilt = new CharacterOverlay(f.Member) { gameManager = f.World.GameManager, gameFlags = f.World.Flags, gameGenre = f.World.GameGenre };
        rebuilt.Initialize();
        // Same id as the first bubble, so two flights now carry one pending point; whichever ends
        // first takes it off the list.
        rebuilt.spawnPoint(point.id, point.type, point.duration, 0);
        Fixture.Run(1500);
        Assert.Equal(1, game.technologyPoints);

        // After a save and load the point is pending again in the loaded member: it counts once there too.
        var saved = new SpawnedPointsSerializer().save(new SpawnedPoint { duration = 1200, id = 9, type = "t", gameTime = 0, delay = 0 });
        var loaded = new SpawnedPointsSerializer().load(saved);
        Assert.Equal((1200d, 9, "t", 0d, 0d), (loaded.duration, loaded.id, loaded.type, loaded.gameTime, loaded.delay));
        f.Member.spawnedPoints.Add(loaded);
        f.Figure.spawnPoint(loaded.id, loaded.type, loaded.duration, 0);
        f.Figure.spawnPoint(loaded.id, loaded.type, loaded.duration, 0);
        Fixture.Run(1500);
        Assert.Equal(2, game.technologyPoints);
    }

    [Fact]
    public void AFractionalCountGivesOneMoreBubbleAndAPointWhoseBubbleNeverCameCountsOnceWhenDropped()
    {
        using var f = new Fixture(grouped: false);
        var game = f.Game;
        // The count 2.5 gives three points, the half being made a whole one.
        WorkPoints.spawnPoints(f.Member, f.Figure, 2.5, "d", 0, 0);
        Assert.Equal(3, f.Member.spawnedPoints.Count);
        Fixture.Run(1500);
        Assert.Equal(3, game.designPoints);

        // A point saved in flight and loaded without its bubble: it is still pending when it is long overdue.
        f.Member.spawnedPoints.Add(new SpawnedPoint { id = 7, type = "d", duration = 1200, delay = 300, gameTime = 0 });
        // Point 7 is due at 0 + 300 delay + 1200 duration = 1500. The last argument is the time it
        // is judged by: at 1400 it stays pending, at 1500 it is credited and dropped without any
        // bubble.
        WorkPoints.spawnPoints(f.Member, f.Figure, 1, "t", 0, 1400);
        Assert.Equal(3, game.designPoints);
        WorkPoints.spawnPoints(f.Member, f.Figure, 1, "t", 0, 1500);
        Assert.Equal(4, game.designPoints);
        Assert.DoesNotContain(f.Member.spawnedPoints, p => p.id == 7);
        Fixture.Run(1500);
        Assert.Equal((4, 2), (game.designPoints, game.technologyPoints));

        // Shown again after a rebuild, a pending point still counts once.
        f.Member.spawnedPoints.Add(new SpawnedPoint { id = 8, type = "d", duration = 1200, gameTime = 3000 });
        WorkPoints.refreshPoints(f.Member, f.Figure);
        WorkPoints.refreshPoints(f.Member, f.Figure);
        Fixture.Run(1500);
        Assert.Equal(5, game.designPoints);
    }

    [Fact]
    public void ABubbleOfAnEarlierGameCreditsNothing()
    {
        using var f = new Fixture();
        var game = f.Game;
        f.Spawn("d");
        // Changed while the bubble is in the air, so the id it set out with no longer matches when
        // it lands.
        f.World.GameManager.gameId = 0.75;
        Fixture.Run(1500);
        Assert.Equal(0, game.designPoints);
    }

    [Theory]
    [InlineData(2, 0.5f, 2, 2)]
    [InlineData(3, 0.5f, 2, 3)]
    [InlineData(3, 0.5f, 1, 1)]
    public void TechnologyGetsTheGenreBonusFromLevelThree(int genreLevel, float effect, int weight, int expected)
    {
        using var f = new Fixture(genreLevel: genreLevel, technologyEffect: effect);
        var game = f.Game;
        // The bonus needs the genre's reached level as well as the configured effect. At level 3 a
        // grouped bubble of two gives 2 + 2 × 0.5 = 3, while a single point's 1.5 is cut to 1; at
        // level 2 the same effect adds nothing.
        f.World.GameGenre.AddGameGenreLevel(new GameGenreLevel { id = game.genre.id, level = genreLevel });
        for (int i = 0; i < weight; i++) f.Spawn("t");
        Fixture.Run(1500);
        Assert.Equal(expected, game.technologyPoints);
    }

    [Fact]
    public void DuringContractWorkPointsLowerTheContractsDisplayedRemainder()
    {
        using var f = new Fixture();
        // No game may be current here, and f.Game is not read because it would make one. Two t
        // points take 10 down to 8, one d point takes 10 to 9, and r goes to the company's
        // research.
        f.World.Company.currentGame = null;
        var contract = new ProjectContract { visualTRemaining = 10, visualDRemaining = 10 };
        f.World.GameManager.currentContract = contract;
        f.Spawn("t");
        f.Spawn("t");
        f.Spawn("d");
        f.Spawn("r");
        Fixture.Run(1500);
        Assert.Equal((8d, 9d), (contract.visualTRemaining, contract.visualDRemaining));
        Assert.Equal(1, f.World.Company.researchPoints);
    }

    [Fact]
    public void ABugRemovalTakesOneBugAtHalfItsDurationAfterItsDelay()
    {
        using var f = new Fixture();
        var game = f.Game;
        game.bugs = 5;
        f.Spawn("br", delay: 200);
        f.Spawn("br", delay: 200);
        // Each removal acts at 200 delay + half of 1200 = 800 ms, so at 750 all five bugs remain
        // and at 850 both have taken one. The long run after that shows the flight's end takes no
        // more.
        Fixture.Run(750);
        Assert.Equal(5, game.bugs);
        Fixture.Run(100);
        Assert.Equal(3, game.bugs);
        Fixture.Run(2000);
        Assert.Equal(3, game.bugs);
        Assert.Equal(0, f.World.GameManager.spawnedPoints);
    }

    [Fact]
    public void AnEndedBubbleIsTakenAgainForTheNextPointAndEachCreditsOnlyItsOwn()
    {
        using var f = new Fixture();
        var game = f.Game;
        // The count is static and carries over from other tests, so only its growth during the
        // loop is compared.
        int made = BubbleFlight.Made;
        for (int i = 0; i < 10; i++)
        {
            f.Spawn(i % 2 == 0 ? "d" : "t");
            var bubble = f.Figure.spawnPointVisuals[i % 2 == 0 ? "d" : "t"];
            Assert.False(bubble.destroyed);
            Assert.Equal(f.Member.spawnedPoints.Single().id, bubble.ids.Single());
            // Past the 1200 ms flight, so the bubble has ended before the next point asks for one;
            // overlapping flights would need more than one.
            Fixture.Run(1300);
            Assert.True(bubble.destroyed);
        }
        // One bubble in the air at a time: one flight serves them all.
        Assert.InRange(BubbleFlight.Made - made, 0, 1);
        Assert.Equal((5, 5), (game.designPoints, game.technologyPoints));
        Assert.Empty(f.Member.spawnedPoints);
        Assert.Equal(0, f.World.GameManager.spawnedPoints);
    }

    [Fact]
    public void BubblesShowOnTheLayerUntilTheirFadeEnds()
    {
        using var f = new Fixture();
        var layer = new GameObject("layer").AddComponent<SpawnedPointsLayer>();
        var bubble = new SpawnedPointVisuals { layer = layer, color = StringExtensions.Design };
        bubble.ApplyProperties(new Tween.Properties { x = 3, alpha = 0.5 });
        Assert.Same(bubble, Assert.Single(layer.Bubbles));
        Assert.Equal((3d, 0.5), (bubble.x, bubble.alpha));
        // Null properties stand for the end of the fade: the bubble is marked destroyed and leaves
        // the layer it joined when its first properties were applied.
        bubble.ApplyProperties(null);
        Assert.True(bubble.destroyed);
        Assert.Empty(layer.Bubbles);
    }

    [Theory]
    [InlineData("#FFA500", 255, 165, 0)]
    [InlineData("#00BFFF", 0, 191, 255)]
    [InlineData("#006AFF", 0, 106, 255)]
    [InlineData("#FF6A00", 255, 106, 0)]
    [InlineData("x102030", 16, 32, 48)]
    public void ColoursAreTheCachedFourOrReadAsHex(string text, int r, int g, int b)
    {
        var c = StringExtensions.ToColor(text);
        // Channels run from 0 to 1, so they are scaled by 255 and rounded to undo float error;
        // alpha is expected full throughout. For x102030 the hex pairs 10, 20 and 30 give 16, 32
        // and 48.
        Assert.Equal((r, g, b, 255), ((int)Math.Round(c.R * 255), (int)Math.Round(c.G * 255), (int)Math.Round(c.B * 255), (int)Math.Round(c.A * 255)));
        if (text.StartsWith('x')) Assert.Equal(c, StringExtensions.ToColorSlow("##102030"));
    }

    [Theory]
    [InlineData("t", "#00BFFF")]
    [InlineData("e", "#00BFFF")]
    [InlineData("d", "#FFA500")]
    [InlineData("b", "#FF6A00")]
    [InlineData("br", "#FF6A00")]
    [InlineData("r", "#006AFF")]
    public void EachPointTypeHasItsBubbleColour(string type, string colour) => Assert.Equal(colour, StringExtensions.ColourOfType(type));
}
