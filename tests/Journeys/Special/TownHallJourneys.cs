using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Special;

public class TownHallJourneys : Journey
{
    [Fact]
    public void Taxes_are_collected_and_the_village_is_renamed()
    {
        game.Start();
        var hall = (TownHallModel)game.Placed("town_hall");
        var taxes = hall.GetTotalTaxesAmountInCycleTime();
        Assert.True(taxes > 0);
        game.Wait(seconds: 61);
        Assert.Equal(taxes, hall.resourceAmount);
        game.LookAt(74, 87);
        game.Screenshot("special/town-hall");

        game.Click(game.Object("town_hall"));
        var window = game.Window<TownHallWindow>();
        game.Label($"Collect {taxes}/120", window);
        game.Label("Hazel", window);
        game.Screenshot("special/town-hall-window");
        var tabs = game.Texts(game.Find<CategoryListView>(within: window));
        var height = window.GetChild().Height;
        Assert.NotEmpty(tabs);

        var coins = game.Save.Amount("coins");
        game.Click(game.Label($"Collect {taxes}/120", window));
        game.Gone<TownHallWindow>();
        game.WaitForLoot();
        Assert.Equal(coins + taxes, game.Save.Amount("coins"));
        Assert.Equal(game.Save.Amount("coins"), game.Resource("coins").amount);
        Assert.Equal(0, hall.resourceAmount);

        game.Click(game.Object("town_hall"));
        window = game.Window<TownHallWindow>();
        Assert.Equal(tabs, game.Texts(game.Find<CategoryListView>(within: window)));
        Assert.Equal(height, window.GetChild().Height);
        var baker = game.Find<TownHallCharacterItem>(item => item.model.canChangeName, within: window);
        game.Click(game.Named("Edit name", within: baker));
        game.PressKey(Key.Control, Key.A);
        game.Type("Crispin");
        game.Click(game.Named("Edit name", within: baker));
        game.WaitUntil(() => baker.model.name == "Crispin");
        Assert.Equal("Crispin", game.Save.Villagers[baker.model.instanceId].Name);

        var field = game.Find<VillageNameTextInput>(within: window);
        Assert.False(game.Button("OK", within: window).GetInParents<BaseButton>()!.interactable);
        game.Click(field);
        game.PressKey(Key.Control, Key.A);
        game.Type("Applegarth Meadows");
        // A name of that length is seen whole in the field.
        var label = field.input.Label;
        Assert.True(
            label.TextBounds.Width <= label.UiNode.Rect.Width,
            $"{label.TextBounds.Width} of the name in {label.UiNode.Rect.Width} of the field"
        );
        game.Screenshot("special/town-hall-long-name");
        game.Click(game.Button("OK", within: window));
        game.Gone<TownHallWindow>();
        Assert.Equal("Applegarth Meadows", game.Save.User.VillageName);
        Assert.Equal("Applegarth Meadows", game.User.player.GetVillageName());

        // The village's tab goes by the name just given, not by the game's.
        game.Click(game.Object("town_hall"));
        window = game.Window<TownHallWindow>();
        var renamed = game.Texts(game.Find<CategoryListView>(within: window));
        Assert.Equal(tabs.Count, renamed.Count);
        Assert.Contains("Applegarth Meadows", renamed);
        Assert.DoesNotContain("Furrowdale", renamed);
    }

    [Fact]
    public void A_villager_without_a_home_is_shown_a_house_with_room_from_the_town_hall()
    {
        game.Start();
        game.Click(game.Object("town_hall"));
        var window = game.Window<TownHallWindow>();
        var robin = game.Find<TownHallCharacterItem>(item => item.model is AvatarModel, within: window);
        // The house bears a warning mark while there is none, and the button still takes the press.
        game.Click(game.Named("Home", within: robin));
        game.Gone<TownHallWindow>();

        // It points at a house that has room, or that an upgrade gives room, as every one in the showcase does; one
        // that is full says so.
        game.WaitForCamera();
        var told = game.Label("This house is full. Upgrade it to make room.").UiNode.WorldPosition;
        // It rises from the house, under the arrow that points at it, not from where the town hall's button was.
        var pointed = game.PointedAt();
        Assert.True(Math.Abs(told.X - pointed.Point().X) < 100, $"told at {told}, the house at {pointed.Point()}");
        game.Click(pointed);
        var house = ((ObjectWindowModel)game.Window<DwellingWindow>().model).target;
        Assert.True(house is DwellingModel { hasFreeSlot: false } && FindDwellingHelper.HasRoom(house));
    }

    // A villager's picture with no work brings the camera to him, with no arrow and no following.
    [Fact]
    public void A_villager_s_picture_brings_the_camera_to_him_with_no_arrow()
    {
        game.Start();
        var mayor = game.Character("mayor");
        game.Click(game.Object("town_hall"));
        var item = game.Find<TownHallCharacterItem>(item => item.model == mayor, within: game.Window<TownHallWindow>());
        game.Click(game.Find<InteractiveImageLoader>(within: item));
        game.Gone<TownHallWindow>();
        game.AssertShownWithNoArrow(mayor);
    }

