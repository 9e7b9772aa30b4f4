using Furrowdale.Content.Art;
using Furrowdale.Content.Drawing;
using SkiaSharp;

namespace Furrowdale.Content.Tests;

public sealed class ArtTests
{
    /// <summary>The build draws only what is used, so this is the first to try the rest.</summary>
    [Fact]
    public void EveryDrawingPaintsAndEveryAnimationMoves()
    {
        var drawings = typeof(ArtFamily)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ArtFamily)) && !type.IsAbstract && type != typeof(Lands))
            .SelectMany(type => ((ArtFamily)Activator.CreateInstance(type)!).Pictures());

        Assert.All(drawings, picture =>
        {
            using var drawn = (picture with { Density = 1, FrameCount = Math.Min(picture.FrameCount, 2) }).Render();
            Assert.True(drawn.Frames[0].GetPixelSpan().ContainsAnyExcept((byte)0), $"{picture.Name} is blank");
            if (drawn.Frames is [var first, var second])
                Assert.False(first.GetPixelSpan().SequenceEqual(second.GetPixelSpan()), $"{picture.Name} stands still");
        });
    }

    [Fact]
    public void GroundIsTheSameWhereverItsTilesAreCut()
    {
        var ground = new Ground().Lake((20, 10), (40, 10), (40, 30), (20, 30)).Path(3, (0, 20), (14, 14), (20, 0));
        SKRectI whole = new(-256, 64, 256, 448),
            part = new(-30, 200, 256, 448);
        RenderedPicture Paint(SKRectI area) =>
            new Picture("land", (canvas, _) => ground.Paint(canvas, area)) { Bounds = area, Density = 1 }.Render();
        using RenderedPicture large = Paint(whole),
            small = Paint(part);

        var differences =
            from y in Enumerable.Range(0, part.Height)
            from x in Enumerable.Range(0, part.Width)
            let there = large.Frames[0].GetPixel(x + part.Left - whole.Left, y + part.Top - whole.Top)
            select Math.Abs(small.Frames[0].GetPixel(x, y).Red - there.Red);

        Assert.InRange(differences.Average(), 0, .3);
        Assert.True(ground.IsWater(30, 20));
        Assert.False(ground.IsWater(20, 30));
    }

    [Fact]
    public void SoundsAreAudibleAndNeitherClipNorClick() =>
        Assert.All(new Effects().Sounds().Concat(new Music().Sounds()), sound =>
        {
            var samples = sound.Synthesise();
            Assert.InRange(samples.Max(Math.Abs), .1f, .9f);
            Assert.True(Math.Abs(samples[0] - samples[^1]) < .08f, $"{sound.Name} clicks at its ends");
        });
}
