/*
 * Checks the small helpers of the core: durations, amounts, prices, colours, queues, path maths
 * and access to members by name. The texts depend on the shared Translator.translations, so a test
 * sets the units it needs before it formats anything. The other tests call their helper directly
 * and compare the result with worked values.
 */
namespace Furrowdale.Tests.Core;

public class HelperTests : HostedTest
{
    private static void UseUnits(string days, string hours, string minutes, string seconds) =>
        Translator.translations = new()
        {
            ["ui_days"] = days,
            ["ui_hours"] = hours,
            ["ui_minutes"] = minutes,
            ["ui_seconds"] = seconds,
        };

    /// <summary>
    /// Places are counted down from the largest unit, and zero units among them are left out: 86701
    /// seconds are 1d 0h 5m 1s, so two places give "1d". Fractions are cut, so 59.9 reads 59s. With
    /// colons the hours run on past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0s", "00:00:00")]
    [InlineData(3725, 2, "1h 2m", "01:02:05")]
    [InlineData(3605, 3, "1h 5s", "01:00:05")]
    [InlineData(86701, 2, "1d", "24:05:01")]
    [InlineData(59.9, 0, "59s", "00:00:59")]
    public void Durations(double seconds, int places, string inUnits, string withColons)
    {
        UseUnits("d", "h", "m", "s");
        Assert.Equal(inUnits, StringUtils.TimeInUSFormat(seconds, places));
        Assert.Equal(withColons, StringUtils.TimeInActiveFormat(seconds));
    }

    /// <summary>
    /// ShownSecondsInUSFormat gives a number that stands for the text. The two dictionaries check
    /// this in both directions over three days: one number has one text, and one text has one
    /// number. The 7.5 second steps bring in fractions, and the start at -2 a negative time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_times_read_alike_exactly_when_they_show_the_same_seconds(int places)
    {
        UseUnits("d", "h", "m", "s");
        var texts = new Dictionary<long, string>();
        var shown = new Dictionary<string, long>();
        for (var seconds = -2.0; seconds < 3 * StringUtils.SECONDS_IN_DAY; seconds += 7.5)
        {
            var (key, text) = (
                StringUtils.ShownSecondsInUSFormat(seconds, places),
                StringUtils.TimeInUSFormat(seconds, places)
            );
            // On first sight of a key the default is the value itself, so the check passes and the
            // pair is stored below for later rounds.
            Assert.Equal(text, texts.GetValueOrDefault(key, text));
            Assert.Equal(key, shown.GetValueOrDefault(text, key));
            (texts[key], shown[text]) = (text, key);
        }
    }

    [Fact]
    public void NewTranslationsReplaceTheCachedOnes()
    {
        // A missing translation shows its key in brackets. This call also makes the formatter look
        // up its units, so the next one proves that a new table is noticed.
        Assert.Equal("1[ui_hours]", StringUtils.TimeInUSFormat(3600));
        UseUnits("T", "Std", "Min", "Sek");
        Assert.Equal("1Std", StringUtils.TimeInUSFormat(3600));
    }

    /// <summary>
    /// Amounts below the threshold stay whole. Above it one decimal is cut, not rounded, and a zero
    /// is dropped: 1550 gives 1.5K, 999999 gives 999.9K and 1099 gives 1K. The space before "Mio."
    /// is part of the translated unit.
    /// </summary>
    [Theory]
    [InlineData(9999, 10000, "9999", "9999")]
    [InlineData(1099, 1000, "1K", "1K")]
    [InlineData(1550, 1000, "1.5K", "1,5K")]
    [InlineData(999999, 1000, "999.9K", "999,9K")]
    [InlineData(2_500_000, 1000, "2.5M", "2,5\u00a0Mio.")]
    [InlineData(int.MaxValue, 1000, "2.1B", "2,1\u00a0Mrd.")]
    public void Amounts_in_the_units_of_the_language(int value, int threshold, string english, string german)
    {
        foreach (
            var (text, point, thousands, millions, billions) in new[]
            {
                (english, ".", "K", "M", "B"),
                (german, ",", "K", "\u00a0Mio.", "\u00a0Mrd."),
            }
        )
        {
            Translator.translations = new()
            {
                ["ui_amount_decimal_point"] = point,
                ["ui_amount_thousands"] = thousands,
                ["ui_amount_millions"] = millions,
                ["ui_amount_billions"] = billions,
            };
            Assert.Equal(text, TextUtils.AbbreviateNumber(value, threshold));
        }
    }

