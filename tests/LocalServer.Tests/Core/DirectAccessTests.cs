using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer.Tests;

/// <summary>What is read and written through delegates comes out as the serializer's own accessors make it.</summary>
public class DirectAccessTests
{
    public enum Colour
    {
        Red,
        Green,
    }

    public class Base : Stateful
    {
        public int Inherited { get; set; }
    }

    public sealed class Sample : Base
    {
        public required string Name { get; init; }
        public long? Maybe { get; set; }
        public double Real { get; set; }
        public Colour Colour { get; set; }
        public bool Flag { get; set; }
        public List<Point> Points { get; set; } = [];

        [JsonInclude]
        public int Hidden { get; private set; }

        public int Computed => Inherited * 2;

        public void Hide(int value) => Hidden = value;
    }

    public readonly record struct Point(int X, int Y);

    public sealed class Part
    {
        public int Count { get; set; }
    }

    public sealed record Nested(string Label, Sample? Inner);

    static readonly JsonSerializerOptions Reflected = new(Json.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    [Fact]
    public void Every_kind_of_member_is_written_and_read_as_without_the_delegates()
    {
        var sample = new Sample
        {
            Name = "mill",
            Maybe = 7,
            Real = 2.5,
            Colour = Colour.Green,
            Flag = true,
            Inherited = 4,
            Points = [new(1, 2)],
        };
        sample.Hide(9);
        sample.State<Part>().Count = 3;
        var value = new Nested("outer", sample);

        var written = JsonSerializer.Serialize(value, Json.Options);
        Assert.Equal(JsonSerializer.Serialize(value, Reflected), written);
        Assert.Contains("\"hidden\":9", written);
        Assert.Contains("\"inherited\":4", written);
        Assert.Contains("\"part\":{\"count\":3}", written);

        var read = JsonSerializer.Deserialize<Nested>(written, Json.Options)!;
        Assert.Equal(written, JsonSerializer.Serialize(read, Json.Options));
        Assert.Equal((9, 8, (long?)7), (read.Inner!.Hidden, read.Inner.Computed, read.Inner.Maybe));
        Assert.Null(JsonSerializer.Deserialize<Sample>("""{"name":"x"}""", Json.Options)!.Maybe);
    }

    // Flags and small whole numbers are given from boxes made once, and larger whole numbers from boxes kept by their
    // remainder: each value must still be written as itself, -0, the numbers just past the boxes made and two that take
    // one box's place in turn (24576 and its half) among them.
    [Theory]
    [InlineData(0, 0.0, false)]
    [InlineData(1, -0.0, true)]
    [InlineData(-1, 0.5, true)]
    [InlineData(8191, 8191.0, false)]
    [InlineData(8192, 8192.0, true)]
    [InlineData(24576, 24576.0, false)]
    [InlineData(int.MinValue, -3.0, false)]
    [InlineData(int.MaxValue, 1e300, true)]
    public void Shared_boxes_write_each_value_as_it_is(int whole, double real, bool flag)
    {
        foreach (var (inherited, number) in new[] { (whole, real), (whole / 2, real * 2) })
        {
            var sample = new Sample
            {
                Name = "well",
                Real = number,
                Flag = flag,
                Inherited = inherited,
            };
            sample.Hide(inherited);
            Assert.Equal(JsonSerializer.Serialize(sample, Reflected), JsonSerializer.Serialize(sample, Json.Options));
        }
    }
}
