using Cartridge.Core;
using Xunit;

namespace Cartridge.Tests.Core;

public class DateTests
{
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
        var clock = new ManualClock(new DateTime(2024, 3, 31, 0, 59, 0, DateTimeKind.Utc), TimeSpan.FromHours(1));
        Assert.Equal(3600000, Date.now(clock) - Date.utcNow(clock));
        Assert.Equal(Date.now(clock), new Date(9, 9, 9).getTime(clock));
    }

    [Fact]
    public void DaylightSavingJumpsTheWallClockButNotElapsedTime()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 31, 0, 59, 59, DateTimeKind.Utc), TimeSpan.FromHours(1));
        double wallBefore = Date.now(clock), elapsedBefore = clock.ElapsedMilliseconds;

        clock.Advance(16);
        clock.LocalOffset = TimeSpan.FromHours(2);

        Assert.Equal(3600016, Date.now(clock) - wallBefore);
        Assert.Equal(16, clock.ElapsedMilliseconds - elapsedBefore);
    }

    [Fact]
    public void SystemClockElapsedTimeNeverRunsBackwards()
    {
        var clock = new SystemClock();
        double previous = clock.ElapsedMilliseconds;
        for (int i = 0; i < 1000; i++)
        {
            double now = clock.ElapsedMilliseconds;
            Assert.True(now >= previous);
            previous = now;
        }
    }
}
