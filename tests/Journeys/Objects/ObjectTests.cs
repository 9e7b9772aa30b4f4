using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

/// <summary>The model against the server, with answers that no click can provoke.</summary>
public class ObjectTests : Journey
{
    BaseLocationModel Location => LocationViewController.locationModel!;

    ObjectModel? At(int x, int y) => Location.objectsHandler.GetObjectAtCords(x, y);

    int Owned(string name) => game.User.entityCounter.GetObjectCount(game.Id("objects", name));

    GameResource Resource(string name) => game.User.resourcesHandler.GetResource(game.Id("resources", name))!;

    static bool IsDrawn(ObjectModel model) => model.GetRenderer().layers.Count > 0;

    /// <summary>The showcase village, with its western corner cleared to build on.</summary>
    // The corner is cleared again once the village is drawn, as the gifts that neighbours left are placed then.
    void Start()
    {
        game.Start(Village.Showcase, ClearTheCorner);
        game.Change(ClearTheCorner);
    }

    static void ClearTheCorner(Player save) =>
        save.Objects.Values.Where(owned => owned is { X: < 82, Y: > 113 }).ToList().ForEach(save.RemoveObject);

    /// <summary>Puts down a ghost and runs its action, as the placement cursor does.</summary>
    ObjectModel PutDown(string name, int x, int y, Func<ObjectModel, IEntityAction> getAction)
    {
        ObjectModel ghost = null!;
        game.Do(() =>
        {
            ghost = Location.objectsHandler.CreateObjectModelWithDefaultData(
                game.Id("objects", name),
                false,
                new(x, y)
            )!;
            Location.AddEntityToLocation(ghost);
            var action = getAction(ghost);
            (action as ObjectBuildAction)?.SetTargetWare(ghost.wares[0]);
            action.OnStopMove();
            action.Execute();
        });
        return ghost;
    }

    void Move(ObjectModel model, IEntityAction action, int x, int y) =>
        game.Do(() =>
        {
            action.OnStartMove();
            model.Move(x, y);
            action.OnStopMove();
            action.Execute();
        });

    [Fact]
    public void A_barn_is_built_stage_by_stage_and_upgraded()
    {
        Start();
        var barn = PutDown("barn", 66, 116, ghost => ghost.GetBuildAction());
        Assert.Equal((true, false, "Barn foundations"), (barn.isActive, barn.isConstructed, barn.GetName()));
        Assert.Equal(2, Owned("barn"));
        game.Entity(barn);
        List<GraphicStateData?> looks = [barn.state];

        var experience = Resource("experience").amount;
        Build(workers: 1);
        Assert.Single(barn.GetWorkingCharacters());
        Assert.False(barn.movable);
        game.Wait(31);
        Assert.Equal((1, false, false), (barn.upgradeIndex, barn.isUnderConstruction, barn.isProcessing));
        game.WaitUntil(() => Resource("experience").amount == experience + 5);
        looks.Add(barn.state);

        Build(workers: 2);
        game.Wait(25);
        looks.Add(barn.state);
        game.Screenshot("objects/under-construction");
        // A refused skip must free the barn, or the second would be ignored as still under way.
        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("object/skip-upgrade");
        game.Do(barn.UpgradeSkip);
        game.WaitUntil(() => !barn.isProcessing);
        Assert.True(barn.isUnderConstruction);
        game.Do(barn.UpgradeSkip);
        Assert.True(barn.isConstructed);
        looks.Add(barn.state);

        Build(workers: 2);
        game.Wait(minutes: 2, seconds: 1);
        looks.Add(barn.state);
        Assert.Equal((5, false), (looks.Distinct().Count(), barn.HasUpgrade()));
        game.Screenshot("objects/upgraded");

        void Build(int workers) =>
            game.Do(() =>
                barn.Upgrade(
                    [.. game.Save.FreeWorkers(barn.locationId).Take(workers).Select(worker => worker.Id)],
                    true
                )
            );
    }

