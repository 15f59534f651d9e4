namespace Cartridge.Tests.Play.Staff;

/// <summary>A newcomer is given the welcome training, which warms them up for the work, as soon as the office allows.</summary>
public sealed class WelcomeTrainingPlan : IOfficePlan
{
    public int Order => 310;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        var list = StaffScreens.List(bot);
        if (list.Welcome is not { } newcomer || !offered.Contains(StaffScreens.StaffListCommand)) return false;
        list.Welcome = null;
        return StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Train, Member = newcomer, Courses = [TrainingHand.WelcomeTraining] });
    }
}