    [Fact]
    public void A_long_German_title_on_a_taxpayer_card_takes_two_lines_rather_than_shrinking()
    {
        game.Device.Language = "de-DE";
        game.Start();
        game.Click(game.Object("town_hall"));
        var window = game.Window<TownHallWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("special/town-hall-german");
        var titles = game.All<TownHallCharacterItem>(within: window)
            .Select(card => game.All<TextBox>(within: card).First(box => box.visible && box.text.Length > 0))
            .ToList();
        Assert.Contains(titles, title => title.text == "Bürgermeister Aldous");
        Assert.All(titles, title =>
            Assert.True(
                title.textField.Layout.Options.Shrink > 0.9f,
                $"\"{title.text}\" shrinks to {title.textField.Layout.Options.Shrink:P0}."
            )
        );

        // Cards with a home's figures and without (the player's own) hold their portraits at one height, and their
        // buttons above the card's lower rim.
        var cards = game.All<TownHallCharacterItem>(within: window);
        Assert.Contains(cards, card => card.model is AvatarModel);
        var tops = cards.Select(card => game.All<InteractiveImageLoader>(within: card).Single().UiNode.WorldRect.YMax);
        Assert.True(
            tops.Max() - tops.Min() < 0.5f,
            $"portraits' tops at {string.Join(", ", tops.Select(top => $"{top:F1}"))}"
        );
        foreach (var card in cards)
        {
            var (rim, scale) = (card.UiNode.WorldRect, card.UiNode.WorldRect.Height / card.UiNode.Height);
            foreach (var button in game.All<BaseButton>(within: card).Where(button => button.Node.IsActiveInScene))
                Assert.True(
                    button.UiNode.WorldRect.Y >= rim.Y + 18 * scale,
                    $"{card.model.name}'s button at {button.UiNode.WorldRect.Y:F1}, {(button.UiNode.WorldRect.Y - rim.Y) / scale:F1} over the card's lower edge"
                );
        }
    }

    [Fact]
    public void The_quest_for_a_name_points_at_the_field_and_leaves_its_caption_readable()
    {
        // A new village's hall, before the woods are open.
        game.Start(Village.New, save =>
        {
            save.Quests.Clear();
            save.StartQuest("a_name");
            var hall = save.AddObject(save.Library.Id("objects", "town_hall"), save.User.LocationId, 76, 118);
            hall.UpgradeIndex = save.BuiltIndex(hall);
        });
        game.OpenQuest("a_name");
        game.Click(game.Button("Show", within: game.ConditionRow("a_name", 1)));
        var window = game.Window<TownHallWindow>();
        game.Wait(seconds: 1);
        game.Screenshot("special/town-hall-name");
        // With one place to live there is no tab to choose, and no other name stands beside "My village".
        Assert.False(game.Sees("Furrowdale"));
        // The name shown is not taken as the village's, which the server keeps unnamed.
        Assert.DoesNotContain(game.StateDisagreements(game.Save), line => line.Contains("the village's name"));
        // The sentence on why no taxes come in leaves the collect button its label on one line at full size.
        var collect = game.Label("Collect 0/120", window);
        Assert.True(
            collect.Layout.Options.Shrink > 0.95f,
            $"shrunk to {collect.Layout.Options.Shrink:F2} on {collect.Layout.LineCount} lines"
        );
        Assert.Equal(1, collect.Layout.LineCount);
        game.ArrowKeepsClearOf(
            game.Label("The name of the village", window),
            game.Button("OK", within: window).GetInParents<BaseButton>()!,
            game.Button("Upgrade", within: window).GetInParents<BaseButton>()!
        );

        game.Click(game.Find<VillageNameTextInput>(within: window));
        game.WaitUntil(() => !game.All<ArrowPointer>().Exists(arrow => arrow.visible), what: "the arrow to go");
    }

    // A full treasury says why no taxes come in, and still leaves the collect button, with the longer German word and
    // a full count, its label on one line at full size.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_full_treasury_leaves_the_collect_button_its_label_on_one_line(string language)
    {
        game.Device.Language = language;
        game.Start();
        var hall = (TownHallModel)game.Placed("town_hall");
        game.Wait(minutes: 10);
        Assert.Equal(hall.capacity, hall.resourceAmount);
        game.Click(game.Object("town_hall"));
        var window = game.Window<TownHallWindow>();
        game.Wait(seconds: 1);
        game.Screenshot($"special/town-hall-full-{language}");
        var collect = game.All<UiLabel>(window)
            .Single(label => label.Text.EndsWith($" {hall.capacity}/{hall.capacity}"));
        Assert.True(
            collect.Layout.Options.Shrink > 0.95f,
            $"\"{collect.Text}\" shrunk to {collect.Layout.Options.Shrink:F2} on {collect.Layout.LineCount} lines"
        );
        Assert.Equal(1, collect.Layout.LineCount);
    }

    [Fact]
    public void A_refused_skip_leaves_the_hall_free_and_the_next_brings_the_taxes_at_once()
    {
        game.Start();
        var hall = (TownHallModel)game.Placed("town_hall");
        game.Controls.Refuse("town-hall-skip");
        game.ExpectErrors("town-hall-skip");
        game.Click(game.Object("town_hall"));
        var window = game.Window<TownHallWindow>();
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.Wait(seconds: 1);
        Assert.False(hall.isProcessing);

        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.WaitUntil(() => hall.resourceAmount > 0);
        Assert.Equal(hall.resourceAmount, game.Save.ObjectsNamed("town_hall").Single().State<TaxChest>().Amount);
    }
}
