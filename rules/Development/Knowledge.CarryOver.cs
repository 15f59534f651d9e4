using Cartridge.Core.Model;
using Kestrune.Common.Tools;
using Newtonsoft.Json;

namespace Cartridge.Rules.Development;

public partial class Knowledge
{
    /// <summary>Reads the carried-over knowledge; a missing or damaged slot keeps what is held. Calls back always.</summary>
    public void loadPlayerKnowledge(Action callback)
    {
        _dataStore.loadSlotAsync(Slot, text =>
        {
            if (!string.IsNullOrEmpty(text))
            {
                try
                {
                    playerKnowledge = JsonConvert.DeserializeObject<KnowledgeType>(text) ?? playerKnowledge;
                }
                catch (Exception e)
                {
                    log.ErrorMain("Could not load already gained knowledge. e: " + e.Message);
                }
            }
            callback.InvokeSafe();
        }, _ => callback.InvokeSafe());
    }

    /// <summary>Writes the carried-over knowledge as compact JSON and commits; calls back on success and failure alike.</summary>
    public void savePlayerKnowledge(Action callback)
    {
        string text = playerKnowledgeText();
        void Commit() => _dataStore.commit(callback, false, _ => callback.InvokeSafe());
        _dataStore.saveToSlotAsync(Slot, text, Commit, _ => Commit());
    }

    /// <summary>The carried-over knowledge as the compact JSON its slot holds.</summary>
    public string playerKnowledgeText() => JsonConvert.SerializeObject(playerKnowledge, Formatting.None);

    /// <summary>The company learns into the carried-over store itself from now on.</summary>
    public void usePlayerKnowledge(Company company)
    {
        if (company != null) company.knowledge = playerKnowledge;
    }

    public bool isPlayerKnowledgeAvailable() =>
        new[] { playerKnowledge.combos, playerKnowledge.missionWeightings, playerKnowledge.platformKnowledge, playerKnowledge.topicKnowledge }
            .Any(list => list is { Count: > 0 });
}
