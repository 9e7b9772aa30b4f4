using System.IO.Compression;
using Furrowdale.Engine.Assets;
using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

public sealed class TextureTests : IDisposable
{
    readonly HeadlessHost host = new(120, 120);

    public TextureTests() => Camera.Main.HalfHeight = 60;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TexelsLetGoComeBackBitForBitWhenDrawnOrReadied()
    {
        // Half see-through colours, which premultiplied texels could not pass through a picture file unchanged.
        var texture = Texture.Paint(100, 100, canvas =>
        {
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new(0, 0),
                    new(100, 100),
                    [new SKColor(250, 10, 90, 7), new SKColor(3, 200, 160, 201)],
                    SKShaderTileMode.Clamp
                ),
            };
            canvas.DrawRect(0, 0, 100, 100, paint);
        });
        var before = Texels(texture);
        new Node("picture", null).Add(new SpriteRenderer { Sprite = new(texture) });
        using var shown = host.Capture();

        LetGo(host, texture);
        using (var again = host.CaptureAfresh())
            Assert.Equal(Texels(shown), Texels(again));
        Assert.False(texture.IsLetGo);
        Assert.Equal(before, Texels(texture));

        // Packed once, the texels go at once the next time; readied, they are unpacked off the main thread.
        texture.LetGo();
        Assert.True(texture.IsLetGo);
        texture.Prepare();
        Assert.Equal(before, Texels(texture));
        Assert.Equal(Color.Clear, texture.GetPixel(-1, 5));
        SKColor corner = texture.GetPixel(99.5f, 0.5f);
        Assert.InRange(corner.Alpha, 195, 201);
    }

    [Fact]
    public void ATextureDisposedWhileItsTexelsAreGoneOrComingBackStaysDisposed()
    {
        var texture = Texture.Solid(Color.Red, 300, 300);
        LetGo(host, texture);
        texture.LetGo();
        texture.Prepare();
        texture.Dispose();

        Assert.False(texture.IsLetGo);
        Assert.Throws<ObjectDisposedException>(() => texture.Image);
        texture.LetGo();
        texture.Prepare();
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
    }

    [Fact]
    public void APictureLeftInItsFileIsDecodedOnlyWhenReadiedAndLettingItGoKeepsItThere()
    {
        var painted = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(200, 120, 40)));
        var file = painted.EncodePng();
        Assert.False(AssetDecoder.Decode<Texture>("tile.png", file).IsLetGo);

        var texture = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false);
        Assert.True(texture.IsLetGo);
        Assert.Equal(new Vector2(64, 48), texture.Size);
        texture.LetGo();
        Assert.True(texture.IsLetGo);
        Assert.True(texture.Prepare().Wait(TimeSpan.FromSeconds(20)));
        Assert.True(texture.Prepare().IsCompleted);

        Assert.Equal(Texels(painted), Texels(texture));

        // Decoded, it goes back to its file at once, with nothing to pack, and is decoded from it again.
        AssertGoesBackToItsFile(texture, painted);
        texture.Dispose();
        Assert.Throws<ObjectDisposedException>(() => texture.Image);
    }

    // Such as the loading screen's picture: packing it as the village comes in would first read it back from the
    // graphics card, which waits for all that the card was given to draw.
    [Fact]
    public void ABuiltInPictureLetGoGoesBackToItsFileAtOnceAndIsDecodedFromItAgain()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-builtin-");
        var shipped = BuiltIn.Folder;
        try
        {
            var painted = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(40, 160, 90)));
            Directory.CreateDirectory(Path.Combine(folder.FullName, "images"));
            File.WriteAllBytes(Path.Combine(folder.FullName, "images", "screen.png"), painted.EncodePng());
            BuiltIn.Folder = folder.FullName;
            var texture = BuiltIn.Load<Sprite>("images/screen")!.Texture;
            AssertGoesBackToItsFile(texture, painted);
        }
        finally
        {
            BuiltIn.Folder = shipped;
            folder.Delete(recursive: true);
        }
    }

    // Such as the episode map's home page, as large as the window: decoded in the frame that opened the window, it held
    // that frame up by some 30 ms. It comes from a worker, once for all who ask meanwhile, and then stays as a load
    // finds it.
    [Fact]
    public void ALargeBuiltInPictureAskedForSoonIsDecodedOnAWorkerOnceForAllWhoAsk()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-builtin-");
        var shipped = BuiltIn.Folder;
        try
        {
            var painted = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(160, 90, 40)));
            Directory.CreateDirectory(Path.Combine(folder.FullName, "images"));
            File.WriteAllBytes(Path.Combine(folder.FullName, "images", "page.png"), painted.EncodePng());
            BuiltIn.Folder = folder.FullName;
            Task<Sprite?> first = null!,
                second = null!;
            host.Run(() =>
                (first, second) = (BuiltIn.LoadSoon<Sprite>("images/page"), BuiltIn.LoadSoon<Sprite>("images/page"))
            );
            Assert.False(first.IsCompleted);
            Assert.Same(first, second);
            Assert.Equal(["decode images/page"], PendingWork.Names);
            host.Settle();
            Assert.True(first.IsCompletedSuccessfully);
            Assert.Same(first.Result, BuiltIn.Load<Sprite>("images/page"));
            Assert.Equal(Texels(painted), Texels(first.Result!.Texture));
            host.Run(() => second = BuiltIn.LoadSoon<Sprite>("images/page"));
            Assert.True(second.IsCompleted);
            Assert.Same(first.Result, second.Result);
            host.Run(() => second = BuiltIn.LoadSoon<Sprite>("images/none"));
            Assert.Null(second.Result);
        }
        finally
        {
            BuiltIn.Folder = shipped;
            folder.Delete(recursive: true);
        }
    }

    // A page's picture that cannot be read leaves the page to its placeholder and says so, where it had failed the
    // window's draw as an error; it is read again as it is next asked for.
    [Fact]
    public void ALargeBuiltInPictureThatCannotBeReadComesBackAsNothingAndIsReadAgainLater()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-builtin-");
        var shipped = BuiltIn.Folder;
        try
        {
            var file = Path.Combine(folder.FullName, "images", "page.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, "not a picture"u8.ToArray());
            BuiltIn.Folder = folder.FullName;
            Task<Sprite?> soon = null!;
            host.Run(() => soon = BuiltIn.LoadSoon<Sprite>("images/page"));
            host.Settle();
            Assert.True(soon.IsCompletedSuccessfully);
            Assert.Null(soon.Result);
            Assert.Contains(host.Log, entry =>
                entry.Level == LogLevel.Warning && entry.PlainText.Contains("images/page")
            );

            var painted = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(40, 90, 160)));
            File.WriteAllBytes(file, painted.EncodePng());
            host.Run(() => soon = BuiltIn.LoadSoon<Sprite>("images/page"));
            host.Settle();
            Assert.Equal(Texels(painted), Texels(soon.Result!.Texture));
        }
        finally
        {
            BuiltIn.Folder = shipped;
            folder.Delete(recursive: true);
        }
    }

    // Such as the village's atlases, which the world lets go as it draws them from copies at half their texels.
    [Fact]
    public void ABundlesPictureDecodedAsItLoadsGoesBackToTheBundleWhenLetGo()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-bundle-");
        try
        {
            var painted = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(90, 40, 160)));
            var path = Path.Combine(folder.FullName, "sheet.bundle");
            var file = painted.EncodePng();
            Store(path, file);
            var texture = new Bundle(path).Get<Texture>("sheet")!;
            AssertGoesBackToItsFile(texture, painted);

            // Spoilt where it is stored since, it comes back as nothing, and the log names it.
            var data = file.AsSpan().IndexOf("IDAT"u8) + 4;
            file[data + (file.Length - data) / 2] ^= 0x10;
            Store(path, file);
            texture.LetGo();
            Assert.True(texture.Prepare().Wait(TimeSpan.FromSeconds(20)));
            Assert.Equal(0, texture.GetPixel(1, 1).A);
            Assert.Contains(host.Log, entry => entry.Level == LogLevel.Warning && entry.PlainText.Contains("sheet"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Store(string path, byte[] picture)
    {
        File.Delete(path);
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        archive.Comment = "sheet";
        using var entry = archive.CreateEntry("sheet.png").Open();
        entry.Write(picture);
    }

    // Let go, it goes back to its file at once, with nothing packed on another thread, and comes back from it whole.
    void AssertGoesBackToItsFile(Texture texture, Texture painted)
    {
        Assert.False(texture.IsLetGo);
        host.Settle();
        texture.LetGo();
        Assert.True(texture.IsLetGo);
        Assert.True(PendingWork.IsIdle);
        Assert.True(texture.Prepare().Wait(TimeSpan.FromSeconds(20)));
        Assert.Equal(Texels(painted), Texels(texture));
    }

    [Fact]
    public void APictureDecodedFromItsFileHasTheTexelsThatDrawingTheFileWouldDecode()
    {
        using var gradient = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(90, 70),
                [new SKColor(250, 10, 90, 7), new SKColor(3, 200, 160, 201), new SKColor(40, 40, 40, 255)],
                SKShaderTileMode.Clamp
            ),
        };
        var file = Texture.Paint(90, 70, canvas => canvas.DrawRect(0, 0, 90, 70, gradient)).EncodePng();
        // Skia's own decode, as drawing the picture in its file would make it.
        using var drawn = SKImage.FromEncodedData(file).ToRasterImage(ensurePixelData: true);
        using var expected = SKBitmap.FromImage(drawn);

        var texture = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false);
        Assert.True(texture.DecodeNow());
        Assert.Equal(Layout(drawn), Layout(texture.Image));
        Assert.Equal(expected.GetPixelSpan().ToArray(), Texels(texture));
    }

    // Skia makes what it can of a file that is cut short or has a spoilt byte, and calls that a picture: shown, it
    // was a torn one, and a spoilt copy in the cache stayed so without a word.
    [Theory]
    [InlineData("cut short")]
    [InlineData("a spoilt byte")]
    public void AFileCutShortOrSpoiltIsNoPicture(string damage)
    {
        var random = new Random(3);
        var file = Texture
            .Paint(64, 48, canvas =>
            {
                using var paint = new SKPaint();
                for (var i = 0; i < 400; i++)
                {
                    paint.Color = new SKColor((uint)random.Next() | 0xff000000);
                    canvas.DrawRect(random.Next(64), random.Next(48), 3, 3, paint);
                }
            })
            .EncodePng();
        var data = file.AsSpan().IndexOf("IDAT"u8) + 4;
        if (damage == "cut short")
            file = file[..(data + (file.Length - data) / 2)];
        else
            file[data + (file.Length - data) / 2] ^= 0x10;
        var warnings = new List<string>();
        ConsoleLog.Written += entry => warnings.Add(entry.PlainText);

        Assert.Throws<InvalidDataException>(() => AssetDecoder.Decode<Texture>("tile.png", file));
        // Left in its file but checked as it is read, it fails there too, and nothing keeps it when assets are kept.
        AssetDecoder.KeepsAssets = true;
        try
        {
            for (var read = 0; read < 2; read++)
                Assert.Throws<InvalidDataException>(() =>
                    AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false, checkWhole: true)
                );
        }
        finally
        {
            AssetDecoder.KeepsAssets = false;
        }
        var later = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false);
        later.Name = "tile";
        Assert.False(later.DecodeNow());
        // Drawn before it is readied, it draws as nothing, and says so.
        later = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false);
        later.Name = "tile";
        Assert.Equal(0, later.GetPixel(5, 5).A);
        Assert.Equal(["The picture tile cannot be decoded"], warnings);
    }

    [Fact]
    public void WorkOnTheTexelsOnAnotherThreadIsPendingUntilItsEndHasReachedTheMainThread()
    {
        // A clock that stands still for work in flight, as a test's does, would otherwise run on for as long as a
        // decode takes: seconds on a busy machine, while a loading screen waits for it.
        var file = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(200, 120, 40))).EncodePng();
        var texture = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false);
        texture.Name = "tile";

        var decoding = host.Run(texture.Prepare);
        Assert.Equal(["decode tile"], PendingWork.Names);
        host.Settle();
        Assert.True(decoding.IsCompletedSuccessfully);
        Assert.True(PendingWork.IsIdle);
        host.Run(texture.Prepare);

        texture = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(40, 120, 200)));
        texture.Name = "tile";
        texture.LetGo();
        Assert.Equal(["pack tile"], PendingWork.Names);
        host.Settle();
        Assert.True(texture.IsLetGo);

        var unpacking = host.Run(texture.Prepare);
        Assert.Equal(["unpack tile"], PendingWork.Names);
        host.Settle();
        Assert.True(unpacking.IsCompletedSuccessfully);
        Assert.True(PendingWork.IsIdle);
        host.Run(texture.Prepare);
        Assert.False(texture.IsLetGo);
    }

    [Fact]
    public void PicturesReadiedInAFrameAreDecodedOnceItHasBeenDrawnOrWhereTheFrameWaitsForThem()
    {
        // The drawing threads' bands of the frame that readies a window's pictures come first: decoded at once, the
        // pictures took their cores, and came in no sooner, at the next frame.
        var file = Texture.Paint(64, 48, canvas => canvas.Clear(new SKColor(200, 120, 40))).EncodePng();
        // Decoded once and let go since, back to its file, as a window's pictures are once it has closed.
        Texture InItsFile()
        {
            var texture = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: true, keepFile: true);
            texture.LetGo();
            Assert.True(texture.IsLetGo);
            return texture;
        }
        var frame = new ReadiesInItsFrame();
        new Node("readies", null).Add(frame);

        var texture = InItsFile();
        frame.Readies = texture.Prepare;
        host.StepDrawn();
        Assert.False(frame.BegunInTheFrame);
        host.Settle();
        Assert.True(frame.Readied!.IsCompletedSuccessfully);
        host.Run(texture.Prepare);
        Assert.False(texture.IsLetGo);

        // Waited for in the frame, as a still waits for every picture, it is decoded there rather than never.
        texture = InItsFile();
        frame.Readies = () =>
        {
            var readied = texture.Prepare();
            Assert.Equal(new SKColor(200, 120, 40), (SKColor)texture.GetPixel(5, 5));
            return readied;
        };
        host.StepDrawn();
        Assert.True(frame.Readied!.IsCompletedSuccessfully);

        // Readied for the first time, between frames, or under the loading screen, where the frames wait for nothing
        // else, it begins at once.
        texture = AssetDecoder.Decode<Texture>("tile.png", file, decodeNow: false);
        frame.Readies = texture.Prepare;
        host.StepDrawn();
        Assert.True(frame.BegunInTheFrame);
        texture = InItsFile();
        frame.Readies = null;
        var between = host.Run(texture.Prepare);
        Assert.True(SpinWait.SpinUntil(() => between.IsCompleted, TimeSpan.FromSeconds(20)));
        FrameLoop.IsWorldHidden = true;
        texture = InItsFile();
        frame.Readies = texture.Prepare;
        host.StepDrawn();
        Assert.True(frame.BegunInTheFrame);
    }

    sealed class ReadiesInItsFrame : Component
    {
        public Func<Task>? Readies { get; set; }
        public Task? Readied { get; private set; }
        public bool BegunInTheFrame { get; private set; }

        protected internal override void OnUpdate() => Readied = Readies?.Invoke();

        // Long after a worker would have taken up what was begun at once.
        protected internal override void OnLateUpdate() =>
            BegunInTheFrame =
                Readied != null && SpinWait.SpinUntil(() => Readied.IsCompleted, TimeSpan.FromMilliseconds(500));
    }

    /// <summary>Lets the texels go, and plays frames until, packed on another thread, they are gone.</summary>
    static void LetGo(HeadlessHost host, Texture texture)
    {
        texture.LetGo();
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!texture.IsLetGo && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            host.Step();
        }
        Assert.True(texture.IsLetGo);
    }

    static (SKColorType, SKAlphaType, SKSizeI, bool?) Layout(SKImage image) =>
        (image.ColorType, image.AlphaType, image.Info.Size, image.ColorSpace?.IsSrgb);

    static byte[] Texels(Texture texture)
    {
        using var pixels = texture.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
