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
            Target button = game.NamedPastWindows("gift");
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
        /// Visits this friend at home, puts social wares down there as gifts and goes home. Each gift is "ware x y", or
        /// "ware" alone for the free place nearest the middle of the view, with "anonymous" after it for one given
        /// without a name; gifts are parted by ";".
        /// </summary>
        public bool GiveGiftsVisiting(string id, string gifts)
        {
            if (!game.VisitFriendAtHome(id))
                return false;
            // The avatar makes for the nearest thing to help with first, which puts the panels away.
            game.Wait(seconds: 2);
            game.PutGiftsDown(gifts);
            return game.GoHomeFromTheVisit();
        }

        /// <summary>
        /// On a visit, puts social wares down in the host's village as gifts, each "ware x y", or "ware" alone for the
        /// free place nearest the middle of the view, with "anonymous" after it for one given without a name; gifts
        /// are parted by ";".
        /// </summary>
        public void PutGiftsDown(string gifts)
        {
            foreach (var gift in gifts.Split(';', StringSplitOptions.TrimEntries))
            {
                var words = gift.Split(' ');
                var (ware, anonymous) = (words[0], words is [.., "anonymous"]);
                (int x, int y)? cell =
                    words.Length >= 3 && int.TryParse(words[1], out var x) ? (x, int.Parse(words[2])) : null;
                var sent = game.Log.Count(line => line.StartsWith("[socket] << social/object-send"));
                game.Click(game.ButtonPastWindows(Translator.Translate("ui_hud_social_build")));
                var panel = game.Find<WareSocialPanelView>(panel => panel.isShow);
                if (panel.anonymousChecked != anonymous)
                    game.Click(game.Named("Anonymous", within: panel));
                var (dropX, dropY) = cell ?? game.MiddleOfTheView();
                game.DragWareOut(ware, Target.InWorld("the cell", () => IsometricUtil.WorldToScreen(dropX, dropY)));
                var carried = game.InHand
                    ?? throw new JourneyException($"The card of {ware} was not carried out of the panel.");
                var (toX, toY) = cell ?? game.FreePlaceFor(carried);
                game.Carry(toX, toY);
                game.ClickMode("Apply");
                game.WaitUntil(
                    () => game.Log.Count(line => line.StartsWith("[socket] << social/object-send")) == sent + 1,
                    what: $"the gift {ware} to be sent"
                );
                game.Settle();
                if (game.All<MovePanelView>().Exists(panel => panel.isShow))
                    game.ClickMode("Cancel");
            }
        }

        /// <summary>
        /// Goes home from another place of the player's, setting off where the game asks first, and waits until home is
        /// drawn; false at home already.
        /// </summary>
        public bool TravelHome()
        {
            var home = game.User.locationHandler.GetUserLocation(game.Id("locations", "home"))!;
            if (home.isActive)
                return false;
            game.Do(() => home.HandleChangeLocation());
            game.WaitUntil(() => home.isActive || game.All<ConfirmWindow>() is [_, ..]);
            if (!home.isActive && game.All<ConfirmWindow>() is [var question, ..])
                game.Click(game.Button("Confirm", within: question));
            game.WaitUntil(() => home.isActive && !game.User.locationHandler.isLocationLoading, what: "home");
            game.WaitUntilLoaded();
            return true;
        }

        /// <summary>The cell in the middle of the view.</summary>
        public (int x, int y) MiddleOfTheView()
        {
            var cell = AbstractState.GetIsometricPoint(Camera.Main.ScreenToWorld(Screen.Size / 2));
            return ((int)Math.Abs(cell.X), (int)Math.Abs(cell.Y));
        }

        /// <summary>
        /// The free place nearest the middle of the view where what is carried stands with a cell to spare all round,
        /// so that it shuts no path.
        /// </summary>
        public (int x, int y) FreePlaceFor(LocationEntityModel carried)
        {
            var (width, height) = ((int)MathF.Ceiling(carried.isoWidth), (int)MathF.Ceiling(carried.isoHeight));
            var layout = game.User.locationHandler.isometricLayout;
            var (midX, midY) = game.MiddleOfTheView();
            return (
                from x in Enumerable.Range(midX - 30, 61)
                from y in Enumerable.Range(midY - 30, 61)
                where layout.IsFreeArea(x - 1, y - 1, width + 2, height + 2)
                orderby Math.Abs(x - midX) + Math.Abs(y - midY)
                select ((int, int)?)(x, y)
            ).FirstOrDefault() ?? throw new JourneyException($"No free place near {midX}, {midY} takes the gift.");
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
