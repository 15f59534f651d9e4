/*
 * Fills the picker with the company's unlocked topics and, on a tap, sets or clears the game's
 * topic before returning through ChangeToStart.
 */
using Cartridge.Core.Simulation;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Development;

/// <summary>The topic picker: the company's topics by rarity; the game's own topic tapped again is cleared.</summary>
public sealed class SubPanelGameTopic : ConceptPickerPage<SelectionItemTopic>
{
    public const string id = nameof(SubPanelGameTopic);

    [Inject] private GameManager gameManager;

    public override string Id => id;

    public override string TitleKey => PanelDevelopNewGame.TextPickTopic;

    protected override void Fill()
    {
        var company = gameManager.company;
        var parameters = new SelectionItemTopic.SetContentParams { selectedTopic = Game.topic };
        // A company without topics gets an empty list, and getUnlockTpRaritySort is not called at
        // all.
        foreach (var topic in company.topics.Count == 0 ? new List<Cartridge.Rules.Genres.TopicType>() : gameManager.getUnlockTpRaritySort())
        {
            Add().OnSetContent(topic, parameters);
        }
    }

    public override void OnItemSelected(SelectionItemTopic entry)
    {
        // Tapping the chosen topic stores null, so the game can be left without one.
        Game.topic = Game.topic == entry.Topic ? null : entry.Topic;
        ChangeToStart();
    }
}
