/*
 * Writes letters from players out of localised sentence fragments and queues them as
 * notifications. The pirate letter and the copy protection letter both start from the same
 * greeting and praise helpers, then add their own complaint, closing and signature before
 * QueueMail wraps the result. Choices come from Pick and company.getRandom one after another, so
 * adding, dropping or reordering a draw changes the draws that follow it.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;

namespace Cartridge.Rules.Releases;

public partial class Sales
{
    private const string Fragment2Comment = "piracy fragment 2 - continue with piracy fragment 3";
    /// <summary>
    /// Inclusive: version 6 still brings a letter, version 7 does not.
    /// </summary>
    private const int HighestDrmThatAnnoys = 6;

    /// <summary>
    /// All five greetings are built before one is picked, so the staff lookup runs even when its
    /// greeting is not used; the null-conditional access keeps an empty staff list from throwing
    /// there.
    /// </summary>
    public string getMailIntroPart(Company company, Game game) => Pick(new List<string>
    {
        ABVExtensions.format(ABVExtensions.localize("Hey {0},", "email greeting, where {0} is company name"), company.name),
        ABVExtensions.localize("Hi there,"),
        ABVExtensions.localize("Greetings,"),
        ABVExtensions.localize("Dear developers,", "email greeting"),
        ABVExtensions.format(ABVExtensions.localize("Hello {0},", "email greeting, where {0} is CEO name"), company.staff.FirstOrDefault()?.name),
    });

    public string getMailLikeGamePart(Company company, Game game)
    {
        // The English line is picked and localised with {0} still in it, and the title goes in
        // last; inserting the title earlier would look up a text that differs for each game.
        string line = Pick(new List<string> { "I quite liked {0}", "I really enjoyed your game {0}", "{0} is really interesting", "{0} is awesome" });
        return ABVExtensions.format(ABVExtensions.localize(line, "{0} is game name, continues with piracy fragment 2"), game.title);
    }

    /// <summary>Queues the e-mail of a player who pirated the game and says why.</summary>
    public void spawnPirateStory(Company company, Game game)
    {
        int year = company.getCurrentDate().year;
        string intro = getMailIntroPart(company, game);
        string likes = getMailLikeGamePart(company, game);

        string genre = game.genre?.NameLocalized;
        const string genreComment = Fragment2Comment + ", {0} is genre name";
        // The hours are drawn even if another complaint wins, and a draw of 0.5 gives 162. These
        // three entries and the ten fixed fragments below make 13 complaints, which grow to 17
        // with a second staff member and year 15.
        var complaints = new List<string>
        {
            ABVExtensions.format(ABVExtensions.localize("but I've played more interesting {0} games before", genreComment), genre),
            ABVExtensions.format(ABVExtensions.localize("but other {0} are more innovative", genreComment), genre),
            ABVExtensions.format(ABVExtensions.localize("but I've only played {0} hours of it", Fragment2Comment), Math.Floor(company.getRandom() * 300 + 12)),
        };
        foreach (string fragment in new[]
                 {
                     "but I hated the ending", "but it really needs more features", "but it needs more depth", "but it could use more polish",
                     "but it's not as good as other games", "but other games are better", "but I think it's too expensive",
                     "but I think it needs to be at least 30% cheaper", "but I don't like you", "but I think parts of it should work differently",
                 })
        {
            complaints.Add(ABVExtensions.localize(fragment, Fragment2Comment));
        }
        // The first staff member is the player and is left out, so at least two are needed for
        // Pick to have someone to choose. This costs a draw only when such staff exist.
        if (company.staff.Count > 1)
        {
            var member = Pick(company.staff.Skip(1).ToList());
            complaints.Add(ABVExtensions.format(ABVExtensions.localize("but I don't like that {0} works for you", Fragment2Comment), member.name));
        }
        if (year >= 15)
        {
            complaints.Add(ABVExtensions.localize("but I'm saving up for this new graphics card", Fragment2Comment));
            complaints.Add(ABVExtensions.localize("but I think it's not really AAA quality", Fragment2Comment));
            complaints.Add(ABVExtensions.localize("but it isn't AAA quality", Fragment2Comment));
        }
        string complaint = Pick(complaints);

        // Unlike the complaints, the excuses stay untranslated keys until one is picked. There are
        // four at first, five from year 14 and six from year 20.
        var excuses = new List<string> { "so I stole it.", "so I pirated it.", "so I didn't want to buy it.", "so I think you don't deserve my money." };
        if (year >= 14) excuses.Add("so I downloaded your game from a gamez website.");
        if (year >= 20) excuses.Add("so I used a torrent.");
        string excuse = ABVExtensions.localize(Pick(excuses), "piracy fragment 3");

        // About half of the letters keep this empty, which leaves a blank line before the
        // signature.
        string closing = string.Empty;
        if (company.getRandom() < 0.5)
        {
            closing = ABVExtensions.localize(Pick(new List<string>
            {
                "Anyway, just make better games, okay?", "Anyway, you really should release more updates for it.", "Looking forward to the sequel.",
                "You should give the game away for free.", "But hey, I've told my friends of the game so that's free publicity for you!",
            }));
        }
        // Only one of the two name methods runs for a letter.
        string signature = company.getRandom() < 0.9 ? _ui.getRandomMaleFirstName() : _ui.getRandomFemaleFirstName();

        // Carries its own leading line breaks because the format below puts it straight after the
        // signature; when empty it adds nothing.
        string postscript = string.Empty;
        if (company.getRandom() < 0.2)
        {
            var lines = new List<string> { ABVExtensions.localize("PS: I want to work in the games industry. Do you have a job for me?") };
            if (company.isLaterOrEqualThan(18, 9, 1)) lines.Add(ABVExtensions.localize("- Sent from my grPhone."));
            postscript = "\n\n" + Pick(lines);
        }

        // The parts are passed as arguments, so braces in a title or name are not read as
        // placeholders here.
        string text = string.Format("{0}\n{1} {2} {3}\n{4}\n{5}{6}", intro, likes, complaint, excuse, closing, signature, postscript);
        QueueMail(company, text, signature, NotificationIconType.SoftwarePirate);
    }

    /// <summary>Queues the e-mail of a buyer annoyed by the game's copy protection (version 6 or older).</summary>
    public void spawnDrmStory(Company company, Game game)
    {
        var drm = DrmFeature(game);
        // Covers both a game without the feature and a feature without a version. Leaving before
        // the first fragment is picked means a game that gets no letter uses up no draws here.
        if (drm?.v == null || drm.v.Value > HighestDrmThatAnnoys) return;
        string intro = getMailIntroPart(company, game);
        string likes = getMailLikeGamePart(company, game);
        // Each complaint is a full clause with its own end mark, so this letter needs no excuse
        // fragment.
        string complaint = ABVExtensions.localize(Pick(new List<string>
        {
            "but your use of copy protection makes the game really slow.", "but the included copy protection software is really inconvenient.",
            "but the game stopped working saying that it wasn't a genuine copy! I swear I bought it and I'm very unhappy about this.",
            "but the copy protection in that game constantly crashes my system.", "but I hate how inconvenient the copy protection is.",
        }), "piracy fragment");
        string closing = ABVExtensions.localize(Pick(new List<string>
        {
            "Can you please not use it in the future?", "A friend of mine pirated the game and he doesn't have any issues! This isn't fair!",
            "Thanks for your understanding.", "Please don't punish your fans for piracy!", "I will never buy anything from your company again!",
            "I will make sure to warn all of my friends about this.",
        }));
        string signature = company.getRandom() < 0.5 ? _ui.getRandomMaleFirstName() : _ui.getRandomFemaleFirstName();
        string text = string.Format("{0}\n{1} {2}\n{3}\n{4}", intro, likes, complaint, closing, signature);
        QueueMail(company, text, signature, NotificationIconType.GamersEnquiry);
    }

    // A player's letter, signed with the player's first name.
    private void QueueMail(Company company, string text, string signature, NotificationIconType icon)
    {
        // The wait in weeks starts at 2.5 and grows by up to 7; a draw of 0.2 gives 3.9. It is
        // drawn after the whole text is settled.
        double delay = 2.5 + 7 * company.getRandom();
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Mail", "header"), text, string.Empty, delay) { iconType = icon, sender = LocalizedText.Literal(signature) });
    }

    /// <summary>
    /// Callers must pass a list with at least one entry.
    /// </summary>
    private T Pick<T>(List<T> list) => ABVExtensions.pickRandom(list, _gameManager);
}
