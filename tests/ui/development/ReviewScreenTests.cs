using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework;
using Xunit;
using Star = Cartridge.UI.Development.ReviewCard.StarState;

namespace Cartridge.Tests.UI.Development;

/// <summary>The review screen: the four reviews roll in with their stars, OK applies the sales rule once.</summary>
[Collection(SerialCollection.Name)]
public sealed class ReviewScreenTests : IDisposable
{
    private const string Screen = GameScenes.ScreensCanvasPath + "/" + nameof(PanelReviews) + "/";
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ReviewScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private PanelReviews Panel => _game.Controller.GetUIPanel<PanelReviews>();

    private Game Released(params double[] scores)
    {
        var company = Manager.company;
        var game = new Game(company) { title = "Beat Rocket", genre = SingleInjectPre.Instance.General.getAvailableGenres(company)[0], totalSalesCash = 100000 };
        game.reviews = scores.Select(s => new ReviewType { score = (int)s }).ToList();
        company.gameLog.Add(game);
        var message = new Notification(Notification.tagReviews, string.Empty, string.Empty, 0);
        company.activeNotifications.Add(message);
        _game.ChangeState(GameStateReviews.staticStateName, new UIModalEnterParams { notification = message });
        return game;
    }

    [Fact]
    public void TheReviewsRollInAndOkAppliesTheSalesRuleOnceEvenOnADoubleClick()
    {
        var game = Released(7, 8, 6, 10);
        _script.Frames(2)
            .Expect(() => !Panel.buttonConfirm.Interactable)
            .Expect("Reviews for Beat Rocket", () => _script.TextAt(Screen + "header/title"))
            .Until(() => Panel.buttonConfirm.Interactable, 900)
            .Until(() => Panel.cards.All(c => c.IsDone), 900)
            .Expect("10", () => _script.TextAt(Screen + "body/content/cards/review3/score"))
            .Expect(() => Panel.cards[3].goHighscoreIcon.ActiveSelf);
        Panel.OnButtonConfirm();
        Panel.OnButtonConfirm();
        _script.Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(70000, game.totalSalesCash, 6);
        Assert.Empty(Manager.company.activeNotifications);
    }

    [Fact]
    public void MoreReviewsThanCardsStillLetTheScreenBeConfirmed()
    {
        Released(5, 6, 7, 8, 9);
        _script.Until(() => Panel.buttonConfirm.Interactable, 900).Click(Screen + "body/keys/confirm")
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
    }

    public static TheoryData<int, int, Star[]> Stars => new()
    {
        { 10, 0, new[] { Star.Full, Star.Full, Star.Full, Star.Full, Star.Full } },
        { 7, 2, new[] { Star.Full, Star.Full, Star.FullTowExtra, Star.HalfExtra, Star.Empty } },
        { 8, 3, new[] { Star.Full, Star.Full, Star.FullTowExtra, Star.FullExtra, Star.Empty } },
        { 1, 0, new[] { Star.Half, Star.Empty, Star.Empty, Star.Empty, Star.Empty } },
        { 1, 1, new[] { Star.HalfExtra, Star.Empty, Star.Empty, Star.Empty, Star.Empty } },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void StarsFillTwoPointsEachWithTheExtraScoreApart(int score, int extra, Star[] expected) =>
        Assert.Equal(expected, ReviewCard.StarStates(score, extra));
}
