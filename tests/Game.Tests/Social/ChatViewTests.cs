/*
 * Builds the chat's windows, rows and lists from templates and checks what they show after taps,
 * donations, removals and scrolling. The constructor logs in a player with five sticker packs, and
 * the helpers make one view each: Selector a choice window, Row a resource request, Shown a
 * message list on a stage of its own. Views are made, changed and measured inside host.Run, and
 * host.Advance moves time on for flights, folds and glides. The scrolling tests compare positions
 * before and after RenderForward, so each takes its measurements before it adds messages.
 */
using Furrowdale.Social.Groups;
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Social;

/// <summary>The chat's views: the choice of resources to ask for, a request's row, and the sticker panel's lists.</summary>
public class ChatViewTests : LibraryTest
{
    readonly UserData userData;

    public ChatViewTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        raw.config.user_group = new() { request_resource = [] };
        raw.sticker_pack =
        [
            .. Enumerable
                .Range(1, 5)
                .Select(id => new RawStickerPackData
                {
                    id = id,
                    index = id,
                    alias = $"pack_{id}",
                    enabled = 1,
                }),
        ];
        // Seven stickers in the first pack, one in each of the others.
        raw.sticker =
        [
            .. Enumerable
                .Range(1, 7)
                .Select(id => new RawStickerData
                {
                    id = 100 + id,
                    index = id,
                    pack_id = 1,
                }),
            .. Enumerable.Range(2, 4).Select(pack => new RawStickerData { id = 200 + pack, pack_id = pack }),
        ];
        // The static user is set to the same one, so code that reads it from there sees this
        // test's player and not that of a test before it.
        userData = ApplicationBase.userData = BuildWithAvatar();
    }

    GroupChatHandler chat => userData.groupHandler.chatHandler;

    ResourceRequestSelectorWindow Selector(int resources) =>
        host.Run(() =>
        {
            // The costs are all of resource 1 and differ only in amount, counting up from 5; the
            // tests depend on how many there are.
            var costs = userData.resourcesHandler.CreateCostModels(
                Enumerable.Range(0, resources).Select(i => new CostData(1, 5 + i))
            )!;
            var window = Templates.Create<ResourceRequestSelectorWindow>();
            window.Init(new WindowConfigData(new()));
            window.SetModel(new ResourceRequestSelectorWindowModel(costs, userData.groupHandler));
            window.DrawWindow();
            return window;
        });

    [Theory]
    [InlineData(5, true, true)]
    [InlineData(6, false, true)]
    [InlineData(8, false, true)]
    [InlineData(9, false, false)]
    public void The_selectors_ornaments_give_way_to_a_longer_choice(int resources, bool top, bool bottom)
    {
        var window = Selector(resources);
        // Hidden ornaments must be in this list as well: each case expects two entries, the top
        // one first, even where neither is shown. The top one goes at six resources, the bottom
        // one at nine.
        var ornaments = window.Node.GetAllInChildren<DecorationOrnamentView>(true).ToList();

        Assert.Equal(resources, window.items.items.Length);
        Assert.Equal([top, bottom], ornaments.Select(ornament => ornament.visible));
    }

    [Fact]
    public void A_second_tap_moves_the_choice_and_the_first_hints_button_no_longer_chooses()
    {
        var window = Selector(3);
        var loader = window.items;
        var (first, second) = ((ResourceRequestSelectItem)loader.items[0], (ResourceRequestSelectItem)loader.items[1]);
        List<int> chosen = [];
        loader.selectSignal.Add(chosen.Add);

        // A tap on an item only selects it. The choice is made by the item's selectSignal, which
        // the loader passes on as a resource id.
        host.Run(() => first.onClick.Invoke(first));
        host.Run(() => second.onClick.Invoke(second));
        Assert.Same(second, loader.selectedItem);
        // The first item lost its selection to the second, so its signal must no longer reach the
        // loader; otherwise a stale hint could ask for the wrong resource.
        host.Run(() => first.selectSignal.Invoke(first));
        Assert.Empty(chosen);

        host.Run(() => second.selectSignal.Invoke(second));
        Assert.Equal([second.resourceId], chosen);
        // A completed choice also clears the selection, which leaves the loader ready for a new
        // one.
        Assert.Null(loader.selectedItem);
        // The first reacts to taps again.
        host.Run(() => first.onClick.Invoke(first));
        Assert.Same(first, loader.selectedItem);
    }

    ResourceRequestMessageItem Row(int userId, int progress, bool paid = false) =>
        host.Run(() =>
        {
            RawGroupMessage record = new()
            {
                id = "r1",
                user = new() { id = userId, name = "Hazel" },
                data = new()
                {
                    resource_id = 1,
                    capacity = 10,
                    help_count = 2,
                    progress = progress,
                    time_left = 3600,
                },
            };
            // The model's class decides the row's class: GetItemPrefab names the template that is
            // created below.
            ResourceRequestMessageModel request = paid
                ? new ResourceRequestPaidMessageModel(record, userData, new UserModel(record.user), userData.player.id)
                : new ResourceRequestMessageModel(record, userData, new UserModel(record.user), userData.player.id);
            var row = Templates.Create<ResourceRequestMessageItem>(request.GetItemPrefab(""));
            row.Init(request);
            // The row needs its model before it is drawn, and the layout must run after the
            // drawing, because the tests read sizes and rectangles straight away.
            row.DrawItem();
            row.UiNode.LayoutNow();
            return row;
        });

    [Fact]
    public void A_requests_bar_counts_given_of_asked_once_and_the_own_rows_button_stays_clear_of_it()
    {
        var other = Row(userId: 77, progress: 3);
        var texts = other.Node.GetAllInChildren<UiLabel>(false).Select(label => label.PlainText).ToList();
        // Only one label may hold a 3, so the count is not drawn a second time beside the bar.
        Assert.Single(texts, text => text.Contains('3'));
        Assert.Contains("3/10", texts);

        // The same request with the player as its sender makes the own row, which has no line
        // about donating.
        var own = Row(userId: userData.player.id, progress: 3);
        Assert.Equal(207, own.UiNode.SizeDelta.Y);
        Assert.False(own.actionButton.UiNode.WorldRect.Overlaps(own.progress.UiNode.WorldRect));
        Assert.False(own.donateDescription.visible);
    }

    [Fact]
    public void A_paid_requests_line_tells_the_players_amount_and_follows_it()
    {
        var row = (ResourceRequestPaidMessageItem)Row(userId: 77, progress: 1, paid: true);
        var line = row.donateDescription;
        // The starting amount is read rather than assumed, so the checks below hold for zero as
        // well as for more.
        var amount = userData.resourcesHandler.GetResource(1)!.fakeAmount;
        var youHave = Translator.Translate("ui_you_have");
        Assert.Equal($"{youHave} {amount}", line.descriptionPart1.text);
        Assert.True(line.imageLoader.visible);
        // With none of it, there is nothing to give.
        Assert.Equal(amount > 0, row.actionButton.interactable);

        // The 4 is added to what the player has, it does not replace it. The row is not drawn
        // again here, so the new text shows that the line listens to the resource.
        host.Run(() => userData.resourcesHandler.GetResource(1)!.UpdateAmount(4, false));
        Assert.Equal($"{youHave} {amount + 4}", line.descriptionPart1.text);
        Assert.True(row.actionButton.interactable);
    }

    [Fact]
    public void A_unit_given_to_a_paid_request_flies_from_its_line_to_the_resource_and_is_let_go_on_arrival()
    {
        var row = (ResourceRequestPaidMessageItem)Row(userId: 77, progress: 1, paid: true);
        host.Run(() => row.donateDescription.imageLoader.SetImage(UIAssets.GetFrame("ui_ico_tick")));
        // The target is measured before the unit sets off, to have a fixed point to compare its
        // flight with.
        var to = host.Run(() => row.resourceIcon.UiNode.WorldRect.Center);

        host.Run(row.Donate);
        // Single also checks that one donation sends out just one frame.
        var frame = host.Run(() => row.UiNode.Children.Single(child => child.Name == "Frame"));
        Assert.True(row.isProcessing);
        // After half a second the frame is still under way; at 1.1 seconds it has arrived and is
        // destroyed.
        host.Advance(0.5);
        Assert.NotEqual(to, host.Run(() => frame.WorldPosition));
        host.Advance(0.6);
        Assert.True(frame.IsDestroyed);
    }

    [Fact]
    public void Seven_stickers_fill_three_rows_the_last_with_one_sticker_and_two_empty_places()
    {
        var loader = host.Run(() =>
        {
            var made = Templates.Create<StickerLoader>();
            made.SetData(chat.stickerHandler.GetPacks()[0].stickers);
            made.DrawLoader();
            return made;
        });

        // Rows are named by the places they span, not by the stickers they hold: seven stickers at
        // three to a row give starts of 0, 3 and 6, and the last row still runs to 8. Its two
        // spare items stay in the row without a model.
        Assert.Equal(["Cell 0 to 2", "Cell 3 to 5", "Cell 6 to 8"], loader.shownRows.Select(row => row.UiNode.Name));
        Assert.Equal([107, null, null], loader.shownRows[2].stickerItems.Select(item => item.model?.id));
    }

    [Fact]
    public void The_panels_first_drawing_off_the_stage_shows_the_first_pack_with_its_name_and_stickers()
    {
        var panel = host.Run(() =>
        {
            // The panel gets no parent here, so the first drawing has to choose a pack and fill
            // the lists without help from a stage.
            var made = Templates.Create<StickerPanel>();
            made.Init(chat.stickerHandler);
            made.Draw();
            return made;
        });

        var first = chat.stickerHandler.GetPacks()[0];
        Assert.Same(first, panel.selectedStickerPack);
        Assert.True(first.isSelected);
        // Three rows can only be the first pack's seven stickers, as each other pack has one
        // sticker and would fill a single row.
        Assert.Equal(3, panel.stickers.shownRows.Count);
        Assert.Contains(panel.Node.GetAllInChildren<UiLabel>(true), label => label.PlainText == first.name);
    }

    [Theory]
    [InlineData(3, false, true, 2)]
    [InlineData(4, false, true, 0)]
    [InlineData(5, true, false, 0)]
    public void A_few_packs_stand_centred_between_padders_and_many_scroll_with_arrows(
        int packs,
        bool arrows,
        bool padders,
        int decorations
    )
    {
        var loader = host.Run(() =>
        {
            var made = Templates.Create<StickerPackLoader>();
            made.Init();
            made.SetData([.. chat.stickerHandler.GetPacks().Take(packs)]);
            return made;
        });

        // Up to four packs fit without scrolling and stand between padders, and three leave room
        // for two decorations. The fifth pack brings the arrows and takes the padders away.
        Assert.Equal((arrows, padders, decorations), (loader.arrowsShown, loader.paddersShown, loader.decorationCount));
    }

    [Fact]
    public void A_pack_is_locked_while_a_sticker_of_it_is_not_had()
    {
        var stickers = chat.stickerHandler;
        var pack = Library.Instance.stickerPacks.Single(data => data.id == 1);
        Assert.True(stickers.IsLockedStickerPack(pack));

        // One sticker of seven opens that sticker but not the pack, which stays locked until the
        // last one is had.
        host.Run(() => stickers.UpdateStickers(new() { [101] = 1 }));
        Assert.True(stickers.IsUnlockedSticker(101));
        Assert.False(stickers.IsUnlockedSticker(102));
        Assert.True(stickers.IsLockedStickerPack(pack));

        // Ids 101 to 107 are the whole first pack. The lambda's stated return type makes the
        // dictionary's values objects; without it they would be inferred as int.
        host.Run(() => stickers.UpdateStickers(Enumerable.Range(101, 7).ToDictionary(id => id, object (_) => 1)));
        Assert.False(stickers.IsLockedStickerPack(pack));
    }

    /// <summary>
    /// Makes a short notice numbered i; the record and the user model carry the same id and name.
    /// </summary>
    GroupMessageModel Notice(int i) =>
        new GroupNotificationMessageModel(
            new()
            {
                id = $"n{i}",
                type = NotificationType.LEAVE,
                user = new() { id = i, name = $"Member {i}" },
            },
            userData.player.id,
            new UserModel(new() { id = i, name = $"Member {i}" })
        );

    /// <summary>The news tab's view on a stage of its own, a thousand high, showing the messages.</summary>
    GroupMessageLoader Shown(List<GroupMessageModel> messages)
    {
        var tab = host.Run(() =>
        {
            var item = Templates.Create<ServiceMessageCategoryItem>(ServiceMessageCategoryModel.ITEM_TEMPLATE);
            item.Init(chat.serviceMessageCategoryModel);
            // The frame has its size and layout before the messages are set, so the list knows its
            // height when it places its rows.
            var frame = Ui.Box(item.UiNode.Stretch()).Sized(ChatView.WIDTH, 1000);
            Ui.Canvas(0, frame).SetParent(null);
            frame.LayoutNow();
            item.loader.data = [.. messages];
            // Removals are watched only from here on, once the list has its data; the removal test
            // depends on this call.
            item.loader.WatchRemovals();
            return item;
        });
        // One step lets the list make its cells, which the tests look up as soon as they have the
        // loader.
        host.Step();
        return tab.loader;
    }

    [Fact]
    public void Two_rows_removed_in_quick_succession_both_fold_and_the_list_lets_them_go_after_the_last()
    {
        List<GroupMessageModel> notices = [.. Enumerable.Range(1, 4).Select(Notice)];
        var loader = Shown(notices);
        // Looks the row up by its message among the active cells. Single throws if there is none,
        // so this works only while the list still holds the message.
        float Height(GroupMessageModel message) =>
            loader.scroll.ActiveCells.Single(cell => ((BaseMessageItem)cell).model == message).UiNode.Size.Y;
        var full = host.Run(() => Height(notices[1]));

        host.Run(() => notices[1].Remove());
        // The removals are 0.1 apart. At 0.15 the first fold is more than half done and the second
        // has just begun; at 0.25 the first is over, and at 0.35 both are.
        host.Advance(0.1);
        host.Run(() => notices[2].Remove());
        host.Advance(0.05);
        // Both fold at once, and the list still holds them both.
        Assert.InRange(host.Run(() => Height(notices[1])), 0, full / 2);
        // Staying one unit clear of both ends shows that this row is in the middle of its fold,
        // neither untouched nor finished.
        Assert.InRange(host.Run(() => Height(notices[2])), 1, full - 1);
        Assert.Equal(4, loader.list.Count);

        // The first has folded, the second still folds: the list waits for it.
        host.Advance(0.1);
        Assert.Equal(4, loader.list.Count);
        Assert.True(loader.isCollapsing);
        host.Advance(0.1);
        // Both messages leave the list together, after the last fold, so no row is taken out while
        // another is still moving.
        Assert.Equal([notices[0], notices[3]], loader.list);
        Assert.False(loader.isCollapsing);
    }

    [Fact]
    public void A_list_at_its_end_glides_on_to_a_new_message_and_one_scrolled_up_keeps_its_place()
    {
        var loader = Shown([.. Enumerable.Range(1, 12).Select(Notice)]);
        var scroll = loader.scroll;
        // A list opens at its end. The plain 1 is xUnit's number of decimal places, whereas the 1f
        // in the tests below is a tolerance of one unit.
        Assert.Equal(scroll.ScrollRange, host.Run(() => scroll.ScrollPosition), 1);

        var before = host.Run(() => scroll.ScrollPosition);
        host.Run(() => loader.RenderForward([Notice(13)]));
        // Right after the message is added the place has not moved: the new row lies below the
        // view, and the glide starts from here.
        Assert.Equal(before, host.Run(() => scroll.ScrollPosition), 1);
        host.Advance(GroupMessageLoader.FOLLOW_SECONDS + 0.05);
        Assert.Equal(scroll.ScrollRange, host.Run(() => scroll.ScrollPosition), 1);

        // A hundred from the end is too far up to be following, so the next message must leave
        // this place alone.
        var up = host.Run(() => scroll.ScrollPosition = scroll.ScrollRange - 100);
        host.Run(() => loader.RenderForward([Notice(14)]));
        host.Advance(GroupMessageLoader.FOLLOW_SECONDS + 0.05);
        Assert.Equal(up, host.Run(() => scroll.ScrollPosition), 1);
    }

    [Fact]
    public void Several_messages_at_once_move_the_place_by_all_but_the_last_and_the_reader_at_the_end_glides_on_evenly()
    {
        var loader = Shown([.. Enumerable.Range(1, 12).Select(Notice)]);
        var scroll = loader.scroll;
        var (before, range) = host.Run(() => (scroll.ScrollPosition, scroll.ScrollRange));
        Assert.Equal(range, before, 1f);

        List<GroupMessageModel> three = [Notice(13), Notice(14), Notice(15)];
        host.Run(() => loader.RenderForward(three));
        var (after, newRange) = host.Run(() => (scroll.ScrollPosition, scroll.ScrollRange));
        // before - range is the distance from the old end, carried over to the new one, less the
        // last row and its spacing. With rows of 50, spacing 10 and an old range of 500, the new
        // range is 680 and the start 620: two rows are jumped at once and only the last 60 glide.
        var start = before - range + newRange - three[^1].cellSize - scroll.Spacing;
        Assert.Equal(start, after, 1f);
        // Half the glide's time is half its way: it eases in and out alike.
        host.Advance(GroupMessageLoader.FOLLOW_SECONDS / 2);
        // The tolerance is wider here because the disc of time is cut into steps, and the list
        // moves fastest halfway.
        Assert.Equal((start + newRange) / 2, host.Run(() => scroll.ScrollPosition), 3f);
        host.Advance(GroupMessageLoader.FOLLOW_SECONDS / 2 + 0.05);
        Assert.Equal(newRange, host.Run(() => scroll.ScrollPosition), 1f);
    }

    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(5, false)]
    [InlineData(100, false)]
    public void A_reader_less_than_five_from_the_end_follows_and_one_further_up_stays(float up, bool follows)
    {
        var loader = Shown([.. Enumerable.Range(1, 12).Select(Notice)]);
        var scroll = loader.scroll;
        var range = host.Run(() => scroll.ScrollRange);
        // The reader is placed up units above the end. The limit is strict: 4.5 still follows,
        // exactly 5 does not.
        var place = host.Run(() => scroll.ScrollPosition = range - up);

        List<GroupMessageModel> two = [Notice(13), Notice(14)];
        host.Run(() => loader.RenderForward(two));
        var newRange = host.Run(() => scroll.ScrollRange);
        // The same sum as for three messages: the place moves at once by all but the last row,
        // whether or not the reader follows. Only the glide afterwards depends on the distance
        // from the end.
        var moved = place - range + newRange - two[^1].cellSize - scroll.Spacing;
        Assert.Equal(moved, host.Run(() => scroll.ScrollPosition), 1f);
        host.Advance(GroupMessageLoader.FOLLOW_SECONDS + 0.05);
        Assert.Equal(follows ? newRange : moved, host.Run(() => scroll.ScrollPosition), 1f);
    }

    [Fact]
    public void A_jump_to_a_message_takes_a_second_and_slows_as_it_arrives()
    {
        // A chat message goes in front of the twelve notices, so it is at index 0 while the list
        // opens at its other end, which gives the jump a long way to go.
        var first = new ChatMessageModel(
            new()
            {
                id = "m1",
                type = "message",
                user = new() { id = 7, name = "Member 7" },
                data = new() { message = "Morning, all" },
            },
            new UserModel(new() { id = 7, name = "Member 7" }),
            userData.player.id,
            userData
        );
        var loader = Shown([first, .. Enumerable.Range(1, 12).Select(Notice)]);
        var scroll = loader.scroll;
        var (from, to) = host.Run(() => (scroll.ScrollPosition, scroll.PositionOf(0)));
        host.Run(() => loader.JumpTo(first));
        host.Advance(GroupMessageLoader.JUMP_SECONDS / 2);
        // The jump follows a quarter sine wave, so half the time covers sin(45°), about 71% of the
        // way: from 1000 to 0 it would be at 293. An even glide would be at 500.
        Assert.Equal(from + (to - from) * MathF.Sin(MathF.PI / 4), host.Run(() => scroll.ScrollPosition), 3f);
        // The extra 0.05 carries the time past the end of the jump, so the last step is sure to
        // have been taken.
        host.Advance(GroupMessageLoader.JUMP_SECONDS / 2 + 0.05);
        Assert.Equal(to, host.Run(() => scroll.ScrollPosition), 1f);
    }
}
