namespace Cartridge.Core.Saves;

public sealed partial class RecordCopier
{
    // The plan last used at one place of a plan: a member, or the items of a list. Copies on other threads may share it,
    // so it changes only by a whole new pair.
    private sealed class PlanSlot
    {
        public PlanFor Last;
    }

    private sealed record PlanFor(Type Type, CopyPlan Plan);
}
