using Furrowdale.Engine.Assets;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>What other threads bring to the kept picture: pictures decoded late, bands whose thread stands still.</summary>
public sealed class KeptPictureThreadTests : KeptPictureTest
{
    [Theory]
    [InlineData(SortingLayer.Background)]
    [InlineData(SortingLayer.Default)]
    public void APictureDecodedAfterItsPlaceWasPaintedShowsInTheNextFrame(SortingLayer layer)
    {
        // Noise, so that decoding its file takes long enough to be caught while it runs.
        var random = new Random(7);
        using var noise = new SKBitmap(1200, 1200);
        random.NextBytes(noise.GetPixelSpan());
        using var file = SKImage.FromBitmap(noise).Encode(SKEncodedImageFormat.Png, 100);
        Square(Color.Red);
        Capture().Dispose();
        var under = Capture();
        var inside = new SKPointI(60, 130);

        // The frame drawn while the file is decoded leaves the picture out; try again if it was quicker than that.
        for (var attempt = 0; ; attempt++)
        {
            var texture = AssetDecoder.Decode<Texture>("tile.png", file.ToArray(), decodeNow: false);
            var tile = new Node("tile", null) { Position = new(-50, -40), Scale = new(0.1f) }.Add(
                new SpriteRenderer { Sprite = new(texture), SortingLayer = layer }
            );
            Host.Run(texture.Prepare);
            using (var drawn = Capture())
                if (drawn.GetPixel(inside.X, Size - inside.Y) == under.GetPixel(inside.X, Size - inside.Y))
                    break;
            Assert.True(attempt < 5, "the picture was decoded before every frame that tried to catch it");
            tile.Node.Destroy();
            Host.Settle();
            Capture().Dispose();
        }

        Host.Settle();
        AssertSameAsFresh("the frame after the picture was decoded");
        AssertSameAsFresh("the frame after that");
    }

    // A drawing thread that the machine sets aside while it brings its band of the kept picture up to date is not
    // waited for: the frame's own thread paints that band again on rows of its own, and both the frame and the next,
    // which starts from the kept picture that both threads painted, come out as a fresh drawing.
    [Fact]
    public void ABandWhoseThreadStandsStillInTheWorldsWorkIsPaintedForItAndComesOutTheSame()
    {
        BandTest.NeedsThreads();
        var moving = Square(Color.Red);
        Square(Color.Blue.WithAlpha(0.5f)).Node.Position = new(30, -40);
        // Moved, so that the kept picture is painted again where they were and are.
        using (var held = HeldInTheWorldsWork(() => moving.Node.Position = new(moving.Node.X + 3, moving.Node.X / 2)))
            AssertSameAsFresh(held, "the frame in which a thread was held up in its work");
        AssertSameAsFresh("the next frame");
        moving.Node.X -= 20;
        AssertSameAsFresh("the frame after a move");
    }

    // The first frame after the camera moved paints the ground again in the same work, band by band, and keeps it:
    // a band whose thread is held up there gets its ground and its world painted for it, and what is painted over
    // that ground later comes out as a fresh drawing too.
    [Fact]
    public void AfterTheCameraMovedABandWhoseThreadStandsStillIsPaintedForItGroundAndAll()
    {
        BandTest.NeedsThreads();
        var tile = Square(Color.Green);
        (tile.SortingLayer, tile.Node.Scale) = (SortingLayer.Background, new(37, 29));
        var moving = Square(Color.Red.WithAlpha(0.7f));
        using (
            var held = HeldInTheWorldsWork(
                () => Camera.Main.Position += new Vector2(1.5f, 1),
                // A still frame between two moves, or the next would be drawn straight.
                betweenTries: () => Capture().Dispose()
            )
        )
            AssertSameAsFresh(held, "the first frame after the camera moved, a thread held up in its work");
        moving.Node.X += 7;
        AssertSameAsFresh("a change painted over the ground kept in that frame");
    }

    // Frame after frame of things that move across every band, while the machine sets the drawing threads aside at
    // random: having taken a piece of the world's work ahead and not yet begun it, in the middle of a piece or of the
    // work before a band, and as they play their bands. Each frame comes out as a fresh drawing.
    [Fact]
    public void FramesWhoseDrawingThreadsAreSetAsideAtRandomComeOutAsFreshDrawings()
    {
        BandTest.NeedsThreads();
        var squares = new SpriteRenderer[6];
        for (var index = 0; index < squares.Length; index++)
        {
            squares[index] = Square(index % 2 == 0 ? Color.Red : Color.Blue.WithAlpha(0.6f));
            squares[index].Node.Position = new(-80 + 30 * index, -90 + 36 * index);
        }
        AssertSameAsFresh("the first frame");
        static void SetAside()
        {
            if (Random.Shared.Next(2) == 0)
                Thread.Sleep(1);
        }
        (RasterBands.BeforeClaimingAhead, RasterBands.BeforeWorkingOwnBand) = (SetAside, SetAside);
        RasterBands.BeforePlayingOwnBand = SetAside;
        try
        {
            for (var frame = 0; frame < 60; frame++)
            {
                foreach (var square in squares)
                    square.Node.Position = new((square.Node.X + 97 + 7 * frame) % 200 - 100, square.Node.Y);
                AssertSameAsFresh($"frame {frame}");
            }
        }
        finally
        {
            (RasterBands.BeforeClaimingAhead, RasterBands.BeforeWorkingOwnBand) = (null, null);
            RasterBands.BeforePlayingOwnBand = null;
        }
        AssertSameAsFresh("the frame after");
    }

    /// <summary>
    /// Draws frames, each after a change, until a drawing thread is held up in the work before its band, and returns
    /// that frame while the thread is still held. What runs between two tries draws no hold.
    /// </summary>
    Texture HeldInTheWorldsWork(Action change, Action? betweenTries = null)
    {
        var hold = new Hold();
        new Node("hold", null).Add(hold);
        Capture().Dispose();
        // That frame opened the hold as it drew it: a thread it left behind could take it once the hold is set up,
        // and the next frame, which waits for that thread, would wait out the hold.
        hold.Close();
        using var release = new ManualResetEventSlim();
        RasterBands.BeforeWorkingOwnBand = () =>
        {
            if (hold.TryTake())
                hold.Keep(release);
        };
        Texture? held = null;
        try
        {
            // Until a thread is held up in its work: a busy machine may leave the frame's own thread every band.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!hold.IsTaken && clock.Elapsed < TimeSpan.FromMinutes(1))
            {
                held?.Dispose();
                if (held != null && betweenTries != null)
                {
                    // Out of sight, so that no thread is held up in the frames between.
                    hold.Node.Active = false;
                    betweenTries();
                    hold.Node.Active = true;
                }
                change();
                hold.Node.Position = new(hold.Node.Position.X == 0 ? 1 : 0, 0);
                held = Capture();
                hold.Close();
            }
            Assert.True(hold.IsTaken, "No drawing thread was held up in a minute of frames.");
            // The frame came back with the thread still held: it did not wait for it, however slowly the machine went.
            Assert.True(hold.Keeps, "The frame waited for the held thread.");
            return held!;
        }
        finally
        {
            RasterBands.BeforeWorkingOwnBand = null;
            release.Set();
        }
    }
}
