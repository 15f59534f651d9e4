namespace Cartridge.Core.Views;

/// <summary>
/// The screens that keep state in the company's save, registered by the screens themselves so that the company
/// saves and loads them without knowing any screen.
/// </summary>
public sealed class CompanySaveParticipants
{
    private readonly List<ICompanySaveParticipant> _participants = new();

    public void Register(ICompanySaveParticipant participant)
    {
        if (participant != null && !_participants.Contains(participant)) _participants.Add(participant);
    }

    public void Unregister(ICompanySaveParticipant participant) => _participants.Remove(participant);

    public void SaveInto(Saves.SaveDataCompany record)
    {
        foreach (var participant in _participants) participant.SaveInto(record);
    }

    public void LoadFrom(Saves.SaveDataCompany record)
    {
        foreach (var participant in _participants) participant.LoadFrom(record);
    }

    public void Clear()
    {
        foreach (var participant in _participants) participant.Clear();
    }
}
