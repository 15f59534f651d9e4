using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Kestrune.Engine.Resources;

namespace Cartridge.Core.Startup;

/// <summary>
/// Balancing texts parsed on a worker from the moment the game scene reads them, so that the start screen's loading
/// step finds their import forms ready. Each parse is taken once, by the text it was begun for; a text that failed
/// fails when it is taken, with the parse's own exception.
/// </summary>
public static class BalancingReadAhead
{
    private static readonly ConditionalWeakTable<TextAsset, object> Parsing = new();

    public static void Begin<TImport>(TextAsset text)
    {
        if (string.IsNullOrWhiteSpace(text?.Text)) return;
        string json = text.Text;
        Parsing.AddOrUpdate(text, Task.Run(() =>
        {
            try
            {
                return (GameController.ParseBalancing<TImport>(json, true), (ExceptionDispatchInfo)null);
            }
            catch (Exception e)
            {
                return (default, ExceptionDispatchInfo.Capture(e));
            }
        }));
    }

    /// <summary>The parse begun for <paramref name="text"/>, waited for; none when none was begun for it.</summary>
    public static (TImport Imported, List<(string Path, string Reason)> Unreadable)? Take<TImport>(TextAsset text)
    {
        if (text == null || !Parsing.TryGetValue(text, out var begun)) return null;
        Parsing.Remove(text);
        if (begun is not Task<((TImport, List<(string, string)>), ExceptionDispatchInfo)> parsing) return null;
        var (parsed, failure) = parsing.GetAwaiter().GetResult();
        failure?.Throw();
        return parsed;
    }
}
