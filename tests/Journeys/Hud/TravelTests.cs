/*
 * Plays the ways from one location to another: the gate's window, a list beside a pressed button,
 * and markers on a map. The tests press what the player would, then read isActive on the location
 * models that Place fetches by content name. Errand stands in for work queued for the avatar, and
 * BareLake finds a spot on the screen that counts as a press elsewhere.
 */
namespace Furrowdale.Journeys.Hud;

public class TravelTests : Journey
{
    /// <summary>
    /// Looks the location up afresh at each call, so a check after a journey does not read a model
    /// held from before it.
    /// </summary>
    UserLocationModel Place(string name) => game.User.locationHandler.GetUserLocation(game.Id("locations", name))!;

    [Fact]
    public void Leaving_by_the_gate_with_work_queued_asks_first()
    {
        game.Start();
        game.Click(game.Object("woods_gate"));
        game.Label(Place("woods").description);
        game.ScreenshotEverySize("change-location");
        // Queued once the gate's window is already open, so the question has to come from pressing
        // "Go". Closing it must leave both location and goal as they were; confirming travels and
        // drops the goal.
        game.Do(() => game.Avatar.AddGoal(new Errand(new ShowBusyHintAction(game.Placed("barn"), game.User))));
        game.Click(game.Button("Go"));
        game.Click(game.Window<ConfirmWindow>().closeButton!);
        Assert.True(Place("home").isActive && game.Avatar.HasGoal());

        game.Click(game.Button("Go"));
        game.Click(game.Button("Confirm"));
        game.WaitUntil(() => Place("woods").isActive);
        game.WaitUntilLoaded();
        game.Button("Build");
        Assert.False(game.Avatar.HasGoal());
    }

    [Fact]
    public void The_popup_stands_by_the_pressed_button_until_a_press_elsewhere_or_a_choice()
    {
        game.Start();
        var arrived = false;
        int[] ids = [.. new[] { "woods", "moor", "fairground" }.Select(name => game.Id("locations", name))];
        var action = new ShowUserLocationPopupAction(ids, game.User, () => arrived = true);
        BaseButton where = null!;
        game.OpenSample("Sample", () =>
            Kit.Window(600, 300, Kit.Button(out LabelButton button).Do(_ => where = button))
        );
        where.onClick.Add(action.Execute);

        game.Click(where);
        // Three ids went in and two rows are expected: the fairground must be left out. Sorting by
        // falling y compares the rows from the top down.
        Assert.Equal(
            [Place("woods").name, Place("moor").name],
            game.All<LocationListItem>().OrderByDescending(item => item.y).Select(item => item.model.name)
        );
        game.ScreenshotEverySize("location-popup");
        // Picked while the popup is open, since IsReachedAt has to rule out the cells it covers.
        var elsewhere = BareLake();
        game.Click(elsewhere);
        game.Gone<LocationsListView>();

        // A locked one is shown on the map of the player's places, where it pulses.
        game.Click(where);
        game.Click(game.Button(Place("moor").name));
        var map = game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        Assert.IsType<Furrowdale.Quests.Containers.MainLocationCategoryDetailedItem>(map.detailedCategoryItem);
        game.Back();
        game.Gone<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        // Whether or not the popup outlived the map, none may be open before the button is pressed
        // again.
        if (game.All<LocationsListView>() is not [])
            game.Click(elsewhere);
        game.Gone<LocationsListView>();

        game.Click(where);
        game.Click(game.Button(Place("woods").name));
        game.Gone<LocationsListView>();
        game.WaitUntil(() => arrived);
        Assert.True(Place("woods").isActive);
    }

    // The lake, where a press does nothing else: the nearest cell of it to one in view that no window or popup
    // covers, as the window stands over that cell on a squarer screen.
    Target BareLake()
    {
        var layout = game.User.locationHandler.isometricLayout;
        var inner = Screen.Bounds.Inflate(-Screen.Height / 10f);
        // Cells up to 30 either way from (93, 126) are sorted by steps along x and y, so (94, 128)
        // comes at distance 3. The filters follow the sort and run lazily: FirstOrDefault stops at
        // the nearest cell that passes.
        var bare =
            from x in Enumerable.Range(63, 61)
            from y in Enumerable.Range(96, 61)
            orderby Math.Abs(x - 93) + Math.Abs(y - 126)
            where layout.isWaterAtCords(x, y)
            let cell = Target.InWorld($"cell {x}, {y}", () => IsometricUtil.WorldToScreen(x + 0.5f, y + 0.5f))
            where inner.Contains(cell.Point()) && cell.IsReachedAt(cell.Point())
            select cell;
        return bare.FirstOrDefault() ?? game.Cell(93, 126);
    }

    [Fact]
    public void Markers_show_where_the_player_is_and_what_is_locked()
    {
        game.Start();
        List<MapWindowItem> markers = [];
        var sample = game.OpenSample("Map", () =>
        {
            markers.AddRange(
                new[] { "home", "woods", "moor" }.Select(name => (MapWindowItem)Place(name).Render("map-window-item"))
            );
            return Kit.Window(1300, 520, Kit.Row(190, [.. markers.Select(marker => marker.Node)]));
        });
        // Indexing works here only because OpenSample has already run the builder that fills the
        // list.
        var (woods, finished) = (markers[1], false);
        game.Do(() =>
        {
            markers.ForEach(marker => marker.DrawItem());
            // Added before StartAnimation, so the completion cannot be missed. The woods are open
            // in the model, hence ignoreModel to draw them locked first; the greys checked below
            // show them back at 0 and the moor still at 1.
            woods.animationCompleteSignal.Add(() => finished = true);
            woods.DrawLockedView(ignoreModel: true);
            woods.StartAnimation();
        });
        game.WaitUntil(() => finished);
        game.ScreenshotEverySize("map-markers");
        Assert.Equal([0, 0, 1], markers.Select(marker => marker.icon!.canvasGroup.Grey));
        game.Click(markers[0]);
        game.Label(Translator.Translate("ui_location_already_active"));

        // Guidance to a location opens the map of the player's places, where a press on its marker travels there.
        game.Do(() => sample.Node.Destroy());
        game.Do(() => new ShowMapWindowAction(game.User, Place("moor").id).Execute());
        var map = game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        game.Click(game.Find<MapWindowItem>(item => item.model == Place("moor"), within: map));
        game.Label(Translator.Translate("ui_location_locked"));
        game.Back();
        game.Do(() => new ShowMapWindowAction(game.User, Place("woods").id).Execute());
        map = game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        game.Click(game.Find<MapWindowItem>(item => item.model == Place("woods"), within: map));
        game.WaitUntil(() => Place("woods").isActive);
    }

    /// <summary>Work queued for the avatar, as a tap on a tree queues its felling.</summary>
    internal class Errand(AbstractObjectAction action) : AvatarGoalBase(action)
    {
        protected override string GetObjectAnimationStateAlias() => "cut";
    }
}
