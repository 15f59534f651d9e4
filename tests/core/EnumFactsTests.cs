/*
 * Runs EnumFacts over enumerations with signed and unsigned underlying types and compares three
 * answers for each value: its number as text, whether the value is defined, and whether its raw
 * number is defined. Values supplies the rows for the single theory.
 */
using Cartridge.Core.Saves;
using Xunit;

namespace Cartridge.Tests.Core;

public class EnumFactsTests
{
    public enum Small : sbyte
    {
        Low = -100,
        High = 100,
    }

    public enum Wide : uint
    {
        Top = uint.MaxValue,
    }

    public enum Huge : ulong
    {
        /// <summary>
        /// One below the maximum leaves ulong.MaxValue itself undefined; both numbers exceed
        /// long.MaxValue, so a signed reading would print them as negative.
        /// </summary>
        Top = ulong.MaxValue - 1,
    }

    public enum Short : short
    {
        Below = -2,
    }

    [Flags]
    public enum Bits : byte
    {
        One = 1,
        Four = 4,
        High = 128,
    }

    public static IEnumerable<object[]> Values()
    {
        // The value, its number as written, whether the enumeration defines it.
        yield return new object[] { Small.Low, "-100", true };
        yield return new object[] { (Small)(-99), "-99", false };
        yield return new object[] { Wide.Top, "4294967295", true };
        yield return new object[] { (Wide)7, "7", false };
        yield return new object[] { Huge.Top, "18446744073709551614", true };
        yield return new object[] { (Huge)ulong.MaxValue, "18446744073709551615", false };
        yield return new object[] { Short.Below, "-2", true };
        // A flags value is defined when named bits cover it: 129 is 128 + 1, while 6 is 4 + 2 and
        // no member has bit 2. Zero leaves no bit uncovered.
        yield return new object[] { Bits.One | Bits.High, "129", true };
        yield return new object[] { Bits.Four | (Bits)2, "6", false };
        yield return new object[] { (Bits)0, "0", true };
        yield return new object[] { DayOfWeek.Friday, "5", true };
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void ReadsEveryUnderlyingTypeAsWrittenAndKnowsWhatIsDefined(Enum value, string written, bool defined)
    {
        var facts = EnumFacts.Of(value.GetType());
        Assert.Equal(written, facts.NumberText(value));
        Assert.Equal(defined, facts.Defines(value));
        Assert.Equal(defined, facts.DefinesNumber(facts.Number(value)));
    }
}
