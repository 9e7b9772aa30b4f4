namespace Furrowdale.Tests.Net;

public class AtlasTests : ContentTest
{
    private const string Description = """
        {"frames": {
          "walk0000": {"frame": {"x": 10, "y": 20, "w": 40, "h": 20}, "spriteSourceSize": {"x": -10, "y": -20}},
          "walk0001": {"frame": {"x": 0, "y": 0, "w": 0, "h": 0}, "spriteSourceSize": {"x": 0, "y": 0}},
          "walk0003": {"frame": {"x": 0, "y": 0, "w": 1, "h": 1}, "spriteSourceSize": {"x": 0, "y": 0}}
        }}
        """;

    [Fact]
    public void FramesAreCutFromTheTopAroundTheirPivot()
    {
        var atlas = new TextureAtlas(1, Description, Texture.Solid(Color.Red, 64, 64));
        var sprite = atlas.GetSprite("walk0000")!;
        Assert.Equal((new Rect(10, 24, 40, 20), new Rect(-10, 0, 40, 20)), (sprite.Rect, sprite.Bounds));
        Assert.Same(sprite, atlas.GetSprite("walk0000", new(0.25f, 1)));
        Assert.Equal(new(0, -20, 40, 20), atlas.GetSprite("walk0000", Vector2.Zero)!.Bounds);
        Assert.Equal(["walk0000", "walk0001"], atlas.GetSprites("walk").Select(frame => frame.Name));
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
