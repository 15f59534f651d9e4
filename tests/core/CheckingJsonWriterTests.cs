/*
 * Compares CheckingJsonWriter with Newtonsoft's own JsonTextWriter: finite doubles must come out
 * as the same text, while NaN and infinity must be refused with the path of the bad value. Written
 * serializes one Sample through whichever writer its delegate builds, under the settings from
 * RecordJson, so two results can differ only through the writer. The refusal test builds its own
 * small record and reads the path back out of the exception's message.
 */
using Cartridge.Core.Saves;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Core;

public class CheckingJsonWriterTests
{
    public class Numbers
    {
        public double one;
        public double? some;
        public double? none;
        public List<double> many = new();
        public Dictionary<string, double> named = new();
        public List<Numbers> nested = new();
    }

    // Texts with a point, with an exponent, with neither, and signs and ends of the range the writer must keep as they were.
    private static readonly double[] Values =
    {
        0, -0.0, 1, -1, 1.5, 0.1 + 0.2, 1.0 / 3, 1e15, 1e16, 1e21, 123456789012345678, 1e-7, 5e-324, double.MaxValue,
        double.MinValue, 282371947.1945035, -42, 7.25e-300,
    };

    /// <summary>
    /// Sends the values through a list, dictionary entries and nested objects, as double and as
    /// double?. The field none stays null, so the treatment of an empty optional is compared too.
    /// </summary>
    private static Numbers Sample() => new()
    {
        one = -0.0,
        some = 1e16,
        many = Values.ToList(),
        named = Values.Select((value, i) => (value, i)).ToDictionary(pair => "n" + pair.i, pair => pair.value),
        nested = Values.Select(value => new Numbers { one = value, some = value }).ToList(),
    };

    private static string Written(Func<TextWriter, JsonWriter> writer, Formatting formatting)
    {
        var serializer = JsonSerializer.Create(RecordJson.CreateSettings());
        using var text = new StringWriter();
        // The inner using closes the writer before the text is read, so buffered output is not
        // lost; a StringWriter can still be read once closed.
        using (var json = writer(text))
        {
            json.Formatting = formatting;
            serializer.Serialize(json, Sample());
        }
        return text.ToString();
    }

    [Theory]
    [InlineData(Formatting.None)]
    [InlineData(Formatting.Indented)]
    public void FiniteNumbersAreWrittenAsThePlainWriterWritesThem(Formatting formatting)
    {
        string plain = Written(text => new JsonTextWriter(text), formatting);
        // Proves that the sample really yields the difficult texts, negative zero and an exponent,
        // before equality is trusted to cover them.
        Assert.Contains("-0.0", plain);
        Assert.Contains("1E+21", plain);
        Assert.Equal(plain, Written(text => new CheckingJsonWriter(text, "save"), formatting));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void ANumberThatIsNotFiniteIsStillRefusedByItsPath(double bad)
    {
        var record = new Numbers { many = new List<double> { 1, 2, bad } };
        var serializer = JsonSerializer.Create(RecordJson.CreateSettings());
        using var text = new StringWriter();
        using var json = new CheckingJsonWriter(text, "save");
        var refusal = Assert.Throws<InvalidDataException>(() => serializer.Serialize(json, record));
        // The part before the first space is the path; the bad number is third in the list, hence
        // index 2.
        Assert.Equal("save.many[2]", CheckingJsonWriter.BadValueOf(refusal.Message)?.Split(' ')[0]);
    }
}
