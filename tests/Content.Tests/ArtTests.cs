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

    /// <summary>
    /// What the map keeps clear as road is what the ground paints as path: a cell whose middle is grass but a good
    /// part of which is path counts, a sliver at the edge does not, and where the path runs into a lake, it is water.
    /// </summary>
    [Fact]
    public void GroundTellsWhichCellsItPaintsAsPath()
    {
        var ground = new Ground().Lake((24, 0), (40, 0), (40, 12), (24, 12)).Path(3, (0, 5.1), (34, 5.1));
        foreach (var x in (int[])[2, 10, 16])
        {
            Assert.Equal(
                [false, true, true, true, true, false],
                Enumerable.Range(2, 6).Select(y => ground.IsPath(x, y))
            );
            Assert.False(ground.IsWater(x, 5));
        }
        Assert.True(ground.IsWater(32, 5));
        Assert.False(ground.IsPath(32, 5));
    }

    /// <summary>
    /// The wardrobe, the pets' window and the cards of outfits all show a pet's figure: it fills the stage as a
    /// person's does, and no paw, ear or tail is cut off at its edge.
    /// </summary>
    [Fact]
    public void APetsFigureFillsItsStageAndKeepsInsideIt()
    {
        var figures = new Animals()
            .Pictures()
            .Where(picture => picture.Name.EndsWith("_figure", StringComparison.Ordinal));
        Assert.NotEmpty(figures);
        Assert.All(figures, picture =>
        {
            using var drawn = picture.Render();
            var frame = drawn.Frames[0];
            var (top, bottom, left, right) = (frame.Height, -1, frame.Width, -1);
            for (var y = 0; y < frame.Height; y++)
            for (var x = 0; x < frame.Width; x++)
                if (frame.GetPixel(x, y).Alpha > 24)
                    (top, bottom, left, right) = (
                        Math.Min(top, y),
                        Math.Max(bottom, y),
                        Math.Min(left, x),
                        Math.Max(right, x)
                    );
            Assert.True(
                bottom - top >= frame.Height * 2 / 3,
                $"{picture.Name} stands {bottom - top} of {frame.Height}"
            );
            Assert.True(
                top > 0 && left > 0 && bottom < frame.Height - 1 && right < frame.Width - 1,
                $"{picture.Name} is cut: {left},{top} to {right},{bottom}"
            );
        });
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
