namespace Furrowdale.Journeys.World;

/// <summary>
/// The ground's tiles hold their texels only on the screen or just ahead of a moving map, are decoded as it first comes
/// to them, and are whole again when the map comes back to them.
/// </summary>
public class GroundJourney : Journey
{
    [Fact]
    public void Ground_far_from_the_screen_is_let_go_and_is_there_as_it_was_when_the_map_is_dragged_to_it()
    {
        game.Start();
        var tiles = game.All<BackgroundRenderer>().Single().Node.GetAllInChildren<SpriteRenderer>().ToList();
        bool Seen(SpriteRenderer tile) => tile.Bounds.Overlaps(Camera.Main.VisibleRect);
        bool IsLetGo(SpriteRenderer tile) => tile.Sprite!.Texture.IsLetGo;

        // The village shows with the tiles on the screen decoded, while those far away are still in their files.
        Assert.All(tiles.Where(Seen), tile => Assert.False(IsLetGo(tile)));
        Assert.Contains(tiles, IsLetGo);
        var texels = tiles.ToDictionary(tile => tile, tile => Texels(tile.Sprite!.Texture));

        game.WaitUntil(() => tiles.Count(IsLetGo) >= tiles.Count / 4, seconds: 60);
        Assert.All(tiles.Where(Seen), tile => Assert.False(IsLetGo(tile)));

        // The nearest tile that is let go, reached by dragging the map a screen at a time.
        var far = tiles.Where(IsLetGo).MinBy(tile => Vector2.Distance(tile.Bounds.Center, Camera.Main.Position))!;
        var way = Vector2.Zero;
        for (var drag = 0; drag < 8 && !Seen(far); drag++)
        {
            way = Camera.Main.WorldToScreen(Camera.Main.Position) - Camera.Main.WorldToScreen(far.Bounds.Center);
            game.DragMap(way * Math.Min(1, Screen.Height * 0.4f / way.Length()));
        }
        Assert.True(Seen(far), "the map did not come to the tile");
        // Decoded again on another thread, and taken back within a few frames.
        game.WaitUntil(() => !IsLetGo(far), seconds: 5, "the tile's texels to come back");
        Assert.Equal(texels[far], Texels(far.Sprite!.Texture));

        // Dragged back the way it came, the map leaves the tiles around that one far behind: they are let go by the time it stands
        // still, not a while later.
        var held = tiles.Where(tile => !IsLetGo(tile)).ToList();
        game.DragMap(-Vector2.Normalize(way) * Screen.Height * 0.9f);
        var seen = Camera.Main.VisibleRect;
        var behind = held.Where(tile => !tile.Bounds.Overlaps(seen.Inflate(seen.Height / 2))).ToList();
        Assert.NotEmpty(behind);
        Assert.All(behind, tile => Assert.True(IsLetGo(tile), $"{tile.Sprite!.Texture.Name} is still held"));

        // A drag that crosses a screen between two frames, as a quick hand or a busy machine makes, lets every tile that
        // it leaves behind go in that frame, none waiting for another to go first.
        held = [.. tiles.Where(tile => !IsLetGo(tile))];
        var middle = Screen.Size / 2;
        game.Press(Target.InWorld("the map", () => Camera.Main.ScreenToWorld(middle)));
        game.Host.MoveTo(middle + Vector2.Normalize(way) * Screen.Height * 1.5f);
        seen = Camera.Main.VisibleRect;
        behind = [.. held.Where(tile => !tile.Bounds.Overlaps(seen.Inflate(seen.Height / 2)))];
        Assert.True(behind.Count >= 2, $"the drag left {behind.Count} tiles behind");
        Assert.All(behind, tile => Assert.True(IsLetGo(tile), $"{tile.Sprite!.Texture.Name} is still held"));
        game.Release();
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_village_standing_still_holds_the_texels_of_the_tiles_on_the_screen_and_a_moving_one_those_it_heads_for()
    {
        game.Start();
        var tiles = Tiles();
        List<string> Held() => HeldOf(tiles);
        List<string> Seen() => SeenOf(tiles);

        Assert.Equal(Seen(), Held());
        game.Wait(1);
        Assert.Equal(Seen(), Held());

        // Dragged a little at a time, the map readies the tiles ahead of it before they come on the screen.
        var seen = Camera.Main.VisibleRect;
        var ahead = tiles
            .Where(tile =>
                tile.Bounds.XMin >= seen.XMax && tile.Bounds.YMax > seen.YMin && tile.Bounds.YMin < seen.YMax
            )
            .MinBy(tile => tile.Bounds.XMin)!;
        var middle = Screen.Size / 2;
        game.Press(Target.InWorld("the map", () => Camera.Main.ScreenToWorld(middle)));
        var moved = 0f;
        while (ahead.Sprite!.Texture.IsLetGo && moved < Screen.Width / 2)
        {
            moved += 8;
            game.Host.MoveTo(middle - new Vector2(moved, 0));
            game.Wait(1 / 60f);
        }
        Assert.False(ahead.Sprite!.Texture.IsLetGo, "the tile ahead was not readied");
        Assert.False(ahead.Bounds.Overlaps(Camera.Main.VisibleRect), "the tile ahead was readied only once seen");
        game.Release();
        Assert.Empty(game.Host.Errors);
    }

    // A reload lays the ground anew over the same pictures, as the last ground left them.
    [Fact]
    public void A_village_reloaded_holds_the_texels_of_the_tiles_on_its_screen_alone()
    {
        game.Start();
        game.DragMap(new Vector2(Screen.Height * 0.4f, 0));
        var before = Tiles();
        var held = HeldOf(before);

        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();
        var tiles = Tiles();
        Assert.Equal(before.Select(tile => tile.Sprite!.Texture), tiles.Select(tile => tile.Sprite!.Texture));
        Assert.Contains(held, tile => !SeenOf(tiles).Contains(tile));
        Assert.Equal(SeenOf(tiles), HeldOf(tiles));
        Assert.Empty(game.Host.Errors);
    }

    List<SpriteRenderer> Tiles() =>
        [.. game.All<BackgroundRenderer>().Single().Node.GetAllInChildren<SpriteRenderer>()];

    static List<string> HeldOf(List<SpriteRenderer> tiles) =>
        [.. tiles.Where(tile => !tile.Sprite!.Texture.IsLetGo).Select(Name).Order()];

    static List<string> SeenOf(List<SpriteRenderer> tiles) =>
        [.. tiles.Where(tile => tile.Bounds.Overlaps(Camera.Main.VisibleRect)).Select(Name).Order()];

    static string Name(SpriteRenderer tile) => tile.Sprite!.Texture.Name;

    static byte[] Texels(Texture texture)
    {
        using var pixels = texture.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
