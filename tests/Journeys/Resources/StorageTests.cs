/*
 * Plays through the storage window: searching and switching tabs, using energy items, placing a
 * stored object, counting new things and opening a box. The tests act through the window's buttons
 * and compare the client's amounts with the save or with what the screen shows. Listed and Ids
 * turn cards and names into resource ids so that order and content can be compared at once, and
 * Badges does the same for the texts of notification circles.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Resources;

public class StorageTests : Journey
{
    /// <summary>
    /// Ordered by dataIndex, so that comparisons test the place in the list and not the order in
    /// which the cards are found.
    /// </summary>
    int[] Listed => [.. game.All<StorageItem>().OrderBy(item => item.dataIndex).Select(item => item.resourceId)];

    int[] Ids(params string[] names) => [.. names.Select(name => game.Id("resources", name))];

    [Fact]
    public void The_storage_is_searched_and_an_energy_item_is_used_up()
    {
        game.Start(Village.Showcase);
        var storage = game.OpenStorage();
        game.Stored("energy_snack");
        Assert.Equal(Ids("energy_snack", "energy_potion"), Listed[..2]);
        Assert.DoesNotContain(game.Id("resources", "coins"), Listed);
        game.Screenshot("resources/storage");

        game.Click(game.Find<StorageSearchField>());
        // Capitals find the potion too, so the search must ignore case.
        game.Type("POTI");
        game.WaitUntil(() => Listed.SequenceEqual(Ids("energy_potion")));

        var energy = game.Resource("energy").amount;
        game.Click(game.Button("x1", storage));
        game.Click(game.Button("x1", storage));
        // The two taps add 30 energy between them and leave no potion in the save, which is why
        // the filtered list is then empty.
        Assert.Equal((energy + 30, 0), (game.Resource("energy").amount, game.Save.Amount("energy_potion")));
        Assert.Empty(Listed);
        // The grid left bare by the search says so.
        game.Label("Nothing here has that name.", storage);
        game.Screenshot("resources/storage-nothing-found");

        // Changing the tab must also take away the message of the failed search.
        game.Click(game.Named("material", storage));
        Assert.False(game.Sees("Nothing here has that name."));
        game.Click(game.Stored("planks"));
        game.Find<StorageHint>();
        game.Screenshot("resources/storage-materials");
    }

    [Fact]
    public void An_energy_item_from_the_storage_tops_the_bar_up_and_work_then_lets_it_refill()
    {
        var oak = game.StartWithStocks(Village.Showcase, ("tree_oak", 95, 106))[0];
        var bar = game.Find<EnergyProgressBar>();
        Assert.Equal(["30"], game.Texts(bar));

        var storage = game.OpenStorage();
        game.Click(game.Find<StorageSearchField>());
        // The search goes by the shown name: "tonic" finds the resource whose id name is
        // energy_snack.
        game.Type("tonic");
        game.WaitUntil(() => Listed.SequenceEqual(Ids("energy_snack")));
        game.Click(game.Button("x1", storage));
        // One item adds 5 to the full bar, 30 + 5 = 35, and the surplus is kept rather than cut to
        // the capacity.
        Assert.Equal((35, 35), (game.Resource("energy").amount, game.Save.Amount("energy")));
        game.Back();
        game.Gone<StorageWindow>();
        game.Label("35", bar);

        // Above its capacity the energy does not grow with time.
        game.Wait(seconds: 70);
        // The wait of 70 seconds is longer than the minute in which one point returns further
        // down, so growth above the capacity would show here.
        Assert.Equal(
            (35, 35, 2),
            (game.Resource("energy").amount, game.Save.Amount("energy"), game.Save.Amount("energy_snack"))
        );

        var hint = game.OpenStock(oak);
        game.Click(game.Find<HintHelp>());
        game.Click(game.Entity(oak));
        game.Click(game.Button("7", hint));
        game.WaitUntil(() => !game.Save.Objects.ContainsKey(oak.instanceId), seconds: 30);
        // The work has cost 35 - 27 = 8. Below the capacity the bar shows it as well, "27/30",
        // where a full or overfull bar shows the amount alone.
        game.Label("27/30", bar);
        game.Screenshot("resources/energy-spent");

        game.Wait(seconds: 60);
        game.Label("28/30", bar);
        // Two minutes would bring 28 to 30; the third shows that the refill stops there.
        game.Wait(minutes: 3);
        Assert.Equal(["30"], game.Texts(bar));
        Assert.Equal(30, game.Save.Amount("energy"));
    }

    [Fact]
    public void A_stored_object_is_taken_in_hand()
    {
        game.Start(Village.Showcase);
        game.Click(game.Named("object", game.OpenStorage()));
        game.Click(game.Button("Place 2", game.Stored("stored_bench")));
        game.Gone<StorageWindow>();
        // The card is the resource "stored_bench", but what comes to hand is the object "bench",
        // whose id is in another table. With nothing in hand the left-out id is null and the check
        // fails.
        Assert.Equal(game.Id("objects", "bench"), game.InHand?.libraryId);
    }

    [Fact]
    public void New_things_are_counted_until_they_have_been_seen()
    {
        game.Start(Village.Showcase);
        var panel = game.User.uiModel.panelModel.RightBottomPanel;
        game.Change(save => save.Gain("gift", new LocalServer.Cost(game.Id("resources", "gift_box"), 4)));
        Assert.Equal(4, panel.storageNotificationCount);

        // Unseen, they are still new after a relaunch, on the HUD's button and in the storage.
        game.Relaunch(minutesLater: 1);
        // Read anew, so that the count comes from the relaunched game and not from the panel held
        // before it.
        panel = game.User.uiModel.panelModel.RightBottomPanel;
        Assert.Equal(4, panel.storageNotificationCount);
        Assert.Equal(["4"], Badges(game.Find<RightBottomPanelView>()));
        game.Screenshot("resources/storage-badge-after-relaunch");
        game.OpenStorage();
        game.Label("4", game.Stored("gift_box"));
        game.Back();
        game.Gone<StorageWindow>();
        // The count is cleared by opening and closing the storage; none of the boxes had to be
        // used.
        Assert.Equal(0, panel.storageNotificationCount);

        // Seen, they are not new again at the next start.
        game.Wait(seconds: 3);
        game.Relaunch(minutesLater: 1);
        Assert.Equal(0, game.User.uiModel.panelModel.RightBottomPanel.storageNotificationCount);
    }

    [Fact]
    public void A_card_counts_down_its_new_things_with_its_tab_as_they_are_used()
    {
        game.Start(Village.Showcase);
        game.Change(save => save.Gain("gift", new LocalServer.Cost(game.Id("resources", "energy_snack"), 2)));
        var storage = game.OpenStorage();
        var tab = game.Named("booster", storage).Get<TexturedCategoryButton>()!;
        Assert.Equal(["2"], Badges(tab));
        var card = game.Stored("energy_snack");
        Assert.Equal(["2"], Badges(card));

        game.Click(game.Button("x1", card));
        // The tab is waited for, and the card is then read without a further wait, so the card may
        // not lag behind its tab.
        game.WaitUntil(() => Badges(tab) is ["1"], what: "the tab to count one new tonic");
        // The card had kept saying two beside its tab's one.
        Assert.Equal(["1"], Badges(card));
        game.Click(game.Button("x1", card));
        game.WaitUntil(() => Badges(tab) is [], what: "the tab's badge to go");
        Assert.Empty(Badges(card));
    }

    /// <summary>
    /// A badge without text gives an empty string, so it still counts as a badge and fails a check
    /// for none.
    /// </summary>
    List<string> Badges(Component within) =>
        [.. game.All<NotificationCircle>(within).Select(badge => badge.titleTF.text ?? "")];

    [Fact]
    public void A_storage_opened_for_one_box_closes_when_it_is_opened()
    {
        game.Start(Village.Showcase);
        var planks = game.Resource("planks").amount;
        game.Do(game.Resource("supply_crate").GetSpendAction(1)!.Execute);
        // Read after the spend action, so the one crate that goes below is spent by the "Open 1"
        // button and not by Execute.
        var crates = game.Resource("supply_crate").amount;
        game.Click(game.Button("Open 1"));
        game.Window<FramelessRewardWindow>();
        game.Wait(seconds: 3);
        game.Screenshot("resources/storage-box-opened");
        // The crate is paid at once, while its planks are credited only after the reward window is
        // left: the 4 arrive after Back.
        Assert.Equal((crates - 1, planks), (game.Resource("supply_crate").amount, game.Resource("planks").amount));
        game.Back();
        game.WaitUntil(() => game.Resource("planks").amount == planks + 4);
        game.Gone<StorageWindow>();
    }
}
