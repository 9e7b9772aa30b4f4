using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class HudSteps
{
    /// <summary>The screens that the HUD is made for: the common ones, an old square one and a wide one.</summary>
    static readonly (int Width, int Height)[] Screens = [(1280, 720), (1920, 1080), (1024, 768), (2560, 1080)];

    extension(GameDriver game)
    {
        public PanelModelController Panels => game.User.uiModel.panelModel;

        /// <summary>
        /// Presses something on a panel of the HUD, unless the panel is put away first, as every panel in front is by a
        /// window that the game opens by itself (the news of an area that has become the player's): false then, with
        /// nothing pressed, rather than a press at the place that it slid out to.
        /// </summary>
        public bool ClickOnPanel(Target target, BasePanel panel)
        {
            game.WaitUntil(
                () => !panel.isShow || target.IsReachedAt(target.Point()),
                what: $"{target.Name} to be in reach, or its panel to go"
            );
            if (!panel.isShow)
                return false;
            try
            {
                game.Click(target);
                return true;
            }
            catch (JourneyException) when (!panel.isShow)
            {
                // The window came between the look and the press.
                return false;
            }
        }

        /// <summary>Lets the server raise the experience to this amount.</summary>
        public void ReachExperience(int amount) =>
            game.Change(save =>
                save.Gain(
                    "gift",
                    new LocalServer.Cost(game.Id("resources", "experience"), amount - save.Amount("experience"))
                )
            );

        /// <summary>Closes the level-up window, and waits for its rewards.</summary>
        public void TakeLevelUp()
        {
            var window = game.Window<LevelUpWindow>();
            game.Click(window.closeButton!);
            game.Wait(seconds: 1);
            game.WaitForLoot();
        }

        /// <summary>
        /// Leaves hud/NAME-WIDTHxHEIGHT.png for every screen (or for the ones given), and fails where a button of the topmost window, or of the
        /// HUD when no window is open, leaves the screen or covers another. In a list that scrolls, the buttons it shows whole count.
        /// </summary>
        public void ScreenshotEverySize(string name, params (int Width, int Height)[] screens)
        {
            foreach (var (width, height) in screens.Length > 0 ? screens : Screens)
            {
                game.Host.Resize(width, height);
                game.Wait(seconds: 0.5);
                game.Screenshot($"hud/{name}-{width}x{height}");
                game.AssertClear(
                    game.All<BaseWindow>().LastOrDefault() ?? (Component)game.Find<PanelController>(),
                    width,
                    height
                );
            }
            game.Host.Resize(GameDriver.ScreenSize.Width, GameDriver.ScreenSize.Height);
            game.Wait(seconds: 0.5);
        }

        /// <summary>Where the top strip's bars stand on the screen, the level's first.</summary>
        public List<Rect> TopBars() =>
            [
                .. game.All<ResourceProgressBar>(game.Find<TopPanelView>())
                    .Where(bar => bar.IsActive)
                    .Select(bar => bar.UiNode.WorldRect),
            ];

        /// <summary>
        /// Has the counter that stands at <paramref name="bar"/> tell <paramref name="told"/>, and fails in any frame of
        /// the two seconds its text rises where it covers <paramref name="kept"/>; leaves a screenshot halfway.
        /// </summary>
        public void AssertToldClearOf(string told, Rect bar, Rect kept, string screenshot)
        {
            game.Do(() =>
                game.User.uiModel.ShowCounterNotification(told, Palette.Alert, new(bar.Center.X, bar.YMin), false)
            );
            var text = game.Find<TextNotification>();
            for (var frame = 0; frame < 60 * 2; frame += 6)
            {
                if (frame == 30)
                    game.Screenshot(screenshot);
                if (text.UiNode.WorldRect.Overlaps(kept))
                    throw game.Failure($"\"{told}\" at {text.UiNode.WorldRect} covers {kept}.");
                game.Step(6);
            }
        }

        /// <summary>
        /// Fails where a button in the view leaves a screen of this size or covers another; in a list that scrolls, the
        /// buttons it shows whole count.
        /// </summary>
        public void AssertClear(Component view, int width, int height)
        {
            // A button that takes no press, as the club's emblem on the chat button, is a picture of the one it lies on.
            var places = game.All<BaseButton>(view)
                .Where(button =>
                    ShownWhole(button.UiNode)
                    && button.Node.Name != "Bar area"
                    && button.UiNode.Get<UiGroup>() is not { TakesHits: false }
                )
                .Select(button => (button.Node.Name, Place: button.UiNode.WorldRect))
                .ToList();
            foreach (var (index, (button, place)) in places.Index())
            {
                if (place.X < 0 || place.Y < 0 || place.XMax > width || place.YMax > height)
                    throw game.Failure($"At {width}x{height} the button \"{button}\" leaves the screen: {place}.");
                if (places.Skip(index + 1).FirstOrDefault(other => other.Place.Overlaps(place)).Name is { } covered)
                    throw game.Failure($"At {width}x{height} the buttons \"{button}\" and \"{covered}\" overlap.");
            }
        }

        /// <summary>
        /// Whether each list that the node scrolls in shows it whole: one cut by a list's edge, or scrolled out of it, is
        /// not yet where a player would press it.
        /// </summary>
        static bool ShownWhole(UiNode node)
        {
            var place = node.WorldRect;
            for (
                var scroll = node.GetInParents<ScrollView>();
                scroll != null;
                scroll = scroll.Node.Parent?.GetInParents<ScrollView>()
            )
            {
                var viewport = scroll.Viewport;
                var open = (viewport.Get<UiClip>()?.Padding ?? default)
                    .Shrink(viewport.Rect)
                    .Transform(viewport.WorldMatrix);
                if (
                    place.XMin < open.XMin - 1
                    || place.YMin < open.YMin - 1
                    || place.XMax > open.XMax + 1
                    || place.YMax > open.YMax + 1
                )
                    return false;
            }
            return true;
        }
    }
}
