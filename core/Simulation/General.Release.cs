/*
 * Ends work on a company's current game, either by releasing it or by discarding it. A release
 * marks the game as released, has it reviewed and its sales calculated, and then uses the mean
 * review score for the score counters and the genre experience. Only after that does the game
 * leave company.currentGame, followed by the contract and title checks. Both ways out copy the
 * game's feature responsibilities to the company and close a running game contract.
 */
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Cartridge.Tutorial.Guides;
using Cartridge.World;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Core.Simulation;

public partial class General
{
    /// <summary>Releases the company's current game: reviews, sales, game log, genre experience and the counters that follow.</summary>
    public void releaseGame(Company company, NoviceGuidanceType guide)
    {
        var game = company.currentGame;
        _abv.fire(this, ABV.eventKeys.gameplay.beforeReleaseGame, new { company, game });
        game.state = GameState.released;
        // The release falls in the whole week after the current one: weeks 10.0 and 10.6 both give
        // 11.
        game.releaseWeek = (int)Math.Floor(company.currentWeek) + 1;

        if (company.flags.trends != null && _gameManager.fluencyTrendAchievement && FollowsTrend(game, company.flags.trends.currentTrend))
        {
            company.fluencyTrendAchievement += 1;
        }

        foreach (var member in company.staff)
        {
            // Adds the share of the work the member did, not a whole game; staff without a
            // recorded contribution gain nothing.
            if (game.flags.staffContribution.ContainsKey(member.id)) member.flags.gamesContributed += game.getRatioWorked(member);
        }

        _tutorial.gameReleased();
        _reviews.reviewGame(company, guide);
        _sales.calculateSales(company, game);
        _gameManager.AddTopicSaturation(game);

        double score = getAverageReviewScore(game);
        // Counts a run, not a total: scores of 2, 2.5 and 7 leave 1, 2 and 0. A game without
        // reviews averages 0 and so extends the run.
        company.gameScoreLess3Achievement = score < 3 ? company.gameScoreLess3Achievement + 1 : 0;
        CountTowardsCleaner(score);

        foreach (var platform in company.licencedPlatforms.Where(p => game.platforms.Any(own => own.id == p.id)))
        {
            // A platform not counted before leaves released at 0, so its first game stores 1.
            company.gameCraftSameConsoleAchievement.TryGetValue(platform.id, out int released);
            company.gameCraftSameConsoleAchievement[platform.id] = released + 1;
        }

        // Tested before the game joins the log, because the empty log is what marks a first
        // release.
        if (company.gameLog.Count == 0)
        {
            company.researchEnabled = true;
            company.availableResearch.AddRange(_dataStore.settings.achievementCurrentLevel < 4 ? _research.BasicItems : _research.BasicItemsAchievement);
            // At week 10.6 the release week is 11, so the value passed is 11 - 10.6 + 1.4 = 1.8.
            _tutorial.firstGameFinished(game.releaseWeek - company.currentWeek + 0.4 + 1);
        }
        company.gameLog.Add(game);
        gameGenreLevelExpAdd(company, game);

        var last = company.gameLog[company.gameLog.Count - 1];
        AnalyticsEventManager.gameScore((int)last.score, TopicTier(last.topic), last.topic?.topicSaturation ?? 0);

        if (!company.flags.contractsEnabled && _taskManager.GetMainTaskData((int)MainTaskId.machineLearning) > 1) _gameManager.enableContracts();
        // A new dictionary, so later changes to the company's entries leave the finished game's
        // record alone.
        company.flags.featureResponsibility = new Dictionary<string, int>(game.flags.featureResponsibility);
        if (game.flags.mmo) _gameManager.currentGameIsMMO = true;
        company.currentGame = null;

        var contract = _gameManager.currentContract;
        // The argument is true when the target is missed: with minScore 6, a score of 5 gives true
        // and 6 gives false. It compares game.score, not the review mean used above.
        if (contract != null && contract.type == ProjectContract.typeGameContract) _gameManager.finishContract(game.score < contract.minScore);

        if (IsHiddenTitle(game.title, _gameFlags.HIDDEN_TITLE_MODE_TITLE)) company.flags.hiddenTitleMode = true;
        else if (IsHiddenTitle(game.title, _gameFlags.BANKRUPTCY_IMMUNE_TITLE)) company.flags.bankruptcyImmune = true;

        _abv.fire(this, ABV.eventKeys.gameplay.afterReleaseGame, new { company, game });
        if (_taskManager.CurrentDilyId == DailyTaskId.newGame) _taskManager.DailyNewGame(game);
    }