    [Fact]
    public void A_stage_built_while_the_game_was_closed_gives_its_experience_as_it_does_in_play()
    {
        Start();
        var barn = PutDown("barn", 66, 116, ghost => ghost.GetBuildAction());
        game.Entity(barn);
        var experience = game.Save.Amount("experience");
        game.Do(() => barn.Upgrade([game.Save.FreeWorkers(barn.locationId).First().Id], true));
        game.Relaunch(minutesLater: 1);
        var id = barn.instanceId;
        barn = Location.GetLocationObjects().Single(model => model.instanceId == id);
        // The barn's own trigger finishes the stage once the village is on the screen, and its experience falls there.
        game.WaitUntil(() => barn.upgradeIndex == 1, seconds: 3, "the stage finished");
        var screen = new Rect(0, 0, GameDriver.ScreenSize.Width, GameDriver.ScreenSize.Height);
        var pickups = game.Pickups.Select(pickup => Camera.Main.WorldToScreen(pickup.Node.WorldPosition)).ToList();
        Assert.NotEmpty(pickups);
        Assert.All(pickups, at => Assert.True(screen.Contains(at), $"a pickup at {at} is off the screen"));
        game.Screenshot("objects/built-while-away", midAnimation: true);
        game.WaitForLoot();
        Assert.Equal(
            (experience + 5, experience + 5, false),
            (Resource("experience").amount, game.Save.Amount("experience"), barn.isUnderConstruction)
        );
    }

    [Fact]
    public void A_moved_and_flipped_object_stays_there_and_a_refused_move_is_undone()
    {
        Start();
        var cart = game.Placed("hand_cart");
        Move(cart, cart.GetFlipAction(), 66, 120);
        Assert.Equal((cart, null), (At(67, 122), At(80, 88)));

        game.Relaunch();
        cart = game.Placed("hand_cart");
        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("object/move");
        Move(cart, cart.GetFlipAction(), 72, 120);
        Assert.Equal((new Rect(66, 120, 2, 3), true, false), (cart.GetBounds(), cart.flipped, cart.isProcessing));
        Assert.Equal((cart, null), (At(67, 122), At(72, 120)));

        foreach (
            var (command, action) in new[] { ("store", cart.GetStoreAction()), ("remove", cart.GetRemoveAction()) }
        )
        {
            game.Controls.Refuse($"object/{command}");
            game.Do(action.Execute);
            Assert.True(cart.canHandleActions, command);
        }
    }

    // A record of the object that comes while its move is on its way sets it back where the server still has it, and
    // the move's refusal then leaves it there: the cells it was put down on are free again, rather than holding it for
    // a press on the bare ground there, even once it is gone.
    [Fact]
    public void A_record_that_sets_a_moved_object_back_frees_the_cells_it_was_put_down_on()
    {
        Start();
        var cart = game.Placed("hand_cart");
        var (x, y) = ((int)cart.isoX, (int)cart.isoY);
        var release = game.Controls.Hold("object/move");
        Move(cart, cart.GetMoveAction(), 66, 120);
        Assert.Equal((cart, null), (At(66, 120), At(x, y)));
        game.Change(save => save.ObjectsNamed("hand_cart").Single().Removable = false);
        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("object/move");
        release();
        game.WaitUntil(() => !cart.isProcessing, what: "the refused move");
        Assert.Equal((cart, null), (At(x, y), At(66, 120)));
    }

