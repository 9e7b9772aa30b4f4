using Furrowdale.Engine.Rendering;

namespace Furrowdale.Engine.Tests.Rendering;

public class PictureCacheTests
{
    // Full, the cache lets go of the pictures used longest ago, not of all: one in use a moment ago, asked for or
    // drawn, is still there for the next that looks the same.
    [Fact]
    public void FullItLetsGoOfThePicturesUsedLongestAgo()
    {
        var cache = new PictureCache<string, object>(100);
        var kept = new Dictionary<string, PictureCache<string, object>.Handle>();
        foreach (var name in (string[])["a", "b", "c", "d"])
            kept[name] = cache.Add(name, name, 25);
        Assert.True(cache.TryGet("a", out var a, out _));
        cache.Use(kept["b"]);
        cache.Add("e", "e", 30);
        Assert.Equal("a", a);
        Assert.Equal(
            (true, true, false, false, true),
            (cache.Contains("a"), cache.Contains("b"), cache.Contains("c"), cache.Contains("d"), cache.Contains("e"))
        );
        Assert.Equal(80, cache.Pixels);

        // Copies made from a kept picture count with it and go with it; one let go no longer counts.
        cache.Grow(kept["a"], 15);
        cache.Grow(kept["c"], 1000);
        cache.Use(kept["c"]);
        Assert.Equal((95, false), (cache.Pixels, cache.Contains("c")));
        cache.Add("f", "f", 10);
        Assert.Equal((false, true, 65), (cache.Contains("a"), cache.Contains("b"), cache.Pixels));
    }

    [Fact]
    public void APictureLargerThanTheWholeIsKeptAloneAndOneAddedAgainCountsOnce()
    {
        var cache = new PictureCache<string, object>(100);
        cache.Add("a", "a", 40);
        cache.Add("a", "a2", 50);
        Assert.Equal(50, cache.Pixels);
        cache.Add("huge", "huge", 500);
        Assert.Equal((500, false, true), (cache.Pixels, cache.Contains("a"), cache.Contains("huge")));
    }
}
