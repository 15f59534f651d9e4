/*
 * Feeds ABVDate's OnCompleted by hand with an error and an answer, and shows on one instance that
 * a bad result replaces a good time with DateTime.MinValue.
 */
using Cartridge.Core.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Core;

public class ABVDateTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void AnswerIsReadFromItsThirdCharacter()
    {
        var date = new GameObject("date").AddComponent<ABVDate>();
        Assert.Same(date, ABVDate.Instance);
        Assert.False(date.checkTime(date.Now));

        // After the two characters "t=" come milliseconds since 1970 in UTC: 86400000 is one day,
        // so 2 January, given as local time.
        date.OnCompleted(null, "t=86400000");
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc).ToLocalTime(), date.Now);
        Assert.True(date.checkTime(date.Now));

        date.OnCompleted(null, "t=soon");
        Assert.Equal(DateTime.MinValue, date.Now);
        date.OnCompleted(null, null);
        Assert.Equal(DateTime.MinValue, date.Now);
        // Sets a good time again, so the error that follows has something to clear.
        date.OnCompleted(null, "t=86400000");
        date.OnCompleted("timeout", null);
        Assert.Equal(DateTime.MinValue, date.Now);
    }
}
