/*
 * Checks how sprites are cut from an atlas, how atlases load from published bundles, and what is
 * shown when a picture is missing. An atlas test fills a minimal Library with file and atlas rows,
 * publishes matching bundles, and then asks AssetsBase for frames or whole atlases. The built-in
 * sprite tests point the static BuiltIn.Folder at the test's data directory instead and put it
 * back in a finally block, since other tests share it.
 */
namespace Furrowdale.Tests.Net;

public class AtlasTests : ContentTest
{
    /// <summary>
    /// Frame 0002 is left out to make a gap in the walk, and two frames have no size, so their
    /// pivot cannot be found by dividing by it.
    /// </summary>
    private const string Description = """
        {"frames": {
          "walk0000": {"frame": {"x": 10, "y": 20, "w": 40, "h": 20}, "spriteSourceSize": {"x": -10, "y": -20}},
          "walk0001": {"frame": {"x": 0, "y": 0, "w": 0, "h": 0}, "spriteSourceSize": {"x": 0, "y": 0}},
          "walk0003": {"frame": {"x": 0, "y": 0, "w": 1, "h": 1}, "spriteSourceSize": {"x": 0, "y": 0}},
          "dot": {"frame": {"x": 3, "y": 3, "w": 0, "h": 0}, "spriteSourceSize": {"x": -4, "y": -2}}
        }}
        """;

    [Fact]
    public void FramesAreCutFromTheTopAroundTheirPivot()
    {
        var atlas = new TextureAtlas(1, Description, Texture.Solid(Color.Red, 64, 64));
        var sprite = atlas.GetSprite("walk0000")!;
        // The description counts y from the top and the texture from the bottom: 64 - 20 - 20 =
        // 24. The corner at -10, -20 over a size of 40 by 20 puts the pivot at 0.25, 1, measured
        // from the frame's top left, so the bounds start at -10, 0.
        Assert.Equal((new Rect(10, 24, 40, 20), new Rect(-10, 0, 40, 20)), (sprite.Rect, sprite.Bounds));
        // The pivot asked for equals the frame's own, so the same sprite comes back; another
        // pivot, as on the next line, gives other bounds.
        Assert.Same(sprite, atlas.GetSprite("walk0000", new(0.25f, 1)));
        Assert.Equal(new(0, -20, 40, 20), atlas.GetSprite("walk0000", Vector2.Zero)!.Bounds);
        // The run ends at the first missing number, so walk0003 is not reached.
        Assert.Equal(["walk0000", "walk0001"], atlas.GetSprites("walk").Select(frame => frame.Name));
        // A frame of no size takes its pivot from the corner alone: 0.5 where that is 0, as for walk0001.
        Assert.Equal(
            (new Vector2(0.5f, 0.5f), new Vector2(0.25f, 1.5f)),
            (atlas.GetSprite("walk0001")!.Pivot, atlas.GetSprite("dot")!.Pivot)
        );
    }

    [Fact]
    public void AnAtlasThatFailsLeavesTheOthersLoadingAndShowsThePlaceholder()
    {
        string[] names = ["cow", "absent", "hen"];
        var library = TestLibrary.Minimal();
        library.files =
        [
            .. names.Select((name, i) => new RawFileData { id = i + 1, path = $"v1/{name}_android.bundle" }),
        ];
        library.atlases =
        [
            .. library.files.Select(file => new RawAtlasData
            {
                id = file.id,
                android_bundle_file_id = file.id,
                basic = 1,
            }),
            // Its bundle is not among the files.
            new RawAtlasData { id = 4, android_bundle_file_id = 40 },
        ];
        Library.Instance.Init(library);
        // The asset name is the file name without its folder and its _android.bundle ending, and
        // it names the picture and the description inside the bundle.
        Assert.Equal("cow", new TextureAtlasLoader(Library.Instance.GetAtlasData(1)!).assetName);
        // The absent bundle keeps its library rows but is not published, so its download fails.
        foreach (var name in names.Except(["absent"]))
            Publish($"v1/{name}_android.bundle", 1, ($"{name}@2x.png", Png(128)), ($"{name}.json", Utf8(Description)));
        Sprite? Frame(int atlas, string name = "walk0000") => host.Await(() => AssetsBase.GetAtlasTexture(atlas, name));

        List<int> progress = [];
        Finish(() => AssetsBase.LoadAtlases(Library.Instance.GetBasicAtlases(), progress.Add));
        // Three atlases are basic, and the one that fails reports no progress: one of three gives
        // 33 and two give 66, rounded down.
        Assert.Equal([33, 66], progress);
        Assert.Contains($"[network] load texture atlas error. URL:{Static}v1/absent_android.bundle", logLines);

        // Cleared here so that the check at the end covers each step from this one on.
        Requests.Clear();
        var cow = Frame(1)!;
        Assert.Equal(("cow", 64), (cow.Texture.Name, cow.Texture.Width));
        // A name missing from a loaded atlas gives null, while an atlas that failed or is unknown
        // gives the placeholder.
        Assert.Null(Frame(1, "absent"));
        Assert.All([Frame(2), Frame(999)], sprite => Assert.Same(AssetsBase.GetUnknownTexture(), sprite));
        // The result keeps the order of the ids asked for, with null in the place of the unknown
        // one.
        Assert.Equal([3, null], host.Await(() => AssetsBase.LoadAtlases([3, 999]))!.Select(atlas => atlas?.id));
        // An atlas without a bundle fails the whole call, which says so and gives nothing.
        Assert.Null(host.Await(() => AssetsBase.LoadAtlases([3, 4])));
        Assert.Contains("[network] load texture atlases error. Url is null or empty for atlas id:4", logLines);

        AssetsBase.ClearCachedTextures();
        Assert.NotSame(cow, Frame(1));
        // Neither the failed atlas nor the reload after the cache was cleared asked the server for
        // anything.
        Assert.Empty(Requests);
    }

