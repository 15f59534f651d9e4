namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The yes/no prompt: it asks the player to confirm what the player just asked for (throw a finished game away, fire,
/// cancel a lab's project, overwrite a save, take a game off the market), so the answer is yes unless the hand that
/// asked said beforehand that it wants no.
/// </summary>
public sealed class PromptHand : IScreenHand
{
    private const string Buttons = PlayerBot.Screens + "PanelPromptYesNo/prompt/plate/buttons/";
    public const string Yes = Buttons + "yes";
    public const string No = Buttons + "no";

    public int Order => 12;

    /// <summary>Set by a hand before the move that brings a prompt it wants to answer no; cleared by the answer.</summary>
    public bool DeclineNext { get; set; }

    /// <summary>The prompts answered: yes or no.</summary>
    public List<bool> Answers { get; } = new();

    public bool IsUp(PlayerBot bot) => bot.IsShown(Yes);

    public bool Play(PlayerBot bot)
    {
        bool yes = !DeclineNext;
        if (!bot.Click(yes ? Yes : No))
        {
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        DeclineNext = false;
        Answers.Add(yes);
        return true;
    }
}
