/*
 * Holds the wording, id and style of the tutorial messages and puts them into the current
 * language. Tutorial owns one instance and calls Translate at start-up and again on a language
 * change; until the first call the fields are null. Translate passes each field through Set, which
 * creates the record once and afterwards only replaces its heading and text. Tutorial's triggers
 * read the fields singly, while its list of shown messages finds them by id through getAll. A new
 * message therefore needs a field, an entry in getAll, a Set call in Translate and a trigger in
 * Tutorial.
 */
using Cartridge.Core.Tools;

namespace Cartridge.Tutorial;

/// <summary>
/// The 45 one-time tutorial messages, one field each, in catalogue order. Headings are text keys; each text is its own
/// English key, "{n}" breaking its pages and "{0}" standing for the click verb.
/// </summary>
public class TutorialMessages
{
    /// <summary>
    /// Goes to localize as the second argument, beside the heading itself. The headings of
    /// marketing, rndLab, contracts, consoleDev and pirateMode are looked up without it.
    /// </summary>
    private const string HeadingHint = "heading";
    /// <summary>
    /// Goes to localize with texts that hold "{0}", telling what the placeholder stands for. It is
    /// not part of the text and does no replacing: that is left to the format call around the
    /// lookup.
    /// </summary>
    private const string VerbHint = "{0} click/touch verb";

    /// <summary>
    /// The field names double as saved ids, since Translate passes nameof of each field to Set.
    /// Renaming a field changes its id: companies and installations that recorded the old one no
    /// longer count the message as shown, so it can appear again, and the list of shown messages
    /// logs an error for the old id. A field still null when its trigger fires queues nothing,
    /// because showMessage returns on a null message.
    /// </summary>
    public TutorialMessage createdCompany;
    public TutorialMessage hypePoints;
    public TutorialMessage researchMenu;
    /// <summary>
    /// Queued by the trigger hiringStaff; the id saved is still "hireStaff", as it comes from this
    /// field and not from the trigger.
    /// </summary>
    public TutorialMessage hireStaff;
    public TutorialMessage createGame;
    public TutorialMessage targetAudience;
    public TutorialMessage finishingPhase;
    public TutorialMessage rndProjectStarted;
    public TutorialMessage gameReleased;
    public TutorialMessage firstGameFinished;
    public TutorialMessage gamePoints;
    public TutorialMessage gameDevCompleted;
    public TutorialMessage firstEngine;
    public TutorialMessage researchedCustomEngine;
    public TutorialMessage researchedEnginePart;
    /// <summary>
    /// Queued with a fixed delay of 0.5, half a game week after the trigger.
    /// </summary>
    public TutorialMessage creatingEngine;
    public TutorialMessage consoleReleased;
    /// <summary>
    /// Its delay is the single-precision 0.3f widened to double, about 0.3000000119, so comparing
    /// it with a plain 0.3 would not match.
    /// </summary>
    public TutorialMessage needsAHoliday;
    /// <summary>
    /// A separate id from marketing, so having seen one does not hold back the other. The same goes
    /// for contractsUnlocked and contracts, and for rndLabReady and rndLab.
    /// </summary>
    public TutorialMessage marketingUnlocked;
    public TutorialMessage marketing;
    public TutorialMessage gameReportComplete;
    public TutorialMessage additionalSpecialists;
    /// <summary>
    /// The one message queued with a picture: its trigger passes BoostImage, which showMessage
    /// copies to the notification because it is not empty.
    /// </summary>
    public TutorialMessage boosts;
    public TutorialMessage contractsUnlocked;
    public TutorialMessage devPhases;
    public TutorialMessage staffResponsibility;
    public TutorialMessage additionalFeatures;
    public TutorialMessage missionHints;
    public TutorialMessage designSpecialist;
    public TutorialMessage rndLabReady;
    public TutorialMessage rndLab;
    public TutorialMessage level2;
    public TutorialMessage hwLabReady;
    public TutorialMessage hireMoreStaff;
    public TutorialMessage findStaff;
    public TutorialMessage contracts;
    public TutorialMessage staffReachedLvl5;
    public TutorialMessage publishers;
    public TutorialMessage staffHired;
    public TutorialMessage mmoOnSale;
    public TutorialMessage firstSales;
    public TutorialMessage training;
    /// <summary>
    /// Queued by the trigger devConsole; look for that name, not consoleDev, when tracing where it
    /// comes from.
    /// </summary>
    public TutorialMessage consoleDev;
    /// <summary>
    /// Has no trigger of its own. firstGameFinished queues it when the company's pirateMode flag is
    /// set, with one week added to the delay it was given: a delay of 2 gives 3. It passes its own
    /// check against the shown lists, so it can be queued even when the firstGameFinished message
    /// is held back as already seen.
    /// </summary>
    public TutorialMessage pirateMode;
    public TutorialMessage pirateShareOffers;