    [Fact]
    public void An_object_is_stored_restored_and_sold()
    {
        Start();
        var stored = (StoredObjectResource)Resource("stored_hand_cart");
        game.Do(game.Placed("hand_cart").GetStoreAction().Execute);
        game.WaitUntil(() => stored.amount == 1);
        Assert.Equal((null, 1), (At(80, 88), Owned("hand_cart")));

        // Where the map refuses it, nothing is sent, and the ghost let go there goes.
        var turnedAway = PutDown("hand_cart", 50, 100, ghost => ghost.GetRestoreAction(stored));
        Assert.Equal((1, false), (stored.fakeAmount, IsDrawn(turnedAway)));
        Assert.DoesNotContain("object/restore", game.Commands);
        // One that the server refuses for a reason of its own gives its copy back too.
        game.Controls.Refuse("object/restore");
        game.ExpectErrors("Refused for a test");
        var refused = PutDown("hand_cart", 66, 120, ghost => ghost.GetRestoreAction(stored));
        game.WaitUntil(() => game.Commands.Contains("object/restore"));
        game.Wait(1);
        Assert.Equal((1, false), (stored.fakeAmount, IsDrawn(refused)));

        var cart = PutDown("hand_cart", 66, 120, ghost => ghost.GetRestoreAction(stored));
        Assert.Equal((0, 0, 1, true), (stored.amount, stored.fakeAmount, Owned("hand_cart"), cart.isActive));

        var coins = Resource("coins").amount;
        game.Do(cart.GetRemoveAction().Execute);
        game.WaitUntil(() => Resource("coins").amount == coins + 20);
        Assert.Empty(game.Save.ObjectsNamed("hand_cart"));
    }

    [Fact]
    public void A_restore_answered_without_objects_still_gives_its_copy_back()
    {
        Start();
        var stored = (StoredObjectResource)Resource("stored_hand_cart");
        game.Do(game.Placed("hand_cart").GetStoreAction().Execute);
        game.WaitUntil(() => stored.amount == 1);

        var released = 0;
        game.Do(() =>
        {
            var ghost = Location.objectsHandler.CreateObjectModelWithDefaultData(
                game.Id("objects", "hand_cart"),
                false,
                new(66, 120)
            )!;
            var command = new ObjectRestoreCommand(stored.instanceId, ghost);
            command.responseSignal.AddOnce(() => released++);
            command.HandleResponse(new(new Newtonsoft.Json.Linq.JObject()));
        });
        Assert.Equal(1, released);
    }

    [Fact]
    public void A_series_keeps_the_object_that_reaches_the_limit_and_a_refused_build_leaves_nothing()
    {
        Start();
        PutDown("farm_shop", 66, 120, ghost => ghost.GetMultiBuildAction());
        var last = PutDown("farm_shop", 71, 120, ghost => ghost.GetMultiBuildAction());
        game.WaitUntil(() => IsDrawn(last));
        Assert.Equal((last, 2), (At(71, 120), Owned("farm_shop")));

        var coins = Resource("coins").amount;
        game.ExpectErrors("No more are allowed");
        var third = PutDown("farm_shop", 76, 120, ghost => ghost.GetBuildAction());
        Assert.Equal(
            (null, false, 2, coins),
            (At(76, 120), IsDrawn(third), Owned("farm_shop"), Resource("coins").amount)
        );
    }

    [Fact]
    public void An_upgrade_that_waits_for_a_quest_says_which()
    {
        Start();
        var shop = PutDown("farm_shop", 66, 120, ghost => ghost.GetBuildAction());
        game.Do(() => shop.Upgrade([], true));
        game.Wait(21);
        Assert.True(shop.isConstructed && shop.IsLockedByQuest());

        game.Do(shop.GetShowUpgradeWindowAction().Execute);
        var window = game.Window<UpgradeWindow>();
        // The first order is some way off in a new village: the window names the quest on the way to it.
        game.Label("Finish \"Weeds, begone\" before you upgrade.", within: window);
        game.Screenshot("objects/upgrade-quest-lock");
        // The experience of the stage, told at the level's star as the window opens over everything at once, stands
        // under its shade with the star.
        var told = Assert.Single(game.All<TextNotification>(), note => game.Texts(note).Contains("+4"));
        Assert.True(game.HowMuchItShows(told) < 250, $"the experience shows by {game.HowMuchItShows(told)} of 765");

        // A long chain keeps to its row, and no medal hides more than a sliver of the next one's picture.
        var row = window.Node.GetInChildren<RequiredQuestItemLoader>()!;
        var medals = row.GetItems().Take(row.GetMaxItemCount()).Select(item => item.UiNode).ToList();
        Assert.True(medals.Count > 5, $"{medals.Count} medals");
        var room = row.content!.WorldRect;
        foreach (var (above, below) in medals.Zip(medals.Skip(1)))
        {
            var picture = below.GetInChildren<ImageLoader>()!.UiNode.WorldRect;
            var hidden = Math.Max(0, above.WorldRect.XMax - picture.XMin);
            Assert.True(hidden <= picture.Width / 10, $"{hidden:F0} of {picture.Width:F0} hidden");
        }
        Assert.InRange(medals.Min(medal => medal.WorldRect.XMin), room.XMin - 1, room.XMax);
        Assert.InRange(medals.Max(medal => medal.WorldRect.XMax), room.XMin, room.XMax + 1);
        var upgrades = game.Commands.Count(name => name == "object/upgrade");
        game.Click(game.Button("Build", window));
        Assert.Equal(upgrades, game.Commands.Count(name => name == "object/upgrade"));
    }

