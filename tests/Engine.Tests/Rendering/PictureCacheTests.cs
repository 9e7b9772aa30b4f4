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

    // Each picture let go is handed on once, to be freed when nothing draws it any more: those pushed out and one
    // replaced under its key, not one added again as it was.
    [Fact]
    public void WhatItLetsGoOfIsHandedOn()
    {
        var letGo = new List<string>();
        var cache = new PictureCache<string, string>(100, letGo.Add);
        cache.Add("a", "a", 40);
        cache.Add("b", "b", 40);
        cache.Add("a", "a", 40);
        cache.Add("b", "b2", 40);
        Assert.Equal(["b"], letGo);
        cache.Add("c", "c", 40);
        cache.PixelLimit = 50;
        cache.Add("d", "d", 40);
        Assert.Equal(["b", "a", "b2", "c"], letGo);
    }
}
