using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class HiringJourney : Journey
{
    List<RecruitModel> recruits => [.. game.User.locationHandler.workerController.GetWorkers().OfType<RecruitModel>()];
    IEnumerable<Villager> savedRecruits => game.Save.Villagers.Values.Where(one => one.HiredUntil != null);

    [Fact]
    public void An_empty_slot_takes_the_free_workers_in_turn_and_then_offers_a_recruit()
    {
        game.Start(Village.Showcase, GameDriver.RemoveLocalWorkers);
        var selector = OpenSelector(slots: 6, seconds: 60);
        var coins = game.Save.Amount("coins");
        var arrow = game.Find<ArrowPointer>();
        Assert.Equal(selector.slotLoader.renderedItems[0].Node, arrow.Node.Parent);
        ClickEmptySlot(selector);
        ClickEmptySlot(selector);
        Assert.Empty(game.All<ArrowPointer>());
        for (var i = 0; i < 3; i++)
            ClickEmptySlot(selector);
        Assert.Equal(["Mayor Aldous", "Hazel", "Tom", "Ivy"], selector.selectedWorkers.Select(worker => worker.name));

        ClickEmptySlot(selector);
        var window = game.Window<RecruitWindow>();
        game.Label("0 of 3", window);
        // Each card says how long its hand stays.
        game.Label("For 5m", window);
        game.Screenshot("characters/hire-window");
        game.Click(game.Button("Hire", window));
        game.Gone<RecruitWindow>();
        game.WaitUntil(() => selector.slotLoader.GetVacantSlotCount() == 1 && selector.selectedWorkers.Count == 5);
        game.Wait(1);
        Assert.Equal(Assert.Single(savedRecruits).Id, selector.GetSelectedWorkerIds()[^1]);
        Assert.Equal(coins - 60, game.Save.Amount("coins"));

        game.Click(selector.slotLoader.renderedItems[1]);
        game.Wait(1);
        Assert.DoesNotContain(game.Character("gardener"), selector.selectedWorkers);
        game.Screenshot("characters/worker-slots");

        // Too little of the hire is left for the work, and then none at all.
        var recruit = recruits[0];
        game.Wait(seconds: 250);
        Assert.False(game.User.locationHandler.workerController.IsCharactersCanStartWork([recruit], 60, false));
        game.Wait(seconds: 55);
        Assert.DoesNotContain(recruit, selector.selectedWorkers);
        Assert.True(recruit.canProlong);
    }

    // The first is asked about when the game starts again; the second runs out while the player looks on, and waits
    // for a tap.
    [Fact]
    public void One_expired_recruit_is_kept_on_and_another_sent_away()
    {
        game.Start(Village.Showcase, save =>
        {
            AddRecruits(save, 1, seconds: 300);
            AddRecruits(save, 1, seconds: 700);
        });
        var gems = game.Save.Amount("gems");
        game.Relaunch(minutesLater: 10);

        var window = game.Window<ProlongWindow>();
        var late = recruits.Single(recruit => !recruit.canProlong);
        Assert.Empty(game.All<CharacterProlongIndicator>(within: game.ViewOf(late)));
        game.Label("2 days", window);
        var description = game.All<TextBox>(within: window).Single(text => text.text == late.GetProlongDescription());
        Assert.Equal((576f, 136f), (description.UiNode.Width, description.UiNode.Height));
        game.Screenshot("characters/prolong-window");
        game.Click(game.Button("15", window));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.WaitUntil(() => recruits.Exists(recruit => recruit.canWork));
        Assert.Equal(gems - 15, game.Save.Amount("gems"));
        Assert.Empty(game.All<ProlongWindow>());

        game.Wait(seconds: 101);
        game.LookAt((int)late.isoX, (int)late.isoY);
        game.Screenshot("characters/prolong-marker");
        game.Click(ProlongMarker(late));
        // Escape asks what the close button asks, where it had done nothing.
        game.Back();
        game.Label("Send Journeyman away for good?");
        game.Click(game.Window<ConfirmWindow>().closeButton!);
        game.Gone<ProlongWindow>();
        Assert.True(late.canProlong);
        game.Click(ProlongMarker(late));
        game.Click(game.Window<ProlongWindow>().closeButton!);
        game.Label("Send Journeyman away for good?");
        game.Click(game.Button("OK"));
        game.Gone<ProlongWindow>();
        Assert.Equal(Assert.Single(recruits).instanceId, Assert.Single(savedRecruits).Id);
    }

    // Standing in the open, he is not picked to be walked somewhere, as the others are.
    // The second's window waits behind the first's, and his time runs out meanwhile: he is gone, and not offered.
    [Fact]
    public void A_recruit_who_leaves_while_his_window_waits_is_not_offered_afterwards()
    {
        game.Start(Village.Showcase, save =>
        {
            foreach (var seconds in new[] { 600, 20 })
            {
                var recruit = save.AddVillager(game.Id("characters", "journeyman"), save.User.LocationId);
                recruit.HiredUntil = save.Now - 1;
                recruit.State<Hire>().WaitingUntil = save.Now + seconds;
            }
        });
        var window = game.Window<ProlongWindow>();
        game.Wait(seconds: 30);
        Assert.Single(savedRecruits);

        game.Click(game.Button("15", window));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.WaitUntil(() => recruits.Exists(recruit => recruit.canWork));
        game.Gone<ProlongWindow>();
        Assert.Single(game.Commands, command => command == "character/prolong");
    }

    [Fact]
    public void A_tap_on_a_recruit_who_waits_asks_how_long_to_keep_him()
    {
        game.Start(Village.Showcase, save => AddRecruits(save, 1, seconds: 5));
        var recruit = WalkIntoTheOpen(Assert.Single(recruits));
        game.Wait(seconds: 6);
        game.WaitUntil(() => recruit.canProlong);
        // The tap on him, not on his hourglass: that is the prolong marker's, which the journey above presses.
        game.Click(game.Entity(recruit));
        game.Window<ProlongWindow>();

        // Left unanswered, the offer ends with his time, though the window has no way out but the question.
        game.Wait(minutes: 10);
        game.Gone<ProlongWindow>();
        Assert.Empty(savedRecruits);
    }

    // The pointer resting on a character names it, and a recruit tells how long his hire has left; moving on takes the
    // hint away.
    [Fact]
    public void A_character_under_the_pointer_says_who_it_is()
    {
        game.Start(Village.Showcase, save => AddRecruits(save, 1, seconds: 300));
        var recruit = Assert.Single(recruits);
        game.LookAt((int)recruit.isoX, (int)recruit.isoY);
        game.MoveTo(game.Entity(recruit));
        var hint = game.Find<RecruitHint>();
        game.Label("Journeyman", hint);
        game.Label("Time left:", hint);
        game.Screenshot("characters/recruit-hint");
        var (shown, at) = (hint.position, recruit.screenPosition);
        game.Do(() => recruit.MoveToPosition(recruit.isoX + 6, recruit.isoY));
        game.WaitUntil(() => recruit.screenPosition != at);
        game.Wait(1);
        // He walks on with his hint over his head.
        Assert.False(hint.IsDestroyed);
        Assert.NotEqual(shown, hint.position);

        game.MoveTo(game.Entity(game.Avatar));
        game.Gone<RecruitHint>();
        game.Label(game.Avatar.name, game.Find<CharacterHint>());
    }

    [Fact]
    public void A_recruit_who_leaves_while_the_price_is_asked_is_not_paid_for()
    {
        game.Start(Village.Showcase, save => AddRecruits(save, 1, seconds: 5));
        var recruit = WalkIntoTheOpen(Assert.Single(recruits));
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        game.Wait(seconds: 6);
        game.WaitUntil(() => recruit.canProlong);
        game.Click(game.Entity(recruit));
        game.Click(game.Button("15", game.Window<ProlongWindow>()));
        var confirm = game.Button("Confirm");

        game.Wait(minutes: 10);
        game.Click(confirm);
        game.Gone<ProlongWindow>();
        Assert.DoesNotContain("character/prolong", game.Commands);
        Assert.Empty(savedRecruits);
    }

    // A strip wider than its room shows whole cards at rest and at its end, where the hire card is.
    [Theory]
    [InlineData("mill", 1920, 1080)]
    [InlineData("mill", 1280, 720)]
    [InlineData("quarry", 1024, 768)]
    public void The_villager_strip_cuts_no_card_in_two(string building, int width, int height)
    {
        game.Start(Village.Showcase);
        game.Host.Resize(width, height);
        game.Click(game.Object(building));
        var list = game.Find<CharacterGroupLoader>(loader => loader.items.Count > 0);
        var strip = list.scrollRect;
        game.WaitUntil(() => game.All<RecruitButton>(list).Count == 1);
        game.Wait(seconds: 1);
        var cards = list.itemRow!.Children.OfType<UiNode>().ToList();
        Assert.True(strip.Content.Width > strip.UiNode.Width, "the strip scrolls");
        Assert.Empty(GameDriver.CutAtTheEnds(strip, cards));
        // The room ends halfway across the gap before the next card, so that no edge of that card's frame shows.
        var room = strip.Viewport.WorldRect;
        var next = cards
            .Select(card => card.WorldRect)
            .Where(card => card.XMin >= room.XMax - 1)
            .Min(card => card.XMin);
        Assert.True(next - room.XMax > 2, $"the next card begins {next - room.XMax:F1} px past the room");

        game.Do(() => strip.NormalizedPosition = new(1, 1));
        game.Step();
        Assert.Empty(GameDriver.CutAtTheEnds(strip, cards));
        var hire = game.Find<RecruitButton>(within: list).UiNode.WorldRect;
        room = strip.Viewport.WorldRect;
        Assert.InRange(hire.XMax, room.XMin, room.XMax + 1);
        game.Screenshot($"characters/strip-end-{building}-{width}x{height}");
    }

    // A villager who came or went drew the strip anew from its start, its cards going to the villagers of then in their
    // order: the card under a press showed the next villager by the release, and he was picked. The strip keeps its
    // place as it is drawn anew, and a press that began on one villager's card picks no other.
    [Fact]
    public void A_villager_who_leaves_under_a_press_on_the_strip_neither_moves_it_nor_has_another_picked()
    {
        game.Start(Village.Showcase, save => AddRecruits(save, 5, seconds: 600));
        game.Click(game.Object("mill"));
        var selector = game.Find<WorkerSelector>();
        var list = selector.characterLoader;
        var strip = list.scrollRect;
        game.WaitUntil(() => game.All<RecruitButton>(list).Count == 1);
        // The first recruit leaves; a card of his kind after his is pressed, with the strip scrolled part of the way.
        var cards = list.items;
        var (leaving, card) = (cards[1].character, cards[4]);
        var pressed = card.character;
        Assert.True(leaving is RecruitModel && pressed is RecruitModel { canWork: true });
        game.ScrollTo(cards[8]);
        var at = strip.Content.AnchoredPosition.X;
        Assert.True(at < -BaseCharacterItem.WIDTH, $"the strip is scrolled to {at}");

        game.Press(card);
        game.Change(save => save.Villagers.Remove(leaving.instanceId));
        game.WaitUntil(() => leaving.isRemoved && list.items.Count == cards.Count - 1, what: "the strip without him");
        game.Wait(1);
        Assert.Equal(at, strip.Content.AnchoredPosition.X, 0.5f);
        Assert.Empty(
            GameDriver.CutAtTheEnds(strip, list.itemRow!.Children.OfType<UiNode>().Where(node => node.Active))
        );
        game.Screenshot("characters/strip-drawn-again");
        Assert.NotSame(pressed, card.character);
        game.Release();
        game.Wait(1);
        Assert.Empty(selector.selectedWorkers);

        // Where her card is now, a tap picks her.
        game.Click(list.GetConcreteItem(pressed)!);
        game.WaitUntil(() => selector.selectedWorkers.Count == 1, what: "a worker picked");
        Assert.Same(pressed, selector.selectedWorkers[0]);
    }

    // Each opening draws the strip again: it does so with the cards of the last, each as a new one would look.
    [Fact]
    public void A_villager_strip_opened_again_shows_its_cards_as_new_and_one_hire_card_last()
    {
        game.Start(Village.Showcase);
        game.Click(game.Object("mill"));
        var list = game.Find<CharacterGroupLoader>(loader => loader.items.Count > 0);
        game.WaitUntil(() => game.All<RecruitButton>(list).Count == 1);
        var first = Cards(list);
        var chosen = list.items.First(item => item is { isLocked: false, character.canWork: true });
        game.Click(chosen);
        game.WaitUntil(() => chosen.isLocked);

        game.Back();
        game.Gone<CharacterGroupLoader>();
        game.Click(game.Object("mill"));
        game.WaitUntil(() => list.items.Count == first.Count && game.All<RecruitButton>(list).Count == 1);
        Assert.Equal(first, Cards(list));
        Assert.IsType<RecruitButton>(list.itemRow!.Children.Last(child => child.Active).Get<RecruitButton>());
        Assert.Single(list.itemRow.GetAllInChildren<RecruitButton>(includeInactive: true));

        static List<(BaseCharacterItem, bool, float)> Cards(CharacterGroupLoader list) =>
            [.. list.items.Select(item => (item, item.isLocked, item.icon!.alpha))];
    }

    [Fact]
    public void No_recruit_is_hired_beyond_the_limit()
    {
        game.Start(Village.Showcase, save => AddRecruits(save, 3, seconds: 300));
        game.Do(() => game.User.locationHandler.workerController.ShowHiringPlansWindow(null));
        game.Click(game.Label("5", game.Find<HiringPlanItem>()).Node);
        game.Label("You cannot hire any more hands");
        Assert.DoesNotContain("character/hire", game.Commands);
    }

    // He waits just behind an oak, and his hourglass shows over its crown, in a hollow that the oak's outline spans; a tap on it is his.
    [Fact]
    public void A_tap_on_the_hourglass_over_a_tree_asks_him_and_not_the_tree()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.New, save => AddRecruits(save, 1, seconds: 5));
        var recruit = recruits.Single();
        game.Wait(seconds: 6);
        Assert.True(recruit.canProlong);
        var oak = LocationViewController
            .locationModel!.GetLocationObjects()
            .Single(model => model.libraryId == game.Id("objects", "tree_oak") && (model.isoX, model.isoY) == (88, 71));
        game.LookAt((int)oak.isoX, (int)oak.isoY);
        game.Do(() => recruit.Move(oak.isoX - 1.3f, oak.isoY - 0.8f));
        game.Step(3);
        var face = game.Find<CharacterProlongIndicator>(within: game.ViewOf(recruit)).Node.GetInChildren<Collider>()!;
        var middle = face.Bounds.Center;
        game.Screenshot("characters/hourglass-over-a-tree");
        Assert.Equal(oak, AbstractState.HitTestAtPoint(middle));
        // Its lower half is hidden by the leaves, and a tap there is the oak's.
        Assert.Null(AbstractState.BubbleAtPoint(middle - new Vector2(0, 16)));
        game.Click(Target.InWorld("the middle of the hourglass", () => middle));
        game.Label("Noch ein Weilchen?", game.Window<ProlongWindow>());
        Assert.DoesNotContain(game.All<BaseWindow>(), window => window is not ProlongWindow);
    }

    void AddRecruits(Player save, int count, int seconds)
    {
        for (var i = 0; i < count; i++)
            save.AddVillager(game.Id("characters", "journeyman"), save.User.LocationId).HiredUntil = save.Now + seconds;
    }

    // Where a recruit's hire ends, he stops: a wander that ends behind a building leaves him where its picture covers
    // every cell that takes his taps, and only his hourglass can be pressed. He walks to the crossroads first.
    RecruitModel WalkIntoTheOpen(RecruitModel recruit)
    {
        var open = game.Avatar.worldPosition + new Vector2(2, 2);
        game.Do(() => recruit.MoveToPosition(open.X, open.Y));
        game.WaitUntil(() => recruit.worldPosition == open, seconds: 4, what: "the recruit at the crossroads");
        return recruit;
    }

    Target ProlongMarker(RecruitModel recruit) =>
        game.Bubble("hourglass", () => game.Find<CharacterProlongIndicator>(within: game.ViewOf(recruit)));

    void ClickEmptySlot(WorkerSelector selector)
    {
        game.Click(selector.slotLoader.GetVacantSlot()!);
        game.Wait(0.6);
    }

    [Fact]
    public void A_long_name_takes_a_second_line_under_its_portrait()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.Showcase, GameDriver.RemoveLocalWorkers);
        var selector = OpenSelector(slots: 6, seconds: 60);
        ClickEmptySlot(selector);
        game.Wait(1);
        var name = game.Label("Bürgermeister Aldous", game.Find<BaseCharacterItem>());
        Assert.Equal(2, name.Layout.LineCount);
        // Its two lines sit close enough to keep nearly the size of the one-line names beside it.
        Assert.True(name.Layout.Options.Shrink >= 0.93f, $"shrunk to {name.Layout.Options.Shrink}");
        game.Screenshot("characters/worker-long-name");
        // Both lines keep off the card's rounded sides, as the names of other cards do.
        var card = (UiNode)name.Node.Parent!;
        var (text, room) = (name.TextBounds.Transform(name.UiNode.WorldMatrix), card.WorldRect);
        var air = 9 * room.Width / card.Width;
        Assert.True(
            text.X >= room.X + air && text.XMax <= room.XMax - air,
            $"\"{name.PlainText}\" from {text.X:F1} to {text.XMax:F1} on a card from {room.X:F1} to {room.XMax:F1}"
        );
    }

    WorkerSelector OpenSelector(int slots, int seconds)
    {
        WorkerSelector selector = null!;
        var window = game.OpenSample("Workers", () => Kit.Window(1200, 0, Kit.Workers(out selector, stacked: true)));
        var workers = game.User.locationHandler.workerController;
        game.Do(() =>
        {
            window.sortingOrder = -1;
            selector.Init();
            selector.SetRecruitButtonVisibility(workers.GetRecruitButtonEnabled());
            selector.SetWorkCycleTime(seconds);
            selector.DrawCharacterLoader(workers.GetWorkers());
            selector.DrawSlotLoader(null, slots);
            workers.characterCountChangeSignal.Add(() => selector.DrawCharacterLoader(workers.GetWorkers()));
            selector.executeSlotWorkerHelperSignal.Add(() =>
                workers.ExecuteSlotWorkerHelper(game.Placed("cottage"), hired =>
                    hired.ForEach(selector.TrySelectWorker)
                )
            );
        });
        return selector;
    }
}
