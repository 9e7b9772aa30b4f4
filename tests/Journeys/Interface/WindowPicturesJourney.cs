using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Interface;

// A closed window's pictures go from memory, and with GL from the graphics card, until it opens again: kept, every
// window that a long play opened would hold its pictures for the rest of the run.
public class WindowPicturesJourney : Journey
{
    [Fact]
    public void A_window_opened_and_closed_again_and_again_holds_its_pictures_no_more_than_once_and_shows_them_as_before()
    {
        game.Start(Village.Showcase);
        var portrait = game.Find<TopPanelPlayerItem>();
        var texels = new Dictionary<Texture, byte[]>();
        var held = new List<long>();
        for (var opening = 0; opening < 3; opening++)
        {
            game.Click(portrait);
            var window = game.Window<AvatarIconWindow>();
            game.WaitUntil(() =>
                game.All<ImageLoader>(window).All(loader => loader.texture != null || !loader.hasIcon)
            );
            Draw(frames: 1);
            if (opening == 2)
                game.Screenshot("interface/portraits-opened-again");
            foreach (var picture in Pictures(window))
                if (texels.TryGetValue(picture, out var first))
                    Assert.True(first.SequenceEqual(picture.EncodePng()), $"{picture.Name} came back otherwise");
                else
                    texels[picture] = picture.EncodePng();
            game.Back();
            game.Gone<AvatarIconWindow>();
            Draw((int)(ClosedWindowPictures.QUIET_SECONDS * FrameLoop.TargetFrameRate) + 1);
            held.Add(texels.Keys.Where(picture => !picture.IsLetGo).Sum(Bytes));
        }

        // What stays is what the HUD shows too: the player's portrait, the mayor's on a quest, the coins and gems.
        var onShow = game.All<UiImage>()
            .Select(image => image.Sprite?.Texture)
            .OfType<Texture>()
            .Where(texels.ContainsKey);
        var all = texels.Keys.Sum(Bytes);
        Assert.True(texels.Count > 8, $"the portraits showed {texels.Count} pictures");
        Assert.Equal(
            onShow.Select(picture => picture.Name).Distinct().Order(),
            texels.Keys.Where(picture => !picture.IsLetGo).Select(picture => picture.Name).Order()
        );
        Assert.True(held[0] < all / 2, $"{held[0]} of the {all} bytes of the window's pictures stayed");
        Assert.All(held, after => Assert.Equal(held[0], after));
    }

    IEnumerable<Texture> Pictures(Component window) =>
        game.All<ImageLoader>(window).Select(loader => loader.texture).OfType<Texture>().Distinct();

    static long Bytes(Texture picture) =>
        (long)(picture.Width * picture.Density) * (long)(picture.Height * picture.Density) * 4;

    // Frames are drawn here only for a screenshot, and it is the frames drawn that tell which pictures are on show.
    void Draw(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            game.Host.Capture().Dispose();
        }
    }
}