    [Fact]
    public void Weeds_grow_overnight_and_a_campfire_burns_out()
    {
        Start();
        game.Relaunch(minutesLater: 180);
        var weeds = game.Save.ObjectsNamed("weeds").ToList();
        Assert.Equal(5, weeds.Count);
        Assert.All(weeds, saved => Assert.Equal(saved.Id, At((int)saved.X, (int)saved.Y)?.instanceId));

        var fire = PutDown("campfire", 66, 120, ghost => ghost.GetBuildAction());
        game.Entity(fire);
        game.Do(fire.GetBusyHintAction()!.Execute);
        game.Label("Stays for");
        game.Screenshot("objects/life-time");
        game.Wait(minutes: 10, seconds: 1);
        Assert.Equal((null, false), (At(66, 120), IsDrawn(fire)));
    }

    [Fact]
    public void A_spawn_without_a_ghost_does_not_hold_up_the_next()
    {
        Start();
        var (handler, weeds) = (Location.objectsHandler, game.Id("objects", "weeds"));
        var ghost = handler.CreateObjectModelWithDefaultData(weeds, false, new(70, 120))!;
        ghost.StopDrag();

        game.ExpectErrors("update spawn object 9001 error");
        game.Do(() =>
            handler.UpdateObjectsByPosition(
                new()
                {
                    [9001] = new()
                    {
                        id = 9001,
                        object_id = weeds,
                        x = 66,
                        y = 120,
                    },
                    [9002] = new RawStockData
                    {
                        id = 9002,
                        stock = new() { amount = 1 },
                        object_id = weeds,
                        x = 70,
                        y = 120,
                    },
                }
            )
        );
        Assert.Same(ghost, handler.GetObjectInstance(9002));
    }

    // An area whose clearing came due while the game was closed is finished by the first command after the login, which
    // may be the placing of what grew meanwhile: that answer brings the area's objects beside the one placed, and the
    // game takes them in as any answer's, rather than looking for a ghost on their cells.
    [Fact]
    public void The_answer_to_placing_what_grew_brings_the_objects_of_an_area_that_came_due_too()
    {
        var area = 0;
        game.Start(Village.Showcase, save =>
        {
            area = save.LeaveAnAreaDueToFinish();
            save.State<SpawnSchedule>().Waiting[game.Id("locations", "home")] = [game.Id("spawn_objects", "weeds")];
        });
        game.WaitUntil(() => game.Save.HasArea(area), what: "the area's last stage");
        var placed = game.Commands.ToList().IndexOf("spawned-objects-place");
        Assert.InRange(
            placed,
            0,
            game.Commands.ToList().IndexOf("trigger") is var trigger and >= 0 ? trigger : int.MaxValue
        );
        var handler = Location.objectsHandler;
        var shown = game.Save.Objects.Values.Where(owned => handler.GetObjectInstance(owned.Id) is null).ToList();
        Assert.Empty(shown);
    }

    [Fact]
    public void The_well_tells_its_story()
    {
        Start();
        game.Screenshot("objects/village");
        game.Click(game.Object("old_well"));
        game.Label("never run dry");
        game.Screenshot("objects/well");
    }
}
