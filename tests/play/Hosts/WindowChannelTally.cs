using System.Diagnostics;
using System.Globalization;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// Where a window play's real time goes: the bot's questions by kind, the ones that went over the command channel
/// (each waits for a frame the window draws) and the seconds they took, and the moves with the seconds they took.
/// </summary>
public sealed class WindowChannelTally
{
    private readonly Dictionary<string, (int Count, double Seconds)> _sent = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _asked = new(StringComparer.Ordinal);
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>The bot's questions by kind ("rect", "text", "children", "at", "enabled"), however they were answered.</summary>
    public IReadOnlyDictionary<string, int> Asked => _asked;

    /// <summary>The questions that went over the channel by kind, with the seconds they waited for their answers.</summary>
    public IReadOnlyDictionary<string, (int Count, double Seconds)> Sent => _sent;

    /// <summary>Clicks, drags, wheel turns, keys and typed texts.</summary>
    public int Moves { get; private set; }

    public double MoveSeconds { get; private set; }

    /// <summary>Real seconds the bot let pass on purpose.</summary>
    public double WaitSeconds { get; private set; }

    public void Ask(string kind) => _asked[kind] = _asked.GetValueOrDefault(kind) + 1;

    /// <summary>Runs a channel question, counted under its kind with the time it took.</summary>
    public T Send<T>(string kind, Func<T> question)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            return question();
        }
        finally
        {
            var (count, seconds) = _sent.GetValueOrDefault(kind);
            _sent[kind] = (count + 1, seconds + Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
    }

    /// <summary>Runs a move, counted with the time it took.</summary>
    public void Move(Action move)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            move();
        }
        finally
        {
            Moves++;
            MoveSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }

    public void Waited(double seconds) => WaitSeconds += Math.Max(0, seconds);

    /// <summary>One paragraph for a test's output: the questions per move, the channel's share of the time.</summary>
    public override string ToString()
    {
        double total = _clock.Elapsed.TotalSeconds;
        int asked = _asked.Values.Sum();
        int sent = _sent.Values.Sum(s => s.Count);
        double sentSeconds = _sent.Values.Sum(s => s.Seconds);
        string Per(double n) => Moves == 0 ? "-" : (n / Moves).ToString("F1", CultureInfo.InvariantCulture);
        string Ms(double seconds, int count) => count == 0 ? "-" : (1000 * seconds / count).ToString("F0", CultureInfo.InvariantCulture);
        var c = CultureInfo.InvariantCulture;
        string asks = string.Join(", ", _asked.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value));
        string sends = string.Join(", ", _sent.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value.Count} at {Ms(p.Value.Seconds, p.Value.Count)} ms"));
        return string.Format(c, "{0:F0} s in all; {1} moves ({2:F0} s), {3:F0} s waited; {4} questions ({5} a move: {6}), {7} over the channel ({8} a move, {9:F0} s: {10})",
            total, Moves, MoveSeconds, WaitSeconds, asked, Per(asked), asks, sent, Per(sent), sentSeconds, sends);
    }
}