    /// <summary>All 45 messages in catalogue order, as a new list.</summary>
    public List<TutorialMessage> getAll() => new()
    {
        createdCompany, hypePoints, researchMenu, hireStaff, createGame, targetAudience, finishingPhase, rndProjectStarted,
        gameReleased, firstGameFinished, gamePoints, gameDevCompleted, firstEngine, researchedCustomEngine, researchedEnginePart, creatingEngine,
        consoleReleased, needsAHoliday, marketingUnlocked, marketing, gameReportComplete, additionalSpecialists, boosts, contractsUnlocked,
        devPhases, staffResponsibility, additionalFeatures, missionHints, designSpecialist, rndLabReady, rndLab, level2,
        hwLabReady, hireMoreStaff, findStaff, contracts, staffReachedLvl5, publishers, staffHired, mmoOnSale,
        firstSales, training, consoleDev, pirateMode, pirateShareOffers,
    };

    /// <summary>Makes the records on first use, else translates their headings and texts again (ids and styles stay).</summary>
    public void Translate(string clickVerb)
    {
        // The lookup has to come before format: the key is the English text with "{0}" still in
        // it, and filling in the verb first would look up a key that varies with the verb. format
        // must also leave "{n}" alone, which string.Format would reject with an exception. Any
        // change to the English wording changes the key, so the translations have to change with
        // it. The id matters beyond the shown lists: when the card closes on a page with this id,
        // PanelTutorial starts the guide fristDevGame.
        createdCompany = Set(createdCompany, nameof(createdCompany), ABVExtensions.localize("Create a company", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("Congratulations!\nYou've just started your very own game development company!{n}Close this message and {0} anywhere in the office to open the action menu. Choose \"Develop New Game...\" to make your first game.", VerbHint), clickVerb), TutorialStyle.Overlay);
        // With no "{0}" in the text, the looked-up string is used as it is and the verb plays no
        // part. Adding the placeholder to such a text also means wrapping it in format, or the
        // player would see the braces.
        hypePoints = Set(hypePoints, nameof(hypePoints), ABVExtensions.localize("Hype points", HeadingHint),
            ABVExtensions.localize("Developing a great game is not the only recipe for success. Hype gets players excited before the game is out and sells more copies.{n}At first hype comes from random events. Later you can buy it with marketing."), TutorialStyle.Overlay);
        researchMenu = Set(researchMenu, nameof(researchMenu), ABVExtensions.localize("Research", HeadingHint),
            ABVExtensions.localize("Research is important to unlock new options and make better games. Pick a topic or a technology and spend your research points on it.{n}Hint: Try to develop games with different topic and genre combinations for a slight research boost."), TutorialStyle.Overlay);
        hireStaff = Set(hireStaff, nameof(hireStaff), ABVExtensions.localize("Hiring staff", HeadingHint),
            ABVExtensions.localize("The search for the open position is complete! Look through the applicants and hire the one who fits your team best.{n}Don't worry if nobody is perfect: employees can always be trained later."), TutorialStyle.Overlay);
        createGame = Set(createGame, nameof(createGame), ABVExtensions.localize("Create a game", HeadingHint),
            ABVExtensions.localize("Before development can begin you have to decide what kind of game you want to create and give your game a name. Pick a topic, a genre and a platform.{n}You will have only a few options at first. More open up as you gain experience and research."), TutorialStyle.Overlay);
        targetAudience = Set(targetAudience, nameof(targetAudience), ABVExtensions.localize("Target audience", HeadingHint),
            ABVExtensions.localize("You can now specify what your main target audience is for your game: young players, everyone or mature players.{n}Platforms favour different audiences, so pick one that suits the platform you make the game for."), TutorialStyle.Overlay);
        // Speaking of the "first game" works because the id is recorded when the message is
        // queued, so the trigger for a later game is turned away by shouldShowMessage. firstEngine
        // and staffHired rely on the same rule for their wording.
        finishingPhase = Set(finishingPhase, nameof(finishingPhase), ABVExtensions.localize("Finishing phase", HeadingHint),
            ABVExtensions.localize("The development of your first game is now complete. Your team is fixing bugs now. Press \"Release game\" whenever you are happy with it.{n}Releasing early saves time, but every bug left in the game lowers its reviews."), TutorialStyle.Overlay);
        rndProjectStarted = Set(rndProjectStarted, nameof(rndProjectStarted), ABVExtensions.localize("R&D project started", HeadingHint),
            ABVExtensions.localize("The project is now started and as your researchers work on it you will see the progress in the status card. Don't forget to adjust the budget! If the budget is 0 the project will never progress."), TutorialStyle.Overlay);
        // Without a "{n}" this is a single page, for which the card hides its page counter. The
        // "\n" is only a line break inside the page.
        gameReleased = Set(gameReleased, nameof(gameReleased), ABVExtensions.localize("Game released", HeadingHint),
            ABVExtensions.localize("Your game is now complete and will be handed off to publishing.\nWe should see reviews and sales coming in for the game soon!"), TutorialStyle.Overlay);
        // The verb lands on the second page: the text is formatted whole, before it is split at
        // "{n}", so a placeholder may stand on any page.
        firstGameFinished = Set(firstGameFinished, nameof(firstGameFinished), ABVExtensions.localize("First game finished", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("After publishing a game you can invest a little bit of time to analyze your creation and generate a game report. Reports give research points and tell you what worked.{n}Close this message and {0} anywhere to open the action menu. Choose \"Generate game report...\".", VerbHint), clickVerb), TutorialStyle.Overlay);
        // Two "{n}" marks make three pages, which the card counts as 1/3, 2/3 and 3/3. A
        // translation has to keep the marks, since the pages are cut from the translated text and
        // not from the English one.
        gamePoints = Set(gamePoints, nameof(gamePoints), ABVExtensions.localize("Game points", HeadingHint),
            ABVExtensions.localize("Game development has now started. Watch the bubbles rising from your desk: each one adds points to the game.{n}Blue bubbles are design points and orange ones are technology points. Both make the game better.{n}Red bubbles are bugs. Fix them before you release, or the reviews will suffer."), TutorialStyle.Overlay);
        gameDevCompleted = Set(gameDevCompleted, nameof(gameDevCompleted), ABVExtensions.localize("Game development completed", HeadingHint),
            ABVExtensions.localize("The development of your game has now finished. Give it a last look and release it to the world."), TutorialStyle.Overlay);
        firstEngine = Set(firstEngine, nameof(firstEngine), ABVExtensions.localize("First engine", HeadingHint),
            ABVExtensions.localize("Congratulations! Your first custom game engine is now ready.\nYou should try using it in your next game."), TutorialStyle.Overlay);
        researchedCustomEngine = Set(researchedCustomEngine, nameof(researchedCustomEngine), ABVExtensions.localize("Research custom engine", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("Now you can create your own game engines.\nTo get started close this message and {0} anywhere to bring up the action menu.", VerbHint), clickVerb), TutorialStyle.Overlay);
        researchedEnginePart = Set(researchedEnginePart, nameof(researchedEnginePart), ABVExtensions.localize("Research engine part", HeadingHint),
            ABVExtensions.localize("You have just researched your first engine part.\nTo be able to use this in your games you need to create a new engine which includes this part."), TutorialStyle.Overlay);
        creatingEngine = Set(creatingEngine, nameof(creatingEngine), ABVExtensions.localize("Creating engine", HeadingHint),
            ABVExtensions.localize("You are now creating your own custom game engine.\n\nOnce the engine is finished you will be able to use it when creating new games."), TutorialStyle.Overlay);
        consoleReleased = Set(consoleReleased, nameof(consoleReleased), ABVExtensions.localize("Console released", HeadingHint),
            ABVExtensions.localize("Your very own game console is now on the market. Its sales card shows how well it sells.{n}Consoles need maintenance. Maintenance points pile up while people use your console, and your hardware lab works them off.{n}Keep the hardware lab budget high enough, or customers grow unhappy and stop buying."), TutorialStyle.Overlay);
        needsAHoliday = Set(needsAHoliday, nameof(needsAHoliday), ABVExtensions.localize("Staff vacation", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("From time to time your employees need to recharge their batteries and go on vacation. Tired staff work slower.{n}To give them a holiday just {0} on them and select Send on Vacation.", VerbHint), clickVerb), TutorialStyle.Overlay);
        marketingUnlocked = Set(marketingUnlocked, nameof(marketingUnlocked), ABVExtensions.localize("Marketing Unlocked", HeadingHint),
            ABVExtensions.localize("You've successfully unlocked marketing. You can access marketing options in the action menu but only while a game is in development."), TutorialStyle.Overlay);
        marketing = Set(marketing, nameof(marketing), ABVExtensions.localize("Marketing"),
            ABVExtensions.localize("Marketing can be very effective to reach more potential customers but it can be very expensive too.{n}Each campaign adds hype to the game in development. Start early: hype fades after the release."), TutorialStyle.Overlay);
        gameReportComplete = Set(gameReportComplete, nameof(gameReportComplete), ABVExtensions.localize("Game Reports", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("Game reports are a great way to gain more research points and new insights. Your report has earned research points. {0} anywhere to open the action menu and choose \"Research...\" to spend them.", VerbHint), clickVerb), TutorialStyle.Overlay);
        additionalSpecialists = Set(additionalSpecialists, nameof(additionalSpecialists), ABVExtensions.localize("Additional Specialists", HeadingHint),
            ABVExtensions.localize("While you only need one specialist to start running a lab you can train more than one. Additional specialists decrease the overall running cost of your lab."), TutorialStyle.Overlay);
        boosts = Set(boosts, nameof(boosts), ABVExtensions.localize("Boosts", HeadingHint),
            ABVExtensions.localize("Boosts are a powerful tool that allow you to temporarily increase the output of your staff.{n}A boost charges up over time. Use it when it counts, for example in the last stage of a big game."), TutorialStyle.Overlay);
        contractsUnlocked = Set(contractsUnlocked, nameof(contractsUnlocked), ABVExtensions.localize("Contracts unlocked", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("Contracts have now been unlocked.\nTo see available contracts close this message and then {0} anywhere on the screen to bring up the action menu.", VerbHint), clickVerb), TutorialStyle.Overlay);
        // The number of stages is written into the text and not taken from the simulation, so a
        // change to the stages has to be carried over here by hand.
        devPhases = Set(devPhases, nameof(devPhases), ABVExtensions.localize("Development phases", HeadingHint),
            ABVExtensions.localize("Game development runs through three stages. At the start of each stage you decide how much time goes into each area.{n}Put the most time into the areas that matter for your genre. The game report tells you later what worked."), TutorialStyle.Overlay);
        staffResponsibility = Set(staffResponsibility, nameof(staffResponsibility), ABVExtensions.localize("Staff responsibilities", HeadingHint),
            ABVExtensions.localize("Creating larger games is a significant task and, unlike in small games, one person cannot effectively be responsible for every aspect of a game.{n}Drag a staff member onto each area to make them responsible for it. Pick the one whose skills suit the area best."), TutorialStyle.Overlay);
        additionalFeatures = Set(additionalFeatures, nameof(additionalFeatures), ABVExtensions.localize("Additional game features", HeadingHint),
            ABVExtensions.localize("During development you can also select additional features for your game. They cost money but raise the game's quality.{n}New features come from research. Pick the ones that suit your game."), TutorialStyle.Overlay);
        missionHints = Set(missionHints, nameof(missionHints), ABVExtensions.localize("Hints", HeadingHint),
            ABVExtensions.localize("While generating game reports you start to gain insights into the development process and learn about what works well and what doesn't work so well.{n}These insights show as hints when you plan the development stages."), TutorialStyle.Overlay);
        designSpecialist = Set(designSpecialist, nameof(designSpecialist), ABVExtensions.localize("Design specialist", HeadingHint),
            ABVExtensions.localize("You need a design specialist to open a research and development lab.{n}A staff member with enough design skill can take the design specialist course under \"Train...\"."), TutorialStyle.Overlay);
        rndLabReady = Set(rndLabReady, nameof(rndLabReady), ABVExtensions.localize("R&D lab is ready", HeadingHint),
            ABVExtensions.localize("To visit the lab simply touch the screen and drag to the left. Alternatively, you can also click on the little R&D Lab information card at the bottom of the screen."), TutorialStyle.Overlay);
        rndLab = Set(rndLab, nameof(rndLab), ABVExtensions.localize("R&D lab"),
            ABVExtensions.format(ABVExtensions.localize("To start a project simply {0} the screen to bring up the research menu.\nOnce you start a project you can also cancel it using the same menu.", VerbHint), clickVerb), TutorialStyle.Overlay);
        // Not an overlay, unlike most of its neighbours. showMessage then leaves isOverlayTutorial
        // false and uses the translated word "Tutorial" as the header, so the heading given here
        // does not reach the notification. It is mandatory all the same, as both styles set
        // isMandatory. The trigger adds a fixed delay of one week.
        level2 = Set(level2, nameof(level2), ABVExtensions.localize("Level 2", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("You now may also train yourself and your staff to improve skills. Training costs research points and some time.{n}{0} on your character to open the action menu and choose \"Train...\".", VerbHint), clickVerb), TutorialStyle.NotificationMandatory);
        hwLabReady = Set(hwLabReady, nameof(hwLabReady), ABVExtensions.localize("Hardware lab is ready", HeadingHint),
            ABVExtensions.localize("To visit the hardware lab simply touch the screen and drag to the right. Alternatively, you can also click on the little Hardware Lab information card at the bottom of the screen."), TutorialStyle.Overlay);
        // The limit of four is plain text. If the office's capacity changes, this sentence and its
        // translations have to follow.
        hireMoreStaff = Set(hireMoreStaff, nameof(hireMoreStaff), ABVExtensions.localize("Hiring more staff", HeadingHint),
            ABVExtensions.localize("You can hire up to four employees in this office. Don't try to hire everyone at once as staff are expensive.\nMany rookies hire too early and go bankrupt.\nIt is best to take it slow."), TutorialStyle.Overlay);
        findStaff = Set(findStaff, nameof(findStaff), ABVExtensions.localize("Finding staff", HeadingHint),
            ABVExtensions.localize("Before you can hire someone you have to advertise the open position, set an advertising budget and decide how you want to test your applicants.{n}A bigger budget brings better applicants but costs more. The search takes a few weeks."), TutorialStyle.Overlay);
        contracts = Set(contracts, nameof(contracts), ABVExtensions.localize("Contracts"),
            ABVExtensions.localize("Contracts are a useful tool to earn some extra cash when your balance is low and can also be useful to generate a small number of research points.{n}Pick a contract your team can finish in time: a failed contract costs a penalty."), TutorialStyle.Overlay);
        // The level is fixed in both heading and text; nothing here checks it, so the caller must
        // fire the trigger at that level.
        staffReachedLvl5 = Set(staffReachedLvl5, nameof(staffReachedLvl5), ABVExtensions.localize("Level 5 unlocks", HeadingHint),
            ABVExtensions.localize("Someone on your team has reached experience level 5! New trainings are now open to them.{n}Look at \"Train...\" for that staff member to see what is new."), TutorialStyle.Overlay);
        publishers = Set(publishers, nameof(publishers), ABVExtensions.localize("Publishers", HeadingHint),
            ABVExtensions.localize("Using a publisher is a great way to get your games in front of a large audience which in turns helps to grow your fan base.{n}A publisher pays part of the money up front and asks for a game of a certain kind.{n}Meet their terms: a game that misses them earns less."), TutorialStyle.Overlay);
        staffHired = Set(staffHired, nameof(staffHired), ABVExtensions.localize("Staff hired", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("Congratulations on your first hire! Your new employee starts working right away.{n}New staff learn faster with a Welcome training. {0} on the character and choose \"Train...\".", VerbHint), clickVerb), TutorialStyle.Overlay);
        // Looked up without the verb hint, yet the verb is still filled in, because format works
        // on the string that localize returns. The placeholder is on the second of three pages.
        mmoOnSale = Set(mmoOnSale, nameof(mmoOnSale), ABVExtensions.localize("MMO on sale", HeadingHint),
            ABVExtensions.format(ABVExtensions.localize("Your MMO is on sale now. Players pay every week, but the servers cost money every week too.{n}When an MMO stops paying off, {0} on its sales card and take it off the market.{n}Expansion packs bring players back to an MMO and earn well."), clickVerb), TutorialStyle.Overlay);
        // The second id that PanelTutorial acts on: closing the card on one of its pages, by click
        // or by Escape, starts the guide fristDevReport. It compares ids and not texts, so the
        // wording can change freely, but a renamed field must keep its use there in step.
        firstSales = Set(firstSales, nameof(firstSales), ABVExtensions.localize("First sales", HeadingHint),
            ABVExtensions.localize("Now that your game is on sale you will receive the income from the game every week.\nYou can see how well your game is doing by looking at the sales graph at the right hand side of the screen."), TutorialStyle.Overlay);
        training = Set(training, nameof(training), ABVExtensions.localize("Training", HeadingHint),
            ABVExtensions.localize("If you want to create hit-games and have a world class team then training is important. Training costs research points and takes the staff member away for a while.{n}Pick trainings that raise the skills your games need most."), TutorialStyle.Overlay);
        consoleDev = Set(consoleDev, nameof(consoleDev), ABVExtensions.localize("Console Development"),
            ABVExtensions.localize("Developing your own console is a very costly undertaking. Make sure you have plenty of cash before you start.{n}Choose the parts with care: a strong console sells well, but only if its price is right."), TutorialStyle.Overlay);
        pirateMode = Set(pirateMode, nameof(pirateMode), ABVExtensions.localize("Pirate Mode"),
            ABVExtensions.localize("Your game sales are severely reduced in pirate mode and survival is unlikely.{n}Most players copy your games instead of buying them.{n}Contracts and careful spending are your best chance to stay afloat."), TutorialStyle.Overlay);
        // Styled like level2 as a mandatory notification, so it too appears under the general
        // "Tutorial" header and not under "Share Offers".
        pirateShareOffers = Set(pirateShareOffers, nameof(pirateShareOffers), ABVExtensions.localize("Share Offers", HeadingHint),
            ABVExtensions.localize("To stay afloat in pirate mode you can sell part of your company to a third party to receive a much needed cash boost.{n}Every share you sell gives away part of your future profits.{n}Sell only when you really need the money."), TutorialStyle.NotificationMandatory);
    }

    /// <summary>
    /// Creates or refreshes one record. Each caller passes the field's present value and assigns
    /// the result back to the same field. On the first run the value is null and a new record comes
    /// back; on later runs the same object comes back with new wording, so code that kept a
    /// reference to it sees the new language too. The id and style arguments count only on the
    /// first run.
    /// </summary>
    private static TutorialMessage Set(TutorialMessage message, string id, string heading, string text, TutorialStyle style)
    {
        // The field is read as an argument before it is assigned, so the first Translate arrives
        // here with null for each message.
        if (message == null) return new TutorialMessage(id, heading, text, style);
        // Only the record changes. A notification queued earlier was given the old strings
        // themselves, and strings cannot change, so it stays in the language it was queued in.
        message.heading = heading;
        message.msg = text;
        // The caller overwrites its field with this value, so the existing record has to be handed
        // back even though it was changed in place.
        return message;
    }
}