    /// <summary>
    /// The format is written with a point whatever the language, and the translated point replaces
    /// it in the result. With "0.##" a whole price loses its decimals.
    /// </summary>
    [Theory]
    [InlineData(4.99f, "0.00", "4.99 USD", "4,99 USD")]
    [InlineData(10f, "0.00", "10.00 USD", "10,00 USD")]
    [InlineData(10f, "0.##", "10 USD", "10 USD")]
    [InlineData(19.5f, "0.##", "19.5 USD", "19,5 USD")]
    public void Prices_in_the_decimal_point_of_the_language(float price, string format, string english, string german)
    {
        foreach (var (text, point) in new[] { (english, "."), (german, ",") })
        {
            Translator.translations = new() { ["ui_amount_decimal_point"] = point };
            Assert.Equal(text, TextUtils.FormatPrice(price, "USD", format));
        }
    }

    [Fact]
    public void Colours()
    {
        // The pairs are read as red, green and blue from the left, with 80 in hex being 128. Five
        // digits make no colour, so the given fallback comes back.
        Assert.Equal(new(1, 128 / 255f, 0), ColorUtil.HexToColor("#ff800000"));
        Assert.Equal(Color.Red, ColorUtil.HexToColor("ff800", Color.Red));
        // Red counts for 0.299 in the grey, and the alpha set before is kept.
        Assert.Equal(new(0.299f, 0.299f, 0.299f, 0.5f), Color.Red.SetAlpha(0.5f).GetGrayscale(2));
    }

    [Fact]
    public void TheQueueKeepsArrivalOrderOrTheOrderOfItsComparison()
    {
        // GetNext removes what it returns, so draining leaves the queue empty.
        static List<string> Drain(Furrowdale.Core.Collections.Queue<string> line)
        {
            List<string> taken = [];
            while (line.HasNext())
                taken.Add(line.GetNext()!);
            return taken;
        }

        // The full name is needed to tell this queue from the one in System.Collections.Generic.
        // The null is not taken in, and "c" is removed from the end, which leaves two items.
        var line = new Furrowdale.Core.Collections.Queue<string>();
        foreach (var item in new[] { "b", null, "a", "c" })
            line.Enqueue(item);
        line.Dequeue("c");
        Assert.Equal((2, true), (line.size, line.Contains("a")));
        Assert.Equal(["b", "a"], Drain(line));
        Assert.Null(line.GetNext());

        var ranked = new Furrowdale.Core.Collections.Queue<string>((x, y) => x.Length.CompareTo(y.Length));
        foreach (var item in new[] { "ccc", "a", "bb" })
            ranked.Enqueue(item);
        Assert.Equal(["a", "bb", "ccc"], Drain(ranked));
    }

    [Fact]
    public void TheHeapLetsLaterEntriesPassTheirEquals()
    {
        var heap = new PriorityQueue<char>();
        // The lowest value comes out first, so d with 1 leads and a with 5 ends. The three with
        // value 3 come out in reverse order of insertion: e, c, b.
        foreach (var (item, value) in "abcde".Zip([5, 3, 3, 1, 3]))
            heap.Insert(item, value);
        Assert.Equal("decba", string.Concat(Enumerable.Range(0, 5).Select(_ => heap.Pop())));
        Assert.False(heap.Has('a'));
    }

    /// <summary>
    /// With a step of 5 the first point is at 10 * 5 = 50, and the end at 100 is not among the
    /// points.
    /// </summary>
    [Fact]
    public void PathPointsBeginAtTheTenthStep() =>
        Assert.Equal(
            [50, 55, 60, 65, 70, 75, 80, 85, 90, 95],
            MathUtils.CalculatePathPoints([new(0, 0), new(100, 0)], 5).Select(point => MathF.Round(point.X))
        );

    [Fact]
    public void TheEarlierOfTheNearestActionPointsWins()
    {
        ActionPointData[] points = [new(4, 4, 5, 5), new(0, 1, 5, 5), new(1, 0, 5, 5)];
        Assert.Same(points[1], MathUtils.GetNearestPoint(points, 10, 10, 10, 10));
        // Point 0 meets the requirement, as the next line shows, yet the three together give null.
        // The requirement is thus put to the winner and does not make the search pass on to the
        // next point.
        Assert.Null(MathUtils.GetNearestPoint(points, 10, 10, 10, 10, findInRequired: true));
        Assert.Same(points[0], MathUtils.GetNearestPoint(points[..1], 10, 10, 10, 10, findInRequired: true));
    }

    [Fact]
    public void MembersAreReachedByName()
    {
        var record = new RawAtlasData();
        record.SetProperty("id", 7L);
        // The long 7 fits the int member and is converted. This value does not fit, so the member
        // keeps 7.
        record.SetProperty("id", long.MaxValue);
        // Asking for the int as a string gives null instead of throwing.
        Assert.Equal((7, null), (record.GetValueByProperty<int>("id"), record.GetValueByProperty<string>("id")));
        Assert.Equal((true, false), (record.CheckPropertyExists("basic"), record.CheckPropertyExists("other")));
        Assert.Equal(["ObjectExtension GetPropValue propName = null"], logLines);
    }
}
