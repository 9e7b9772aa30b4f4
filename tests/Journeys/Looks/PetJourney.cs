using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class PetJourney : Journey
{
    [Fact]
    public void A_pet_house_is_built_and_its_pet_is_named_fed_and_taken_along()
    {
        game.Start(Village.Showcase);
        game.LookAt(76, 89);
        game.OpenWares("pets");
        game.Screenshot("looks/pet-wares");
        game.Drag(game.Ware("cat_house"), 0, 400);
        game.Carry(78, 90);
        game.ClickMode("Apply");

        var rename = game.Window<PetRenameWindow>();
        var field = game.Find<CharacterNameTextInput>(within: rename);
        Assert.Equal("Cat", field.text);
        game.Click(field);
        game.PressKey(Key.Control, Key.A);
        game.Type("Mi");
        Assert.False(rename.IsEnabledForSave());
        game.Type("sty");
        game.Screenshot("looks/pet-rename");
        // The window is wide enough for its title to keep a title's size on the ribbon.
        Assert.Equal(1, rename.header!.labelTF!.textField.Layout.Options.Shrink, 2);
        game.Click(game.Button("Save", rename));
        var misty = game.Pet("cat");
        game.WaitUntil(() => misty.name == "Misty");
        Assert.Equal("Misty", game.Save.Villagers[misty.instanceId].Name);
        Assert.True(misty.isHungry);
        var house = (PetHouseModel)game.Placed("cat_house");
        Assert.Same(house.houseAttributes.hungryState, house.state);

        game.Click(game.Object("cat_house"));
        var detail = game.Find<PetDetailedView>();
        Assert.Same(misty, detail.petModel);
        game.Click(detail.GetActionButton());
        game.WaitUntil(() => !misty.isHungry && !misty.isProcessing);
        game.Label("Take along");
        Assert.Same(house.houseAttributes.idleState, house.state);
        game.Click(detail.GetActionButton());
        game.WaitUntil(() => misty.isFollower);
        Assert.Equal(misty.instanceId, game.Save.State<Follower>().PetId);
        game.Gone<PetHouseWindow>();

        game.Click(game.Find<PetPanelView>());
        game.Window<PetHouseWindow>();
        game.Label("walking at your heels");
        game.Screenshot("looks/pet-following");
        // The row of a pet with a meal's time left holds its name and level at full size.
        var row = game.Find<PetItem>(item => item.Node.IsActiveInScene && game.Texts(item).Contains("Misty"));
        Assert.All(game.All<UiLabel>(row), label =>
            Assert.True(label.Layout.Options.Shrink > 0.95f, $"{label.Text} {label.Layout.Options.Shrink}")
        );
        game.Back();
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Back();
        // The follow's answer came while the meal's coins lay on the map: they count once.
        Assert.Equal((2, 10), (misty.level, misty.petCoinAmount));
        // A pet with a find waits on the spot until the find is taken.
        game.WaitUntil(() => misty.isRewardState);
        game.Click(game.RewardBubble(misty));
        game.WaitUntil(() => !misty.isRewardState && !misty.isProcessing);
        var before = misty.worldPosition;
        game.Click(game.Cell(84, 98));
        game.Wait(10);
        Assert.InRange(Vector2.Distance(misty.worldPosition, game.Avatar.worldPosition), 0, 5);
        Assert.True(Vector2.Distance(misty.worldPosition, before) > 5);
        game.Screenshot("looks/pet-walks-behind");
    }

    // The meal's coins fly and are counted in these seconds; none of that may hold the button.
    [Theory]
    [InlineData(0.0)]
    [InlineData(1.5)]
    [InlineData(3.0)]
    [InlineData(5.0)]
    [InlineData(8.0)]
    public void Take_along_acts_in_the_seconds_after_the_meal(double seconds)
    {
        game.Start(Village.Showcase);
        var rex = game.Pet("dog");
        game.LookAt(74, 92);
        game.Click(game.Object("dog_house"));
        var detail = game.Find<PetDetailedView>();
        game.Click(detail.GetActionButton());
        game.Label("Take along");
        game.Wait(seconds);
        Assert.True(detail.GetActionButton().interactable, $"processing {rex.isProcessing}");
        game.Click(detail.GetActionButton());
        game.WaitUntil(() => rex.isFollower && !rex.isProcessing);
        Assert.Equal(rex.instanceId, game.Save.State<Follower>().PetId);
        game.Gone<PetHouseWindow>();
    }

    // Some ten seconds after the meal its coins are counted and the pet's new level comes up over the pets' window.
    // A press that comes with it, as the player goes to take the pet along, was meant for the button under it: it
    // neither takes the pet along nor closes the new level unread, which had looked as if Take along took no press.
    [Fact]
    public void A_new_level_that_comes_up_as_take_along_is_pressed_stays_to_be_read()
    {
        game.Start(Village.Showcase);
        var rex = game.Pet("dog");
        game.LookAt(74, 92);
        var button = game.Feed(rex, "dog_house").GetActionButton();
        game.Label("Take along");
        var takeAlong = UiSystem.ScreenCenter(button.UiNode);
        var windows = game.User.uiModel.windowObjectService.windowService;
        game.WaitUntil(() => windows.openModels is [_, PetLevelUpWindowModel], seconds: 15, what: "the new level");
        var levelUp = game.Find<PetLevelUpWindow>();
        game.WaitUntil(() => !Tween.IsTweening(levelUp.GetChild()), what: "the new level grown open");

        game.Click(takeAlong);
        game.Wait(seconds: 1);
        Assert.True(game.Sees("NEW LEVEL"), "the new level stays");
        Assert.False(rex.isFollower);
        game.Screenshot("looks/pet-level-up-over-take-along");

        // Read, it closes as ever, and Take along is pressed.
        game.Click(takeAlong);
        game.Gone<PetLevelUpWindow>();
        game.Click(button);
        game.WaitUntil(() => rex.isFollower && !rex.isProcessing);
    }

    // The cat, not kept yet, says to build its house first; pressed, it opens the catalogue on that house.
    [Fact]
    public void A_pet_not_kept_yet_leads_to_its_house_in_the_catalogue()
    {
        game.Start(Village.Showcase);
        game.LookAt(74, 92);
        game.Click(game.Object("dog_house"));
        game.Click(game.Find<EmptyPetItem>(within: game.Window<PetHouseWindow>()));
        game.Gone<PetHouseWindow>();
        game.ArrowAt(game.Ware("cat_house"));
        game.Wait(seconds: 1);
        game.Screenshot("looks/pet-house-in-the-catalogue", midAnimation: true);
    }

    [Theory]
    [InlineData("en-GB", "A meal brings:")]
    [InlineData("de-DE", "Pro Mahlzeit:")]
    public void The_sort_choices_and_the_meal_keep_their_size(string language, string rewardsHeading)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        game.LookAt(74, 92);
        game.Click(game.Object("dog_house"));
        var window = game.Window<PetHouseWindow>();
        game.Label(rewardsHeading, window);
        game.Wait(1);
        Assert.Equal(3, game.All<PetSortingRadioButtons>(window).Count);
        var shrunk = game.All<UiLabel>(window)
            .Where(label => label.Node.IsActiveInScene && label.Text.Length > 0 && label.Layout.Options.Shrink < 0.95f)
            .Select(label => $"\"{label.Text}\" at {label.Layout.Options.Shrink:F2}");
        Assert.True(!shrunk.Any(), string.Join(", ", shrunk));
        game.Screenshot($"looks/pet-window-{language}");
    }

    [Fact]
    public void A_fed_dog_earns_coins_to_a_new_level_and_digs_up_a_find()
    {
        game.Start(Village.Showcase);
        var rex = game.Pet("dog");
        game.LookAt(74, 92);
        game.Click(game.Object("dog_house"));
        var window = game.Window<PetHouseWindow>();
        game.Label("A meal costs");
        game.Screenshot("looks/pet-window-hungry");
        var hungrySize = window.GetChild().WorldRect.Size;
        var detail = game.Find<PetDetailedView>();
        var button = detail.GetActionButton();
        Rect NameAt() => game.All<UiLabel>(detail).Single(label => label.Text == "Rex").UiNode.WorldRect;
        var (feedAt, nameAt) = (button.UiNode.WorldRect, NameAt());
        // The pictures of a pet's card, its house or its lock among them, stay inside the card.
        Assert.All(game.All<BaseRenderableItem>(window).Where(item => item is PetItem or EmptyPetItem), card =>
            Assert.All(game.All<UiImage>(card).SelectMany(picture => picture.UiNode.GetWorldCorners()), corner =>
                Assert.True(card.UiNode.Contains(corner), $"{card.GetType().Name} at {corner}")
            )
        );
        game.Click(game.Named("Bonus", window));
        game.Label("digs up what others have lost");
        game.Click(game.Named("Bonus", window));
        game.Click(button);
        game.WaitUntil(() => !rex.isHungry);
        game.Label("would love to come along");
        game.Screenshot("looks/pet-window-fed");
        // Hungry or fed, the frame keeps its size, so that Feed does not make the window jump.
        game.Wait(1);
        Assert.Equal(hungrySize, window.GetChild().WorldRect.Size);
        // Nor do the name above and the button below, where Take along stands for the next press.
        var takeAlongAt = button.UiNode.WorldRect;
        Assert.True(
            Math.Abs(takeAlongAt.Center.Y - feedAt.Center.Y) < 1,
            $"the button stood at {feedAt}, and stands at {takeAlongAt}"
        );
        Assert.Equal(nameAt.Center.Y, NameAt().Center.Y, 0);
        game.Back();
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Back();
        Assert.Equal((2, 10), (rex.level, rex.petCoinAmount));

        game.WaitUntil(() => rex.isRewardState);
        game.Screenshot("looks/pet-reward");
        // The dog itself takes the tap as its bubble does, rather than being picked up to be walked.
        var coins = game.Save.Amount("coins");
        game.Click(game.Entity(rex));
        game.WaitUntil(() => !rex.isRewardState && !rex.isProcessing);
        Assert.True(game.Save.Amount("coins") > coins);
    }

    [Fact]
    public void Coins_that_lift_a_pet_a_level_as_the_game_quits_are_counted_without_a_window()
    {
        game.Start(Village.Showcase);
        var rex = game.Pet("dog");
        game.LookAt(74, 92);
        game.Click(game.Object("dog_house"));
        game.Click(game.Find<PetDetailedView>().GetActionButton());
        game.WaitUntil(() => !rex.isHungry);
        game.Back();
        game.WaitUntil(() => game.All<PetCoinLootView>() is not []);
        Assert.Equal(1, rex.level);

        // The coins are credited as the map goes; the level they bring is the server's already.
        game.Relaunch();
        Assert.Equal((2, 10), (game.Pet("dog").level, game.Pet("dog").petCoinAmount));
        game.Wait(2);
        game.Gone<PetLevelUpWindow>();
    }

    [Fact]
    public void A_fed_pet_goes_into_a_worker_slot_and_a_hungry_one_sends_the_player_home_to_feed_it()
    {
        game.Start(Village.Showcase);
        game.BuildCatHouse();
        var (rex, cat) = (game.Pet("dog"), game.Pet("cat"));
        game.Click(game.Object("dog_house"));
        game.Click(game.Find<PetDetailedView>().GetActionButton());
        game.WaitUntil(() => rex.canWork);
        game.Back();
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Back();

        PetSelector selector = null!;
        var sample = game.OpenSample("Pets at work", () => Kit.Window(1300, 0, PetSelector.Build(out selector)));
        game.Do(() =>
        {
            sample.sortingOrder = -1;
            selector.Init();
            var all = LocationViewController.locationModel!.GetAllCharacters();
            selector.DrawCharacterLoader(new PetCharacterStrategy().GetCharacters(all));
            selector.DrawSlotLoader([], 8);
        });
        var slots = (PetSlotLoader)selector.slotLoader;
        Assert.Equal((false, true), (slots.leftArrow.visible, slots.rightArrow.visible));
        Assert.Equal(5, slots.renderedItems.Count(slot => slot.visible));
        for (var page = 0; page < 3; page++)
            game.Click(slots.rightArrow);
        Assert.Equal((3, true, false), (slots.startIndex, slots.leftArrow.visible, slots.rightArrow.visible));

        game.Click(slots.renderedItems[3]);
        var items = game.All<PetCharacterItem>();
        Assert.Equal([rex, cat], items.Select(item => item.character));
        game.Click(items[0]);
        game.WaitUntil(() => slots.renderedItems[0].character == rex);
        Assert.Equal(0, slots.startIndex);
        Assert.Equal([rex], selector.selectedWorkers);
        game.Screenshot("looks/pet-worker-slots");

        game.Click(items[1]);
        var window = game.Window<PetHouseWindow>();
        Assert.Same(cat, game.Find<PetDetailedView>().petModel);
        Assert.True(game.Find<ArrowPointer>().visible);
        game.Screenshot("looks/pet-hungry-from-slots");
        game.ArrowKeepsClearOf(game.Find<SupplyRewardView>(within: window));

        // A pet chosen while every vacant slot is already reserved leaves the row where it is.
        game.Do(() =>
        {
            slots.renderedItems.ForEach(slot => slot.Lock());
            slots.BeforeEngaged(cat);
        });
        Assert.Equal((0, false, true), (slots.startIndex, slots.leftArrow.visible, slots.rightArrow.visible));
    }

    [Fact]
    public void Taking_another_pet_along_sends_the_follower_home_first()
    {
        game.Start(Village.Showcase, save =>
        {
            var dog = save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "dog"));
            dog.State<Pet>().FedUntil = save.Now + 600;
            save.State<Follower>().PetId = dog.Id;
        });
        var rex = game.Pet("dog");
        Assert.True(rex.isFollower);
        game.BuildCatHouse();
        var cat = game.Pet("cat");
        var detail = game.Feed(cat, "cat_house");

        game.Click(detail.GetActionButton());
        game.Label("Only one pet can come along");
        game.Click(game.Button("Confirm"));
        game.WaitUntil(() => cat.isFollower && !rex.isFollower);
        Assert.Equal(cat.instanceId, game.Save.State<Follower>().PetId);
        Assert.False(rex.isProcessing || cat.isProcessing);
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Screenshot("looks/pet-level-up");
        game.Back();
    }
}
