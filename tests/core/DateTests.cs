/*
 * Checks the game date of year, month and week in its text form, and the millisecond readings the
 * same type takes from a clock. The clocks are passed in, so the tests set and advance them by
 * hand.
 */
using Cartridge.Core.Tools;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Core;

public class DateTests
{
    /// <summary>
    /// Parts after the third are dropped, so the last row comes back as 5/3/2.
    /// </summary>
    [Theory]
    [InlineData("1/2/3", 1, 2, 3)]
    [InlineData("260/12/4", 260, 12, 4)]
    [InlineData("5/3/2/ignored", 5, 3, 2)]
    public void TextFormRoundTrips(string text, int year, int month, int week)
    {
        var date = Date.FromString(text);
        Assert.Equal((year, month, week), (date.year, date.month, date.week));
        Assert.Equal($"{year}/{month}/{week}", date.ToString());
    }

    [Theory]
    [InlineData("1/2")]
    [InlineData("1/x/3")]
    [InlineData("")]
    public void MalformedTextIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => Date.FromString(text));
    }

    [Fact]
    public void LocalAndUtcReadingsDifferByTheOffset()
    {
        var clock = new FixedWallClock(new DateTime(2024, 3, 31, 0, 59, 0), TimeSpan.FromHours(1));
        Assert.Equal(3600000, Date.now(clock) - Date.utcNow(clock));
        // getTime gives the clock's local time; the date's own 9/9/9 plays no part.
        Assert.Equal(Date.now(clock), new Date(9, 9, 9).getTime(clock));
    }

    [Fact]
    public void FrameTimeIgnoresADaylightSavingChange()
    {
        var wall = new FixedWallClock(new DateTime(2024, 3, 31, 0, 59, 59, 990), TimeSpan.FromHours(1));
        var monotonic = new ManualClock();
        double wallBefore = Date.now(wall), realBefore = Date.realTime(monotonic);

        // 16 ms pass while the clocks go forward an hour.
        wall.UtcNow = wall.UtcNow.AddMilliseconds(16);
        wall.Offset = TimeSpan.FromHours(2);
        monotonic.Advance(0.016);

        // The wall clock moves by the hour and the frame, 3,600,000 + 16 ms, while the monotonic
        // clock sees just the 16.
        Assert.Equal(3600016, Date.now(wall) - wallBefore, 6);
        Assert.Equal(16, Date.realTime(monotonic) - realBefore, 6);
    }
}
