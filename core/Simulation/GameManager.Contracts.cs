/*
 * Runs the contract side of the game, from the contact's messages that unlock contract work to the
 * settling of a finished job. An accepted offer becomes currentContract, the one piece of state
 * the methods share: startContract sets it, the clock's updateContractProgress watches its points
 * and time, and finishContract or contractCancelled clears it. Work contracts are done by staff
 * against a deadline, while a publisher deal pays up front and leads into creating a game, which
 * _setContractRequirements ties to the deal. Settlement itself is left to the contract collection
 * whose id the contract carries.
 */
using Cartridge.Core.Localisation;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    private const string ContractPreviewKey = "Contract Work";

    [Inject] private ProjectContracts _projectContracts;

    /// <summary>The running contract, or none.</summary>
    public ProjectContract currentContract;

    /// <summary>After a release that unlocks contract work: the contact's first message, which enables it when shown.</summary>
    public void enableContracts()
    {
        double r = company.getRandom();
        // With an empty game log the score falls to 0, which picks the mildest compliment, and the
        // title goes into the text as null.
        var last = company.gameLog.LastOrDefault();
        double score = last?.score ?? 0;
        // A score of 8 earns the first compliment, 7.9 the second and 4.9 the third.
        string compliment = score >= 8 ? "I love your work" : score >= 5 ? "I am impressed by your talent" : "I think you have potential";
        string text = ABVExtensions.format(ABVExtensions.localize(
                "Hi there,\nI've just finished {0} and {1}.\nI'm in the contracting business and we could use skills like yours. If you are ever short on cash just let me know and I will see if I have some work for you.\nJason",
                "{1} is contractDescrFragment"),
            last?.title, ABVExtensions.localize(compliment, "contractDescrFragment"));
        // The delay grows with the random draw: an r of 0.5 gives 2 * 0.5 + 2 = 3 weeks.
        QueueContactMessage(text, 2 * r + 2, "contractsEnabled");
    }

    /// <summary>When staff are hired: the contact's message that unlocks medium contracts, once.</summary>
    public void enableMediumContracts()
    {
        // Returns before the scheduled flag is set, so a later hire can still bring the message
        // once contract work is enabled.
        if (!company.flags.contractsEnabled)
        {
            PlatformLog.Write(LogSeverity.Information, "外包未解锁");
            return;
        }
        if (company.flags.mediumContractsScheduled) return;
        // Set when the message is queued, not when it is shown, so further hires during the delay
        // don't queue it again.
        company.flags.mediumContractsScheduled = true;
        double r = company.getRandom();
        QueueContactMessage(ABVExtensions.localize(
            "Hi again,\nI heard that you've been very successful in the gaming business and are starting to grow your team.\nI've updated our client list, so if you are looking for some contract work let me know.\nJason{n}Medium sized contracts have been unlocked."),
            3 * r + 4, "mediumContractsEnabled");
    }

    /// <summary>The contact's message that unlocks large contracts after the delay in weeks, once.</summary>
    public void enableLargeContracts(double delay)
    {
        if (company.flags.largeContractsScheduled) return;
        company.flags.largeContractsScheduled = true;
        QueueContactMessage(ABVExtensions.localize(
            "Wow, I have seen some pictures of your new office! Cutting edge stuff!\nI'm sure you are doing very well but if you need to top up your budget I've a couple of big jobs that need to be taken care of.\nJason{n}Large contracts have been unlocked."),
            delay, "largeContractsEnabled");
    }

    /// <summary>The player accepted an offer: a copy of it runs from now.</summary>
    public void startContract(ProjectContract contract)
    {
        // The run counts points down and stamps a start time, so it works on its own copy and
        // leaves the accepted offer as it was.
        var running = JsonCopy.CreateDeepCopy(contract);
        // Only a contract that asks for design or technology points gets counters and a start time
        // here; a deal that asks for neither skips this.
        if (running.requiredD != 0 || running.requiredT != 0)
        {
            running.isGenericContract = true;
            running.remainingD = running.visualDRemaining = running.requiredD;
            // updateContractProgress tests the visual counters for success, so they must start at
            // the full requirement; left at zero, the contract would succeed on the next check.
            running.remainingT = running.visualTRemaining = running.requiredT;
            // Game time in milliseconds, from which the deadline is measured: one week into a
            // four-week contract, elapsed is 0.25 and the bar shows 0.75.
            running.startTime = gameTime;
        }
        // Set before the payment, the state change and the event, so whatever they set off already
        // finds the running contract.
        currentContract = running;

        if (running.type == ProjectContract.typeGameContract)
        {
            company.adjustCash(running.payment, LocalizedText.KeyWithComment("Up-front payment", "heading"));
            _ui.updateStatusBar(company);
            transitionToState(GameManagerState.CreateGame);
        }
        else
        {
            _visuals.startContract();
        }
        _abv.fire(this, ABV.eventKeys.gameplay.contractStarted, new { company, contract = running });
        _ui.fillProjectProgress();
    }

    /// <summary>A game created while a contract runs takes the deal's requirements and is locked to them.</summary>
    public void _setContractRequirements(Game game)
    {
        var contract = currentContract;
        // Every game passed in gets its own lock record, even without a contract; in that case
        // nothing in it is set here.
        game.flags.lockedSettings = new LockedSettingsType();
        if (contract == null) return;

        PlatformType platform = null;
        if (!string.IsNullOrEmpty(contract.platform))
        {
            // The platform is looked up before anything of the deal is written to the game, so a
            // failed lookup leaves the game without the deal's topic, locks or contract number.
            platform = company.licencedPlatforms.FirstOrDefault(candidate => candidate.id == contract.platform);
            if (platform == null)
            {
                // The game could not be made for the deal's platform: the deal fails as a trashed deal's game does,
                // and the game goes on as the company's own.
                log.WarnMain("The deal asks for platform " + contract.platform + ", which the company holds no licence for; the deal fails.");
                finishContract(true);
                return;
            }
        }

        var locked = game.flags.lockedSettings;
        // An empty field in the deal, here as in the checks below, leaves that choice open and
        // unlocked for the player.
        if (!string.IsNullOrEmpty(contract.topic))
        {
            game.topic = _topics.topics.FirstOrDefault(topic => topic.id == contract.topic);
            locked.topic = true;
        }
        if (!string.IsNullOrEmpty(contract.genre))
        {
            game.genre = _gameGenre.getAll().FirstOrDefault(genre => genre.id == contract.genre);
            locked.genre = true;
        }
        if (!string.IsNullOrEmpty(contract.secondGenre))
        {
            game.secondGenre = _gameGenre.getAll().FirstOrDefault(genre => genre.id == contract.secondGenre);
            locked.secondGenre = true;
        }
        if (platform != null)
        {
            // Replaces whatever platforms the game had, so the deal's platform is the only one.
            game.platforms = new List<PlatformType> { platform };
            locked.platform = true;
        }
        if (!string.IsNullOrEmpty(contract.gameAudience))
        {
            game.targetAudience = contract.gameAudience;
            locked.targetAudience = true;
        }
        if (!string.IsNullOrEmpty(contract.gameSize))
        {
            game.gameSize = contract.gameSize;
            locked.gameSize = true;
        }
        // The game remembers the deal by its refNumber; the contract's id is something else,
        // naming the collection that settles it in finishContract.
        game.flags.contractId = contract.refNumber;
        game.flags.royaltyRate = contract.royaltyRate;
    }

    /// <summary>The concept of a publisher deal was cancelled: the deal is dropped and its up-front payment paid back.</summary>
    public void contractCancelled()
    {
        var contract = currentContract;
        // Cleared without going through finishContract, so a cancelled deal is neither counted nor
        // settled and fires no finished event.
        currentContract = null;
        if (contract?.type == ProjectContract.typeGameContract)
        {
            company.adjustCash(-contract.payment, LocalizedText.KeyWithComment("Contract Refund", "heading"));
        }
    }

    /// <summary>The running contract ends; its collection settles it. The company's very first contract counts as a success.</summary>
    public void finishContract(bool failed)
    {
        // Must be tested before the count goes up below: at 0 a failure is turned into a success,
        // and from 1 on the caller's verdict stands.
        if (company.contractNumAchievement == 0)
        {
            PlatformLog.Write(LogSeverity.Information, "新手引导加成：");
            _noviceGuidance.Complete(Cartridge.Tutorial.Guides.NoviceGuidanceId.fristContractJob);
            failed = false;
        }
        company.contractNumAchievement += 1;
        var contract = currentContract;
        // Cleared before settling, so code run by the collection or the event sees no running
        // contract and the next tick can't finish it a second time.
        currentContract = null;
        if (contract == null) return;
        if (contract.isGenericContract) StatusBar.finishContract();

        var collection = _projectContracts.getAllContracts().FirstOrDefault(candidate => candidate?.id == contract.id);
        // Without a matching collection only the settlement is skipped; the event and the
        // interface updates below still run.
        if (collection == null) log.WarnMain("No contract collection " + contract.id + "; the contract ends unsettled.");
        else collection.complete(company, !failed, contract);

        _abv.fire(this, ABV.eventKeys.gameplay.contractFinished, new { company, contract });
        _ui.finishDevelopGame();
        if (_taskManager.CurrentDilyId == DailyTaskId.other) _taskManager.DailyOther();
    }

    /// <summary>A work contract was settled: its workers go idle, and the contact writes about the first one.</summary>
    public void contractFinished(bool success)
    {
        // Done at every settlement, ahead of the once-only check, or workers would stay on a
        // contract that has ended from the second one on.
        foreach (var member in company.staff.Where(member => member.state == CharacterState.WorkOnContract)) member.state = CharacterState.Idle;
        if (company.flags.contractFinishedShown) return;
        company.flags.contractFinishedShown = true;
        var outcome = success
            ? LocalizedText.Key("Jason here.\nI just got word from the client that the contract was completed successfully. Excellent work!")
            : LocalizedText.Key("Jason here.\nI see that the contract was not completed in time. Be careful what contracts you accept otherwise those penalties quickly add up.{n}Don't worry too much though, I don't hold grudges. If you want to try again let me know.");
        var text = LocalizedText.Concat(outcome, "\n", LocalizedText.Key("Usually I have new contracts every six months so check back some time."));
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Contract Work", "heading"), text, Notification.tagDefaultButtonOK, 0.3)
        {
            iconType = NotificationIconType.GenericContracts,
            isStoryAlert = true,
            previewTextLocaKey = ContractPreviewKey,
        });
    }

    private void QueueContactMessage(string text, double delay, string flag)
    {
        var message = new Notification(LocalizedText.KeyWithComment("Contract Work", "heading"), text, Notification.tagDefaultButtonOK, delay)
        {
            isStoryAlert = true,
            iconType = NotificationIconType.GenericContracts,
            previewTextLocaKey = ContractPreviewKey,
        };
        // The flag travels on the notification and the company's own flags are untouched here, so
        // queueing a message doesn't yet unlock anything.
        message.setFlag(flag, true);
        company.notifications.Add(message);
    }
}
