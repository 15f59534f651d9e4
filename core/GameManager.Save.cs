using System.Text;
using Cartridge.Services;
using Kestrune.Common;
using Kestrune.Engine;

namespace Cartridge.Core;

public partial class GameManager
{
    public const string AutoSaveSlot = "auto";

    private const string guidCharacters =
        "!#$%&()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]_abcdefghijklmnopqrstuvwxyz{|}";

    private readonly StringBuilder guidStringBuilder = new(32);

    /// <summary>Whether a rewarded video advert is ready; refreshed after every autosave.</summary>
    public bool hasAdVideo;

    /// <summary>A new identifier of 32 characters for companies, games and own consoles.</summary>
    public string getGUID()
    {
        guidStringBuilder.Clear();
        for (int i = 0; i < 32; i++) guidStringBuilder.Append(guidCharacters[EngineRandom.Range(0, guidCharacters.Length)]);
        return guidStringBuilder.ToString();
    }

    /// <summary>Saves the running game to the slot "auto".</summary>
    public void autoSave(Action callback = null)
    {
        save(AutoSaveSlot, callback);
        hasAdVideo = ADManager.HasVideoAd();
    }

    // HACK: the save chain (root record, company record, slot and summary) arrives with the company's save records;
    // until then a save writes nothing and only calls back.
    public void save(string slot, Action callback = null, Action error = null, bool commit = true, bool saveKnowledge = true)
    {
        callback.InvokeSafeNoWarning();
    }
}
