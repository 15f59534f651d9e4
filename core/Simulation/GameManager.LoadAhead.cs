using System.Runtime.ExceptionServices;
using Cartridge.Core.Saves;
using Cartridge.Rules.Serialization;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    // A slot's text parsed on a worker while the loading overlay fades in. The load after the fade reads the slot as
    // always and takes this record up only for the very same text; a failure comes back to it as the parse's own.
    private (string Text, Task<(SaveData Data, PlatformConverter Platforms, TopicConverter Topics, ExceptionDispatchInfo Failure)> Parsing) _parsedAhead;

    private void ParseAhead(string slot)
    {
        _parsedAhead = default;
        string text = _dataStore?.peekSlot(slot);
        if (text == null || SaveCheck.SizeProblem(text) != null) return;
        // The catalogues are only read, and the game stands paused until the load.
        var platforms = new PlatformConverter(_platformCatalogue);
        var topics = new TopicConverter(_topicCatalogue);
        _parsedAhead = (text, Task.Run(() =>
        {
            try
            {
                return (RecordJson.Deserialize<SaveData>(text, platforms, topics), platforms, topics, (ExceptionDispatchInfo)null);
            }
            catch (Exception e)
            {
                return ((SaveData)null, platforms, topics, ExceptionDispatchInfo.Capture(e));
            }
        }));
    }

    private SaveData TakeParsedAhead(string text, ref PlatformConverter platforms, ref TopicConverter topics)
    {
        var (aheadText, parsing) = _parsedAhead;
        _parsedAhead = default;
        if (parsing == null || !string.Equals(aheadText, text, StringComparison.Ordinal)) return null;
        var (data, readPlatforms, readTopics, failure) = parsing.GetAwaiter().GetResult();
        failure?.Throw();
        (platforms, topics) = (readPlatforms, readTopics);
        return data;
    }
}