    // The scene ends, and its load manager with it, while the bundle is on its way: as the game reloads after a cut link.
    [Fact]
    public void AnAtlasLoadThatTheEndOfItsSceneCutsShortGivesNothingAndIsNoError()
    {
        var library = TestLibrary.Minimal();
        library.files = [new RawFileData { id = 1, path = "v1/cow_android.bundle" }];
        library.atlases = [new RawAtlasData { id = 1, android_bundle_file_id = 1 }];
        Library.Instance.Init(library);
        Publish("v1/cow_android.bundle", 1, ("cow@2x.png", Png(128)), ("cow.json", Utf8(Description)));

        // The load starts and its manager is destroyed in one run on the main thread, so the load
        // cannot end in between. Finish would time out if the cut left the task pending.
        var atlases = Finish(() =>
        {
            var load = AssetsBase.LoadAtlases([1]);
            LoadManager.Instance.Node.Destroy();
            return load;
        });
        Assert.Null(atlases);
        Assert.DoesNotContain(logLines, line => line.StartsWith("[network]") || line.StartsWith("[AssetBundle]"));
    }

    // The ground asks of each tile whether it is the placeholder: asking had the placeholder decoded where no tile needed
    // it, on the main thread as the village loaded.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlaceholderIsToldApartWithoutReadingIt(bool isShipped)
    {
        // The folder is static and outlives the test, so it is kept here for the finally block.
        var usualFolder = BuiltIn.Folder;
        var images = Directory.CreateDirectory(Path.Combine(Platform.DataDirectory, "images"));
        if (isShipped)
            File.WriteAllBytes(Path.Combine(images.FullName, "unknowntexture.png"), Png(6));
        BuiltIn.Folder = Platform.DataDirectory;
        try
        {
            var frame = new TextureAtlas(1, Description, Texture.Solid(Color.Red, 64, 64)).GetSprite("walk0000")!;
            Assert.False(AssetsBase.IsUnknownTexture(frame));
            // Nothing has been loaded under the placeholder's name, which shows that the question
            // above was answered without reading the file.
            Assert.False(BuiltIn.TryGetLoaded<Sprite>("images/unknowntexture", out _));

            var placeholder = AssetsBase.GetUnknownTexture();
            // Without a shipped file the placeholder is BuiltIn.Blank, which must still be
            // recognised as the placeholder.
            Assert.Equal(isShipped, placeholder != BuiltIn.Blank);
            Assert.True(AssetsBase.IsUnknownTexture(placeholder));
            Assert.False(AssetsBase.IsUnknownTexture(frame));
        }
        finally
        {
            BuiltIn.Folder = usualFolder;
        }
    }

    [Fact]
    public void BuiltInSpritesAreFoundByNameOrGiveThePlaceholder()
    {
        var usualFolder = BuiltIn.Folder;
        var images = Directory.CreateDirectory(Path.Combine(Platform.DataDirectory, "images/UiSpriteAtlas"));
        File.WriteAllBytes(Path.Combine(images.FullName, "ui_ico_tick@2x.png"), Png(8));
        File.WriteAllBytes(Path.Combine(images.Parent!.FullName, "unknowntexture.png"), Png(6));
        BuiltIn.Folder = Platform.DataDirectory;
        try
        {
            Assert.Equal(new(4, 4), UIAssets.GetFrame(UITextureNames.ui_ico_tick).Size);
            Assert.Equal(new(6, 6), UIAssets.GetFrame("absent").Size);
        }
        finally
        {
            BuiltIn.Folder = usualFolder;
        }
    }
}
