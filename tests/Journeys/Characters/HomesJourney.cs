/*
 * Plays the house window against a running game: settlers are evicted and moved in, refused by the
 * server, charged a fee or looked at next door. A journey starts from a prepared save, clicks
 * through the window and then compares the client's models with the save, so that a change made on
 * one side alone shows up. Slot and Item find the window's two kinds of card by villager name.
 * Where Slot is called and its result dropped, the lookup is itself the check that this villager
 * lives in the house on show.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class HomesJourney : Journey
{
    [Fact]
    public void A_house_is_emptied_and_filled_again_from_the_street_and_from_next_door()
    {
        game.Start(Village.Showcase);
        var house = (DwellingModel)game.Placed("cottage");
        // Kept as a reference: the state must change once the house is empty, and this very object
        // must be back as soon as one settler returns.
        var inhabited = house.state;
        game.Click(game.Object("cottage"));
        game.Window<DwellingWindow>();

        game.Click(Slot("Hazel"));
        game.Click(Slot("Tom"));
        game.WaitUntil(() => !house.hasSettlers);
        Assert.NotSame(inhabited, house.state);

        game.Click(Item("Tom"));
        game.Wait(1);
        Assert.Same(inhabited, house.state);
        // Ivy lives elsewhere, so the first tap only brings up the hint, and the second one moves
        // her.
        game.Click(Item("Ivy"));
        game.Label("Has a home already");
        game.HintKeepsClearOf(game.Label("Villagers with a home"));
        game.Screenshot("characters/dwelling-window");
        game.Click(Item("Ivy"));
        game.Wait(1);

        // The order counts too: Tom came back first, then Ivy.
        Assert.Equal(["Tom", "Ivy"], house.settledCharacters.Select(one => one.name));
        Assert.Equal(2, game.Save.Villagers.Values.Count(one => one.HomeId == house.instanceId));
        Assert.All(game.All<SettlerCharacterItem>(), item => Assert.True(item.isLocked));

        game.Click(game.Find<PageTurnerView>().rightArrow);
        Slot("Mayor Aldous");
        // The place Ivy left is the one vacant next door.
        Assert.Single(game.All<DwellingSlotItem>(), slot => slot.isVacant);
    }

    [Fact]
    public void A_refused_eviction_leaves_the_settler_at_home_and_free()
    {
        // One upgrade makes room for a further settler, needed below because Hazel's refused
        // eviction frees no place.
        game.Start(Village.Showcase, save => save.ObjectsNamed("cottage").First().UpgradeIndex++);
        game.ExpectErrors("character/evict");
        game.Controls.Refuse("character/evict");
        game.Click(game.Object("cottage"));
        game.Click(Slot("Hazel"));
        game.Wait(1);

        Assert.False(Slot("Hazel").isLocked);
        // Hazel goes by "gardener" in the content.
        Assert.True(game.Character("gardener").canWork);

        game.Label("+3 to your energy limit");
        game.Screenshot("characters/dwelling-upgraded");
        // Read before the avatar moves in, as his settling is what raises it by one.
        var capacity = game.Save.Capacity(game.Save.Library.Energy);
        game.Click(game.Find<DwellingSlotItem>(slot => slot.isVacant));
        game.WaitUntil(() => game.Avatar.isSettled);
        Assert.Equal(capacity + 1, game.Save.Capacity(game.Save.Library.Energy));
    }

    [Fact]
    public void A_full_house_that_turns_a_settler_away_is_not_its_home()
    {
        game.Start(Village.Showcase);
        var house = (DwellingModel)game.Placed("cottage");
        Assert.False(house.hasFreeSlot);
        game.ExpectErrors("Dwelling is fully inhabited");
        // Written straight into the server's save, past the window, since a full house offers no
        // vacant place to tap.
        game.Controls.Change(game.Account, player =>
            player.Villagers.Values.Single(one => one.Id == game.Avatar.instanceId).HomeId = house.instanceId
        );
        game.Wait(1);

        // Both ends of the link are checked: the avatar has no home, and the house doesn't list
        // him, whatever HomeId was written.
        Assert.Null(game.Avatar.homeObject);
        Assert.DoesNotContain(game.Avatar, house.settledCharacters);
    }

    [Fact]
    public void A_hero_from_another_land_moves_in_for_a_fee()
    {
        game.Start(Village.Showcase, save =>
        {
            save.ObjectsNamed("cottage").First().UpgradeIndex++;
            // His home is cleared along with the change of land, so that he arrives as a homeless
            // stranger.
            var away = save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "mayor"));
            (away.LocationId, away.HomeId) = (game.Id("locations", "woods"), null);
        });
        var (mayor, coins) = (game.Character("mayor"), game.Save.Amount("coins"));
        game.Click(game.Object("cottage"));
        game.Click(Item("Mayor Aldous"));
        game.Label("Pay for the move");
        game.Click(game.Button("Confirm"));

        Slot("Mayor Aldous");
        Assert.Equal(coins - 20, game.Save.Amount("coins"));
        // He now stands on the map, drawn from the same model that was found before he moved.
        game.Find<CharacterView>(view => view.character == mayor);
    }

    // The places are kept from one opening to the next and from one house to the next, each showing its own house.
    [Fact]
    public void A_house_opened_again_shows_its_own_settlers_in_the_kept_places()
    {
        // Built up once, the cottage holds more and brings more energy than the house next door.
        game.Start(Village.Showcase, save => save.ObjectsNamed("cottage").First().UpgradeIndex++);
        var cottage = (DwellingModel)game.Placed("cottage");
        game.Click(game.Object("cottage"));
        var (hazel, tom) = (Slot("Hazel"), Slot("Tom"));
        AssertPlacesOf(cottage);

        game.Click(game.Find<PageTurnerView>().rightArrow);
        Slot("Mayor Aldous");
        var next = ((ObjectWindowModel)game.Window<DwellingWindow>().model).target;
        // With equal bonuses, a place still showing the last house's energy would pass unnoticed.
        Assert.NotEqual(cottage.settleBonus, ((DwellingModel)next).settleBonus);
        AssertPlacesOf((DwellingModel)next);
        game.Back();
        game.Gone<DwellingWindow>();

        game.Click(game.Object("cottage"));
        Slot("Hazel");
        // The superset comes first: both places seen at the first opening must be among those
        // shown now, as the same objects.
        Assert.Subset(game.All<DwellingSlotItem>().ToHashSet(), new HashSet<DwellingSlotItem> { hazel, tom });
        AssertPlacesOf(cottage);

        // As many places as the house has, its settlers in them, and the energy that each of its places brings.
        void AssertPlacesOf(DwellingModel house)
        {
            var places = game.All<DwellingSlotItem>();
            Assert.Equal(house.capacity, places.Count);
            // Names are sorted on both sides, so it doesn't matter who sits in which place.
            Assert.Equal(
                house.GetSettledCharacters().Select(one => one.name).Order(),
                places.Where(place => !place.isVacant).Select(place => place.character!.name).Order()
            );
            // A house without an energy bonus expects an empty list, so no text on its places may
            // start with a plus.
            string[] bonus = house.settleBonus.energyBonusAmount > 0 ? [house.settleBonus.GetEnergyDescription()] : [];
            Assert.All(places, place => Assert.Equal(bonus, game.Texts(place).Where(text => text.StartsWith('+'))));
        }
    }

    // Turned to the house next door, the window still closes by its cross, as by Escape.
    [Fact]
    public void A_house_turned_to_from_next_door_closes_by_its_cross()
    {
        game.Start(Village.Showcase);
        game.Click(game.Object("cottage"));
        game.Click(game.Find<PageTurnerView>().rightArrow);
        // Makes sure the page has turned before the cross is pressed.
        Slot("Mayor Aldous");

        game.Click(game.Window<DwellingWindow>().closeButton!);
        game.Gone<DwellingWindow>();
    }

    /// <summary>
    /// A vacant place may have no character, hence the null check.
    /// </summary>
    DwellingSlotItem Slot(string name) => game.Find<DwellingSlotItem>(slot => slot.character?.name == name);

    SettlerCharacterItem Item(string name) => game.Find<SettlerCharacterItem>(item => item.character.name == name);
}
