using Kestrune.Common.Logging;
using System.Collections;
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

    // The office's pictures for the save's level go up behind the overlay, so the office after the wait draws without
    // decoding them. The slot's summary names the level at once; without one, the parse ahead does once it has finished.
    // Only pictures depend on it: a summary that does not match its game costs the time it would have saved.
    private IEnumerator UploadOfficeAhead(string slot)
    {
        int? level = SummaryLevel(slot);
        var parsing = _parsedAhead.Parsing;
        if (level == null && parsing != null)
        {
            while (!parsing.IsCompleted) yield return null;
            if (ReferenceEquals(parsing, _parsedAhead.Parsing)) level = parsing.Result.Data?.company?.currentLevel;
        }
        if (level == null || _visuals == null) yield break;
        try
        {
            _visuals.uploadImagesAhead(level.Value);
        }
        catch (Exception e)
        {
            // Only a head start: the office loads its pictures itself after the wait.
            log.Warn(Logger.User.Main, "The office's pictures could not be read ahead: " + e.Message);
        }
    }

    // The level a slot's summary names, read without the checks and reports of a summary shown to the player.
    private int? SummaryLevel(string slot)
    {
        string text = _dataStore?.getValue(slot);
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var summary = RecordJson.Deserialize<SaveGameData>(text);
            return summary?.slot == slot ? summary.level : null;
        }
        catch (Exception)
        {
            // A summary that does not read is the slot list's to report; here it only means no head start.
            return null;
        }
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
