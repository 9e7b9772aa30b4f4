namespace Furrowdale.Journeys;

// Finders for the gifts window and its send window, by what their rows show.
public static class GiftSteps
{
    extension(GameDriver game)
    {
        /// <summary>The gifts window, opened from its button under the experience bar.</summary>
        public GiftsWindow OpenGifts()
        {
            // The strip of buttons may still be rolling up after a window has closed.
            game.Wait(seconds: 0.5);
            Target button = game.Named("gift");
            if (!button.IsReachedAt(button.Point()))
            {
                game.Click(game.Named("Unroll right"));
                game.Wait(seconds: 0.5);
            }
            game.Click(button);
            return game.Window<GiftsWindow>();
        }

        /// <summary>The row of the send tab that offers this resource, which the wheel brings into sight.</summary>
        public GiftableResourceItem GiftRow(string resource)
        {
            var id = game.Id("resources", resource);
            var tab = game.Find<GiftSendCategoryItem>();
            GiftableResourceItem? Shown() => game.All<GiftableResourceItem>(tab).Find(row => row.gift.resourceId == id);
            if (Shown() is { } shown)
                return shown;
            game.Wheel(tab, 100);
            for (var turns = 0; turns < 40 && Shown() == null; turns++)
                game.Wheel(tab, -2);
            return Shown() ?? throw new JourneyException($"No gift row of {resource} came into sight.");
        }

        /// <summary>The wish of the wishlist that holds this resource.</summary>
        public WishlistGiftItem Wish(string resource) =>
            game.Find<WishlistGiftItem>(wish => wish.gift.resourceId == game.Id("resources", resource));

        /// <summary>The row of a receiver in the send window, by the neighbour's name.</summary>
        public SelectableUserListItem Receiver(string name) =>
            game.Find<SelectableUserListItem>(row => game.Texts(row).Contains(name));

        /// <summary>The row of a receiver in the send window, by the neighbour's id.</summary>
        public SelectableUserListItem ReceiverOf(int id) =>
            game.Find<SelectableUserListItem>(row => row.baseModel is NeighbourModel neighbour && neighbour.id == id);

        /// <summary>
        /// Takes the gift that this player sent, from the tab of gifts received, and gives the picture that its row
        /// showed of the sender; null if no gift waits.
        /// </summary>
        public string? TakeGiftFrom(string id)
        {
            var sender = game.User.neighboursHandler.GetFollower(int.Parse(id));
            if (sender is not { hasGift: true })
                return null;
            var window = game.OpenGifts();
            game.Click(game.Button(Translator.Translate("ui_category_gift_accept"), within: window));
            var row = game.Find<GiftInboxItem>(row => row.neighbour == sender);
            var picture = row.icon?.imageURL ?? "";
            game.Click(game.Button(Translator.Translate("ui_btn_accept"), within: row));
            game.WaitUntil(() => !sender.hasGift);
            game.Back();
            return picture;
        }

        /// <summary>
        /// Visits this friend at home, puts social wares down there as gifts and goes home. Each gift is "ware x y",
        /// with "anonymous" after it for one given without a name; gifts are parted by ";".
        /// </summary>
        public bool GiveGiftsVisiting(string id, string gifts)
        {
            var friend = game.User.neighboursHandler.GetFollowing(int.Parse(id));
            if (friend is not { isFriend: true })
                return false;
            game.Do(() => friend.HandleVisit(game.Id("locations", "home"), null));
            game.WaitUntil(() => game.User.visitHandler.isVisiting);
            game.WaitUntilLoaded();
            // The avatar makes for the nearest thing to help with first, which puts the panels away.
            game.Wait(seconds: 2);
            foreach (
                var (gift, index) in gifts
                    .Split(';', StringSplitOptions.TrimEntries)
                    .Select((gift, index) => (gift, index))
            )
            {
                var words = gift.Split(' ');
                var (ware, x, y, anonymous) = (
                    words[0],
                    int.Parse(words[1]),
                    int.Parse(words[2]),
                    words is [.., "anonymous"]
                );
                game.Click(game.Button(Translator.Translate("ui_hud_social_build")));
                var panel = game.Find<WareSocialPanelView>(panel => panel.isShow);
                if (panel.anonymousChecked != anonymous)
                    game.Click(game.Named("Anonymous", within: panel));
                game.DragWareOut(ware, Target.InWorld("the cell", () => IsometricUtil.WorldToScreen(x, y)));
                game.Carry(x, y);
                game.ClickMode("Apply");
                game.WaitUntil(() =>
                    game.Log.Count(line => line.StartsWith("[socket] << social/object-send")) == index + 1
                );
                game.Settle();
                if (game.All<MovePanelView>().Exists(panel => panel.isShow))
                    game.ClickMode("Cancel");
            }
            game.Do(game.User.uiModel.panelModel.RightBottomPanel.HandleHomeButtonClick);
            game.WaitUntil(() => !game.User.visitHandler.isVisiting && !game.User.locationHandler.isLocationLoading);
            game.WaitUntilLoaded();
            return true;
        }

        /// <summary>The gift waiting from this sender in the tab of gifts received.</summary>
        public GiftInboxItem GiftFrom(string name) => game.Find<GiftInboxItem>(row => row.neighbour.user?.name == name);

        /// <summary>The row of a sender of gift objects, or of the anonymous gifts for null.</summary>
        public GiftObjectItem GiftObjectsFrom(int? sender) =>
            game.Find<GiftObjectItem>(row =>
                sender is { } id
                    ? row.model.fromUserId == id && !row.model.isAnonymousGifts
                    : row.model.isAnonymousGifts
            );
    }
}
