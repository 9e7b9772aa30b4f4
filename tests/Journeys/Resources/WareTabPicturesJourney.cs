namespace Furrowdale.Journeys.Resources;

// The build panel's tabs show a strip of cards each: the pictures of a tab left behind go while the panel stays open,
// rather than stay in memory, and with GL on the graphics card, until it closes.
public class WareTabPicturesJourney : Journey
{
    [Fact]
    public void A_tab_left_lets_its_pictures_go_and_shown_again_decodes_them_on_other_threads_as_they_were()
    {
        game.Start(Village.Showcase);
        var panel = game.OpenWares("buildings");
        var buildings = Shown(panel);
        Assert.True(buildings.Count >= 3, $"the buildings' tab showed {buildings.Count} pictures");
        var texels = buildings.ToDictionary(picture => picture, picture => picture.EncodePng());

        game.Click(game.Named("decorations", panel));
        var decorations = Shown(panel);
        var left = buildings.Except(decorations).ToList();
        Assert.NotEmpty(left);
        game.Host.StepDrawn(ClosedWindowPictures.QUIET_FRAMES + 1);
        Assert.All(left, picture => Assert.True(picture.IsLetGo, $"{picture.Name} stayed after its tab was left"));
        Assert.All(decorations, picture => Assert.False(picture.IsLetGo, $"{picture.Name} went while on show"));

        // Shown again while decoding lags, as on a busy machine: the frames go on without them, and they fade in.
        Target tab = game.Named("buildings", panel);
        List<UiImage> late;
        using (new HeldWorkers())
        {
            game.Host.Press(tab.Point());
            game.Host.Release();
            game.Host.Step(frames: 5);
            game.Host.StepDrawn();
            late = Images(panel).Where(image => left.Contains(image.Sprite!.Texture)).ToList();
            Assert.NotEmpty(late);
            Assert.All(late, image => Assert.True(image.Sprite!.Texture.IsLetGo, "decoded in the frame"));
            Assert.All(late, image => Assert.True(image.IsAwaitingPicture, $"{image.Sprite!.Texture.Name} waited for"));
        }
        game.Host.Settle();
        for (var frame = 0; late.Any(image => image.IsAwaitingPicture); frame++)
        {
            Assert.True(frame < FrameLoop.TargetFrameRate, "the tab's pictures never came in whole");
            game.Host.StepDrawn();
        }
        Assert.All(left, picture => Assert.True(texels[picture].SequenceEqual(picture.EncodePng()), picture.Name));
        game.Screenshot("resources/build-tab-shown-again");
    }

    // The strip's cards on the screen, their pictures loaded, after a frame drawn that shows them.
    List<Texture> Shown(WarePanelView panel)
    {
        game.WaitUntil(() => game.All<ImageLoader>(panel).All(loader => loader.texture != null || !loader.hasIcon));
        game.Host.StepDrawn();
        return [.. Images(panel).Select(image => image.Sprite!.Texture).Distinct()];
    }

    // The strip's cards are cut by its own edge before the screen's: a card beyond that edge is drawn nowhere, and the
    // interface kept between frames paints nothing of it, so its picture waits, let go, until it is scrolled into sight.
    IEnumerable<UiImage> Images(WarePanelView panel) =>
        game.All<BaseWareItem>(panel)
            .Where(card => card.Node.IsActiveInScene && card.icon?.texture != null)
            .Select(card => card.icon!.image)
            .Where(image => image.Sprite != null && InSight(image.UiNode));

    static bool InSight(UiNode node) =>
        node.WorldRect.Overlaps(new(0, 0, Screen.Width, Screen.Height))
        && (node.GetInParents<UiClip>() is not { } clip || node.WorldRect.Overlaps(clip.UiNode.WorldRect));
}
