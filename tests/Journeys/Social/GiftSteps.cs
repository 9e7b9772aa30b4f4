namespace Furrowdale.Journeys;

// Finders for the gifts window and its send window, by what their rows show.
public static class GiftSteps
{
    extension(GameDriver game)
    {
        /// <summary>The gifts window, opened from its button under the experience bar.</summary>
        public GiftsWindow OpenGifts()
        {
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
