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
            DrawVillageAlone();
            game.Wait(seconds: ClosedWindowPictures.HELD_SECONDS);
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

    [Fact]
    public void A_window_opened_again_while_its_pictures_are_decoded_is_drawn_in_its_first_frame_and_they_fade_in()
    {
        game.Start(Village.Showcase);
        var portrait = game.Find<TopPanelPlayerItem>();
        game.Click(portrait);
        var window = game.Window<AvatarIconWindow>();
        game.WaitUntil(() => game.All<ImageLoader>(window).All(loader => loader.texture != null || !loader.hasIcon));
        Draw(frames: 1);
        var pictures = Pictures(window).ToHashSet();
        game.Back();
        game.Gone<AvatarIconWindow>();
        DrawVillageAlone();
        game.Wait(seconds: ClosedWindowPictures.HELD_SECONDS);
        var gone = pictures.Where(picture => picture.IsLetGo).ToHashSet();
        Assert.True(gone.Count >= 3, $"{gone.Count} of the window's pictures went");

        // Decoding that lags, as on a busy machine: the workers are all held while the window opens and grows.
        var frame = window.GetChild();
        List<UiImage> late;
        using (new HeldWorkers())
        {
            game.Host.Press(((Target)portrait).Point());
            game.Host.Release();
            game.Host.Step();
            game.Host.Capture().Dispose();
            Assert.True(frame.Scale.X > 0, "the window was not drawn in the first frame after the press");
            late = game.All<UiImage>(window)
                .Where(image => image.Sprite?.Texture is { } picture && gone.Contains(picture) && InSight(image))
                .ToList();
            Assert.NotEmpty(late);
            Assert.All(late, image => Assert.True(image.IsAwaitingPicture, "a picture being decoded was waited for"));
            for (var step = 0; Tween.IsTweening(frame); step++)
            {
                Assert.True(step < FrameLoop.TargetFrameRate, "the window never stood open");
                game.Host.Step();
            }
        }

        // Once in, each comes up over some frames, from the window behind it to itself, never whole in one frame.
        game.Host.Settle();
        var shots = new List<Texture>();
        try
        {
            for (var step = 0; step == 0 || late.Any(image => image.IsAwaitingPicture); step++)
            {
                Assert.True(step < FrameLoop.TargetFrameRate, "the late pictures never came in whole");
                shots.Add(game.Host.Capture());
                game.Host.Step();
            }
            shots.Add(game.Host.Capture());
            var image = late[0].UiNode.WorldRect;
            var distances = shots.ConvertAll(shot => Distance(shot, shots[^1], image));
            Assert.True(distances[0] > 0, "the late picture was drawn before it was in");
            Assert.True(
                distances.Count(distance => distance > 0 && distance < distances[0]) >= 3,
                $"the late picture came in over too few frames: {string.Join(", ", distances)}"
            );
            for (var i = 1; i < distances.Count; i++)
                Assert.True(distances[i] <= distances[i - 1], $"the fade went back: {string.Join(", ", distances)}");
        }
        finally
        {
            shots.ForEach(shot => shot.Dispose());
        }
    }

    // How far apart two screens are within a rectangle, in levels of 255 summed over a grid of points.
    static int Distance(Texture one, Texture other, Rect area)
    {
        var sum = 0f;
        for (var i = 1; i < 8; i++)
        for (var j = 1; j < 8; j++)
        {
            var (x, y) = (area.X + area.Width * i / 8, area.Y + area.Height * j / 8);
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        }
        return (int)MathF.Round(sum * 255);
    }

    // Frames played without being drawn, as the journeys and the bench play theirs, draw the HUD no more than they draw
    // the window that stood over it: letting go after them took the HUD's pictures too, and the next window's first
    // frame decoded them again on the main thread.
    [Fact]
    public void Frames_played_without_being_drawn_let_nothing_go_and_the_hud_keeps_its_pictures()
    {
        game.Start(Village.Showcase);
        Draw(frames: 1);
        var hud = game.All<UiImage>()
            .Where(InSight)
            .Select(image => image.Sprite?.Texture)
            .OfType<Texture>()
            .Where(picture => !picture.IsLetGo)
            .ToHashSet();
        game.Click(game.Find<TopPanelPlayerItem>());
        var window = game.Window<AvatarIconWindow>();
        game.WaitUntil(() => game.All<ImageLoader>(window).All(loader => loader.texture != null || !loader.hasIcon));
        // Longer over the HUD than the frames that a picture must have gone undrawn to go.
        Draw(Texture.UndrawnFrames + 2);
        var pictures = Pictures(window).Except(hud).ToList();
        game.Back();
        game.Gone<AvatarIconWindow>();

        game.Wait(seconds: 2);
        Assert.Empty(hud.Concat(pictures).Where(picture => picture.IsLetGo).Select(picture => picture.Name));

        DrawVillageAlone();
        game.Wait(seconds: ClosedWindowPictures.HELD_SECONDS);
        Assert.Empty(hud.Where(picture => picture.IsLetGo).Select(picture => picture.Name));
        Assert.Contains(pictures, picture => picture.IsLetGo);
    }

    // A window opened again a moment after it closed, as a player who closed the offers and taps them once more,
    // decoded its pictures anew: they had gone as the village alone showed, the offers' banner some 20-45 ms of another
    // thread's processor. The large ones are held a while, also through another window opened meanwhile, and go once
    // the village alone has shown that while; the small ones, quick to decode, go at once.
    [Fact]
    public void A_window_opened_again_after_another_finds_its_large_pictures_which_go_once_the_village_alone_has_shown_a_while()
    {
        // Pictures that another journey of this process decoded or let go would be shared, as they are kept for the
        // process: those of the offers come to this one decoded as that journey left them.
        game.StartServer(Village.Showcase);
        game.Launch(() => AssetDecoder.KeepsAssets = false);
        game.WaitUntilLoaded();
        var button = game.Find<QuickAccessSOButton>();
        Draw(frames: 1);
        var hud = OnShow();
        game.Click(button);
        var window = game.Window<SpecialOfferWindow>();
        game.WaitUntil(() => game.All<ImageLoader>(window).All(loader => loader.texture != null || !loader.hasIcon));
        Draw(frames: 1);
        var all = Pictures(window).Except(hud).ToList();
        var pictures = all.Where(IsLarge).ToList();
        Assert.True(pictures.Count >= 1, $"the offers showed {pictures.Count} large pictures of their own");
        Assert.Contains(all, picture => !IsLarge(picture));
        game.Back();
        game.Gone<SpecialOfferWindow>();
        DrawVillageAlone();
        game.Wait(seconds: 1);
        Assert.Empty(pictures.Where(picture => picture.IsLetGo).Select(picture => picture.Name));
        Assert.All(all.Except(pictures), picture => Assert.True(picture.IsLetGo, $"{picture.Name} stayed"));
        var texels = pictures.ToDictionary(picture => picture, picture => picture.Image);

        // The storage, which shows none of them, opens and closes between.
        game.Do(() => new ShowStorageWindowAction(game.User, [game.Id("resources", "wood")]).Execute());
        var storage = game.Window<StorageWindow>();
        Draw(frames: FrameLoop.TargetFrameRate);
        Assert.True(pictures.Except(Pictures(storage)).Any(), "the storage shows all the offers' pictures");
        // Held through it, as many as the bytes held allow: the offers' own are more.
        var stayed = pictures.Where(picture => !picture.IsLetGo).ToList();
        Assert.NotEmpty(stayed);
        Assert.InRange(stayed.Sum(Bytes), 1, Texture.MostHeldBytes);
        game.Back();
        game.Gone<StorageWindow>();
        DrawVillageAlone();

        game.Click(button);
        window = game.Window<SpecialOfferWindow>();
        Draw(frames: 4);
        // As they were, not let go as the storage or the offers opened and decoded anew.
        Assert.Empty(stayed.Where(picture => picture.Image != texels[picture]).Select(picture => picture.Name));
        game.Back();
        game.Gone<SpecialOfferWindow>();
        DrawVillageAlone();

        // Gone once the village alone has shown a while.
        Draw(frames: (int)(ClosedWindowPictures.HELD_SECONDS * FrameLoop.TargetFrameRate) + 2);
        Assert.All(pictures, picture => Assert.True(picture.IsLetGo, $"{picture.Name} stayed"));
    }

    // The HUD's offer button plays its animation from several sheets, each a picture that goes when undrawn. The one
    // its frame was not on as the pictures of a closed window went was let go with them, and the animation came to it
    // blank and faded it in: the button could blink after any window closed.
    [Fact]
    public void An_animation_of_the_hud_plays_on_whole_after_a_window_closed()
    {
        game.Start(Village.Showcase);
        var button = game.Find<QuickAccessSOButton>();
        game.Click(button);
        game.Window<SpecialOfferWindow>();
        Draw(frames: 1);
        game.Back();
        game.Gone<SpecialOfferWindow>();
        DrawVillageAlone();
        var frame = game.Find<UISpriteAnimation>(within: button).image;
        var (sheets, left) = (new HashSet<Texture>(), new List<string>());
        for (var drawn = 0; drawn < 4 * FrameLoop.TargetFrameRate; drawn++)
        {
            game.Host.StepDrawn();
            sheets.Add(frame.Sprite!.Texture);
            if (frame.IsAwaitingPicture)
                left.Add(frame.Sprite.Texture.Name);
        }
        Assert.True(sheets.Count >= 2, $"the button's animation showed {sheets.Count} sheets");
        Assert.Empty(left);
    }

    static bool IsLarge(Texture picture) => Bytes(picture) >= Texture.LeastHeldBytes;

    // The pictures on the screen that go when undrawn, as the HUD's.
    HashSet<Texture> OnShow() =>
        game.All<UiImage>()
            .Where(InSight)
            .Select(image => image.Sprite?.Texture)
            .OfType<Texture>()
            .Where(picture => !picture.IsLetGo)
            .ToHashSet();

    // The village alone, drawn until the pictures of the windows closed are held.
    void DrawVillageAlone() => Draw((int)(ClosedWindowPictures.QUIET_SECONDS * FrameLoop.TargetFrameRate) + 1);

    // On the screen and inside every clip above it.
    static bool InSight(UiImage image)
    {
        if (!image.Node.IsActiveInScene)
            return false;
        var shown = image.UiNode.WorldRect.Intersect(new Rect(0, 0, Screen.Width, Screen.Height));
        for (var node = image.Node.Parent; node != null && !shown.IsEmpty; node = node.Parent)
            if (node is UiNode clip && node.Get<UiClip>() is { Enabled: true })
                shown = shown.Intersect(clip.WorldRect);
        return !shown.IsEmpty;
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
