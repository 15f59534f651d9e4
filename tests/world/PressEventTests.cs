/*
 * Plays the computer club invitation and the press interviews, and checks what each answer does to
 * hype, fans and secrecy. A test prepares the company through EventFixture, gets a notification by
 * firing the event, asking its definition or building it by hand, then answers with an option
 * index and reads the flags and the queued notifications. Several results depend on random draws,
 * so NextDraws reads the coming values, or SkipUntilNextDraw moves on to a fitting one, before the
 * answer uses them. Reading them after the answer would give different draws from those behind the
 * result.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Releases;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>The press while a game is in development: the club, the local paper, the interviews and their questions.</summary>
[Collection(GameWorldCollection.Name)]
public class PressEventTests
{
    /// <summary>
    /// Makes the new game the company's current one, so interview events and hype have a game to
    /// act on.
    /// </summary>
    private static Game InDevelopment(EventFixture f)
    {
        var game = f.World.NewGame();
        game.title = "Next One";
        game.state = GameState.development;
        game.gameSize = "small";
        f.Company.currentGame = game;
        return game;
    }

    /// <summary>
    /// Sets the interview source directly, for tests that do not fire the enquiry that would choose
    /// one. Its name becomes the header of the articles and questions.
    /// </summary>
    private static void Outlet(EventFixture f) =>
        f.Company.flags.interviewSource = new InterviewSource { name = "Game Weekly", author = "Ann Reed", type = "magazine" };

    [Fact]
    public void TheClubsHypeGoesToTheNextGameWithoutOneInDevelopment()
    {
        using var f = new EventFixture(games: 2);
        Assert.True(f.Due(DecisionNotifications.HobbyComputerClubId));
        // The club is due at the fixture's starting week but no longer in week 48, so the week
        // goes back to 10 before firing.
        f.Company.currentWeek = 48;
        Assert.False(f.Due(DecisionNotifications.HobbyComputerClubId));
        f.Company.currentWeek = 10;

        var invitation = f.Fire(DecisionNotifications.HobbyComputerClubId);
        Assert.False(f.Due(DecisionNotifications.HobbyComputerClubId));
        double r = f.NextDraws(1)[0];
        f.Answer(invitation, 0);

        // With no game in development the hype waits in a company flag. A draw of 0.4 gives 8 + 2
        // = 10.
        Assert.Equal(8 + 5 * r, f.Company.flags.nextGameHypeBonus, 9);
        Assert.Contains(f.Company.notifications, n => n.weeksUntilFired == 2 && n.previewTextLocaKey == "Developer Meetup");
    }

    /// <summary>
    /// The flag is the secrecy before the refusal: a company at 1 goes to 2 with plain hype, one at
    /// 2 goes to 3 with double hype.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ARefusedInterviewWritesTheArticleOnHalfTheDrawsWithDoubleHypeForASecretiveCompany(int? secrecy, bool doubled)
    {
        using var f = new EventFixture();
        InDevelopment(f);
        Outlet(f);
        f.Company.gameLog[0].score = 8;
        // Adding to null gives null, so a company without a secrecy count is expected to stay
        // without one.
        int? after = secrecy + 1;
        f.Company.flags.secrecy = secrecy;
        var enquiry = new Notification { sourceId = DecisionNotifications.GameInterviewId, options = new List<string> { "Agree", "Decline" } };

        f.SkipUntilNextDraw(r => r < 0.5);
        f.Answer(enquiry, 1);
        Assert.Empty(f.Company.notifications);
        Assert.Equal(after, f.Company.flags.secrecy);

        // The first refusal has already raised the count, so it is put back before the second.
        f.Company.flags.secrecy = secrecy;
        f.SkipUntilNextDraw(r => r >= 0.5);
        // The first draw decides whether there is an article, the second sets its hype and the
        // third its delay.
        var draws = f.NextDraws(3);
        f.Answer(enquiry, 1);
        var article = Assert.Single(f.Company.notifications);
        Assert.Equal(after, f.Company.flags.secrecy);
        // A second draw of 0.5 gives 30 before the size factor, or 60 when doubled.
        double hype = (draws[1] * 20 + 20) * f.World.General.getGameSizePointsFactor(f.Company.currentGame) * (doubled ? 2 : 1);
        // A half rounds to the even neighbour, so 30.5 would become 30.
        Assert.Equal(Math.Round(hype, MidpointRounding.ToEven), article.actions.Single().data.amount);
        Assert.Equal(0.2 + 0.2 * draws[2], article.weeksUntilFired, 9);
        Assert.Equal("Game Weekly", article.header);
    }

    [Fact]
    public void AgreeingLowersSecrecyAndAsksAQuestionNext()
    {
        using var f = new EventFixture();
        f.Company.fans = 20_000;
        var game = InDevelopment(f);
        f.Manager.state = Cartridge.Core.Simulation.GameManagerState.Idle;
        var enquiry = f.Fire(DecisionNotifications.GameInterviewId) ?? throw new Xunit.Sdk.XunitException("no enquiry");
        Assert.NotNull(f.Company.flags.interviewSource);
        // Set after firing, so that the drop to 0 is due to the answer.
        f.Company.flags.secrecy = 1;

        f.Answer(enquiry, 0);

        Assert.Equal(0, f.Company.flags.secrecy);
        // The question is already among the active notifications, not queued with the articles,
        // and either of the two questions may come.
        var question = f.Company.activeNotifications.First();
        Assert.Contains(question.sourceId, new[] { DecisionNotifications.GameInterviewQ1Id, DecisionNotifications.GameInterviewQ2Id });
        Assert.Equal(f.Company.flags.interviewSource.name, question.header);
        Assert.NotNull(game);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSecondQuestionsAnswerBringsFansAndHypeOnlyWhenRight(int option)
    {
        using var f = new EventFixture();
        Cartridge.Tests.Balance.ShippedCatalogues.Fill(f.World);
        var game = InDevelopment(f);
        game.genre = f.World.GameGenre.Action;
        Outlet(f);
        var question = f.Definition(DecisionNotifications.GameInterviewQ2Id).getNotificationGame(f.Company, game);
        Assert.Equal(3, question.options.Count);
        Assert.DoesNotContain("{", string.Join(" ", question.options) + question.text);
        // Building the question stores its options and the right answer on the game. Which option
        // is right is read from there, so each row works out for itself whether it was right.
        var stored = game.flags.gameInterviewQ2;
        bool right = option == stored.correctOption;

        f.Answer(question, option);

        var article = Assert.Single(f.Company.notifications);
        var fans = article.actions.Where(a => a.type == "adjustFans").ToList();
        var hype = article.actions.Where(a => a.type == "adjustHype").ToList();
        // The last option gives an article without effects. Of the others, the right one brings
        // fans and 5 to 45 hype, a wrong one exactly 5 hype and no fans.
        if (option == 2)
        {
            Assert.Empty(article.actions);
        }
        else
        {
            Assert.Equal(right ? 1 : 0, fans.Count);
            var amount = Assert.Single(hype).data.amount;
            if (right) Assert.InRange(amount, 5, 45);
            else Assert.Equal(5, amount);
        }
        Assert.Contains(f.Company.activeNotifications, n => n.header == "Game Weekly");
    }

    [Fact]
    public void TheSecondQuestionIsAskedEvenWhenNoAreaMattersMuchForTheGenre()
    {
        using var f = new EventFixture();
        Cartridge.Tests.Balance.ShippedCatalogues.Fill(f.World);
        var game = InDevelopment(f);
        game.genre = f.World.GameGenre.Action;
        Outlet(f);
        // Every area weighs below 0.9 for the genre: the weightiest of them stands in as the right answer.
        var areas = f.World.Missions.DevMissions;
        // The weights rise by 0.01 from area to area, so there is one clear weightiest, and all
        // six values of an area are equal, so the genre makes no difference.
        for (int i = 0; i < areas.Count; i++) areas[i].genreWeightings = new GenreWeightings(Enumerable.Repeat(0.5 + i * 0.01, 6).ToList());
        int before = f.Company.randomCalled;
        var question = f.Definition(DecisionNotifications.GameInterviewQ2Id).getNotificationGame(f.Company, game);
        // Exactly three draws may be used, even though no area reaches the usual weight.
        Assert.Equal(before + 3, f.Company.randomCalled);
        Assert.Equal(DecisionNotifications.GameInterviewQ2Id, question.sourceId);
        Assert.NotEqual(game.flags.gameInterviewQ2.option1, game.flags.gameInterviewQ2.option2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMatureGameInterviewStartsTheSecrecyCountAndItsArticleBringsTheHype(int option)
    {
        using var f = new EventFixture();
        var game = InDevelopment(f);
        var boss = f.Company.PlayerCharacter;
        boss.efficiency = 0.5;
        var enquiry = f.Fire(DecisionNotifications.FirstMatureGameId);
        Assert.Equal(0, enquiry.weeksUntilFired);
        double r = f.NextDraws(1)[0];

        f.Answer(enquiry, option);

        Assert.Equal(option == 0 ? 0 : 1, f.Company.flags.secrecy);
        // The hype is held in a flag until the article comes a week later. A draw of 0.5 gives 11
        // for agreeing and 4 for declining.
        Assert.Equal(option == 0 ? 5 + 12 * r : 2 + 4 * r, f.Company.flags.interviewHypePointsBonus, 9);
        // Agreeing lifts the player's efficiency by 0.3; declining leaves it at 0.5.
        Assert.Equal(option == 0 ? 0.8 : 0.5, boss.efficiency, 9);
        var article = Assert.Single(f.Company.notifications);
        Assert.Equal((1d, DecisionNotifications.FirstMatureGameCallbackId), (article.weeksUntilFired, article.sourceId));
        double hype = game.hypePoints;
        // Answering the article moves the held hype to the game and empties the flag, so it cannot
        // be added twice.
        f.Answer(article, 0);
        Assert.Equal(hype + (option == 0 ? 5 + 12 * r : 2 + 4 * r), game.hypePoints, 9);
        Assert.Equal(0, f.Company.flags.interviewHypePointsBonus);
    }
}