    // An empty setting switches the title off; the match is exact.
    private static bool IsHiddenTitle(string title, string setting) =>
        !string.IsNullOrEmpty(setting) && string.Equals(title, setting, StringComparison.Ordinal);

    private static bool FollowsTrend(Game game, TrendType trend)
    {
        if (trend == null) return false;
        // Either genre of the game may match; trend types other than genre and audience end in
        // false.
        if (trend.type == "genre") return game.genre?.id == trend.genre || game.secondGenre?.id == trend.genre;
        return trend.type == "audience" && game.targetAudience == trend.audience;
    }

    private static int TopicTier(TopicType topic) => topic?.topicRarityType switch
    {
        TopicRarityType.Silver => 1,
        TopicRarityType.Gold => 2,
        _ => 0,
    };

    private void CountTowardsCleaner(double score)
    {
        var settings = _dataStore.settings;
        int needed = OnlineManager.cleanerMission_1();
        // A score of exactly 6 counts. The counter stops at the needed number, so the icon flag
        // below is set only by the release that reaches it.
        if (settings.gameScore6Num_speStaff >= needed || score < 6 || !OnlineManager.missionSwitch_cleaner() || settings.cleanerMission_timer == 0) return;
        settings.gameScore6Num_speStaff += 1;
        if (settings.gameScore6Num_speStaff == needed) settings.isAcitveNewIcon_speStaff = true;
    }

    /// <summary>The mean score of the game's reviews; 0 without reviews.</summary>
    public static double getAverageReviewScore(Game game) =>
        game.reviews == null || game.reviews.Count == 0 ? 0 : game.reviews.Average(review => review.score);

    /// <summary>Discards the company's current game.</summary>
    public void trashGame(Company company)
    {
        var game = company.currentGame;
        company.trashedGames.Add(game);
        company.flags.featureResponsibility = new Dictionary<string, int>(game.flags.featureResponsibility);
        company.currentGame = null;
        var contract = _gameManager.currentContract;
        // A discarded game misses the contract whatever its score.
        if (contract != null && contract.type == ProjectContract.typeGameContract) _gameManager.finishContract(true);
    }

    /// <summary>Experience for the released game's genres, at most one level each; then autosave and the settings.</summary>
    public void gameGenreLevelExpAdd(Company company, Game game)
    {
        int year = company.getCurrentDate().year;
        float score = (float)getAverageReviewScore(game);
        double weighting = _gameGenre.getGenreWeighting(game.topic?.genreWeightings, game.genre, game.secondGenre);
        float scorePart = score * 0.5f + 10f;
        // The year is divided as an integer, so it adds 1 per full ten years. Score 8, weighting
        // 1, level 2 and year 12 give 14 * (1 + 2 + 1) = 56. A score of 0 still leaves a score
        // part of 10.
        double experience = Math.Floor(scorePart * (weighting + (company.currentLevel + year / 10)));

        if (game.secondGenre != null)
        {
            // Each genre gets the full experience; it is not split between the two.
            AddGenreExperience(game.genre, experience, true);
            AddGenreExperience(game.secondGenre, experience, true);
        }
        else
        {
            // The review screen sets the last values when its animation ends.
            AddGenreExperience(game.genre, experience, false);
        }
        _gameManager.autoSave();
        _dataStore.saveSettingsInBackground();
    }

    private void AddGenreExperience(GameGenreType genre, double experience, bool keepLast)
    {
        if (genre == null) return;
        var level = _gameGenre.GetGameGenreLevel(genre);
        if (keepLast)
        {
            // Must be stored before the changes below, or the previous level and experience are
            // lost.
            level.lastExp = level.currentExp;
            level.lastLevel = level.level;
        }
        // Reaching the threshold exactly is not enough: with nextExp 100 and currentExp 80, 20
        // points keep the level and 21 raise it. Experience is a running total that is not reset
        // on a new level.
        if (level.nextExp < level.currentExp + experience)
        {
            level.level += 1;
            level.nextExp = _gameGenre.GetGenreLevelConfig(level.level).maxExp;
        }
        level.currentExp += (float)experience;
        _gameGenre.AddGameGenreLevel(level);
    }
}
