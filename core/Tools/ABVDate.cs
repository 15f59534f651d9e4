using System.Globalization;
using Kestrune.Engine;

namespace Cartridge.Core.Tools;

/// <summary>
/// The time a public time service reported at start-up. Nothing reads it, so no request is sent: <see cref="Now"/>
/// stays unknown unless an answer is handed to <see cref="OnCompleted"/>.
/// </summary>
public class ABVDate : Component
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Up to the year 9000, so that adding it to the epoch cannot overflow.
    private const double MaxMilliseconds = 220000000000000;

    [ThreadStatic] private static ABVDate instance;

    public static ABVDate Instance
    {
        get => instance;
        private set => instance = value;
    }

    /// <summary>The reported time; the minimum date and time while unknown.</summary>
    public DateTime Now { get; private set; } = DateTime.MinValue;

    protected override void OnCreate()
    {
        Instance = this;
        now();
    }

    /// <summary>Would ask the time service; the request is left out because no rule reads the answer.</summary>
    public void now()
    {
    }

    /// <summary>Reads an answer whose characters after the first two are the milliseconds since 1970.</summary>
    public void OnCompleted(string error, string answer)
    {
        Now = DateTime.MinValue;
        if (error == null)
        {
            string number = answer != null && answer.Length >= 2 ? answer.Substring(2) : null;
            if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double milliseconds) &&
                milliseconds >= 0 && milliseconds < MaxMilliseconds)
            {
                Now = Epoch.ToLocalTime().AddMilliseconds(milliseconds);
            }
            else
            {
                Runtime?.Log?.Error(string.Format(CultureInfo.InvariantCulture, "ABVDate -> {0}", "not a time in milliseconds: " + answer));
            }
        }
        Runtime?.Log?.Info(Now.ToString(CultureInfo.InvariantCulture));
    }

    public bool checkTime(DateTime time) => time != DateTime.MinValue;
}
