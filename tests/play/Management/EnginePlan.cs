namespace Cartridge.Tests.Play.Management;

/// <summary>
/// A new engine from the office once research has brought something since the engine screen was last looked at; the
/// screen's hand decides whether the parts on offer beat the last engine and the studio can pay for them.
/// </summary>
public sealed class EnginePlan : IOfficePlan
{
    public const string Command = "Create Custom Engine...";

    private int _lookedAtResearch = -1;

    public int Order => 500;

    /// <summary>Whether the office has offered engines yet.</summary>
    public bool EnginesOffered { get; private set; }

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!offered.Contains(Command)) return false;
        EnginesOffered = true;
        if (Development.DevelopGamePlan.Overdue(bot, offered)) return false;
        int research = bot.Part<ResearchPlan>().Started;
        if (research == _lookedAtResearch) return false;
        _lookedAtResearch = research;
        return bot.OfficeCommand(Command);
    }
}
