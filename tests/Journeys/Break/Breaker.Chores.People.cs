using System.Runtime.CompilerServices;

namespace Furrowdale.Journeys;

// Chores of the village's people: the avatar's looks, the neighbours and their gifts, and the club.
public sealed partial class Breaker
{
    /// <summary>The chores of help on a visit, the player's portrait and figure, and the offers, as <see cref="Chores"/> has them.</summary>
    static (string Command, Action<GameDriver> Do)[] ChoresOfThePeople =>
        [
            ("social/object-use", HelpAFriendOnAVisit),
            ("avatar-icon/unlock", BuyAPortrait),
            ("avatar-icon/set-avatar-icon", ShowAnotherPortrait),
            ("character/unlock-appearance", BuyAFigure),
            ("special-offer-view", LookAtANewOffer),
            ("social/favourite-add", MarkAFavourite),
            ("social/favourite-remove", UnmarkAFavourite),
            ("social/follow", FollowASuggestedNeighbour),
            ("social/visitor-clear", WaitForAVisitor),
            ("social/visit", CallOnAFriend),
            ("character/unlock-outfit", BuyAnOutfit),
            ("user/close-customization-window", LookThroughTheWardrobe),
            ("character/unlock", HelpTheTravellerSettle),
        ];

    // A friend is called on from the friends' strip, and the player goes home again.
    static void CallOnAFriend(GameDriver game)
    {
        var friend = game.User.neighboursHandler.followings.FirstOrDefault(neighbour =>
            neighbour is { isFriend: true, isArtificialFriend: false, blocked: false }
        ) ?? throw new JourneyException("no friend to call on");
        if (game.VisitFromTheStrip($"{friend.id}"))
            game.GoHomeFromTheVisit();
    }

    // The wardrobe's outfits, from the HUD's right column: one for sale whose price the player has is bought, one for
    // coins before one for gems. Where the player has every outfit of the avatar's, the dog's wardrobe is looked at.
    static void BuyAnOutfit(GameDriver game)
    {
        SkinItem? ForSale(CharacterCustomizationWindow window)
        {
            game.Click(game.Button("Outfits", window));
            game.Wait(seconds: 1);
            return game.All<SkinItem>(window)
                .Where(item =>
                    item.skin is { unlocked: false, hasPrice: true } outfit
                    && outfit.costs.TrueForAll(cost => cost.isEnough)
                    && game.Sees(GameDriver.InLanguage("Buy"), item)
                )
                .OrderBy(item => item.skin!.costs.Exists(cost => cost.isPremium))
                .FirstOrDefault();
        }
        var window = game.OpenWardrobe();
        var outfit = ForSale(window);
        if (outfit == null)
        {
            game.CloseWindows();
            game.Click(game.Entity(game.Placed("dog_house")));
            game.Click(game.Named("Wardrobe", game.Find<PetDetailedView>()));
            window = game.Window<CharacterCustomizationWindow>();
            outfit = ForSale(window) ?? throw new JourneyException("no outfit for sale that the player can pay");
        }
        game.Click(game.Button("Buy", outfit));
        ConfirmIfAsked(game);
    }

    // The guided tour asks the player to look through the wardrobe: it is opened from the HUD's right column, looked
    // at, and closed by its cross.
    static void LookThroughTheWardrobe(GameDriver game)
    {
        var window = game.OpenWardrobe();
        game.Wait(seconds: 1);
        game.Click(window.closeButton!);
        game.Gone<CharacterCustomizationWindow>();
    }

    // The traveller's cart on the map: Rosalind's story is read where it has not been, her wheel is paid for, and she
    // settles in the village.
    static void HelpTheTravellerSettle(GameDriver game)
    {
        game.Click(game.Entity(game.Placed("travellers_cart")));
        game.Wait(seconds: 1);
        if (game.Talks().Any())
            game.ReadDialog();
        game.Click(game.Button("Unlock"));
        BuyWhatIsLacking(game);
    }

    // The friends' strip, from the HUD: a friend who is no favourite is marked as one by the heart on their portrait;
    // with the favourites full, one of them is unmarked first.
    static void MarkAFavourite(GameDriver game)
    {
        var neighbours = game.User.neighboursHandler;
        OpenTheStrip(game);
        if (FriendsInTheStrip(game, favourite: true).Count >= neighbours.favouriteLimit)
            TapTheHeart(game, FriendsInTheStrip(game, favourite: true)[0]);
        TapTheHeart(
            game,
            FriendsInTheStrip(game, favourite: false).FirstOrDefault()
                ?? throw new JourneyException("no friend in the strip is left to mark as a favourite")
        );
    }

    // The friends' strip: a favourite's heart takes the mark away; where none is marked, a friend is marked first.
    static void UnmarkAFavourite(GameDriver game)
    {
        OpenTheStrip(game);
        if (FriendsInTheStrip(game, favourite: true) is [])
            TapTheHeart(
                game,
                FriendsInTheStrip(game, favourite: false).FirstOrDefault()
                    ?? throw new JourneyException("the strip shows no friend to mark")
            );
        TapTheHeart(game, FriendsInTheStrip(game, favourite: true)[0]);
    }

    /// <summary>
    /// Opens the friends' strip from the HUD, where random presses have not left it open, on its tab of all the
    /// friends.
    /// </summary>
    static void OpenTheStrip(GameDriver game)
    {
        if (game.All<NeighbourPanelItem>() is [])
            game.Click(game.Find<LeftPanelView>().neighbourButton);
        if (game.Panels.neighbourPanelModel.activeCategory?.name != NeighbourCategoryType.CATEGORY_FRIEND)
        {
            game.Click(game.Button("Friends", within: game.Find<NeighbourPanelView>()));
            game.WaitUntil(
                () => game.Panels.neighbourPanelModel.activeCategory?.name == NeighbourCategoryType.CATEGORY_FRIEND,
                what: "the strip's friends"
            );
        }
    }

    /// <summary>
    /// The friends whom the strip shows, but the helping friend, who are favourites or not, and whose marks may be
    /// changed now.
    /// </summary>
    static List<NeighbourPanelItem> FriendsInTheStrip(GameDriver game, bool favourite)
    {
        game.WaitUntil(() => game.All<NeighbourPanelItem>().Count > 0, what: "the friends' strip");
        return
        [
            .. game.All<NeighbourPanelItem>()
                .Where(item =>
                    item.baseModel
                        is NeighbourModel
                        {
                            isFriend: true,
                            isArtificialFriend: false,
                            blocked: false,
                            isProcessing: false
                        } friend
                    && friend.favourite == favourite
                ),
        ];
    }

    static void TapTheHeart(GameDriver game, NeighbourPanelItem item)
    {
        var friend = (NeighbourModel)item.baseModel!;
        var was = friend.favourite;
        game.Click(game.Find<ActionButton>(within: item));
        game.WaitUntil(() => friend.favourite != was && !friend.isProcessing, what: "the favourite's mark to change");
    }

    // The neighbour book's suggestions, from the friends' strip: a stranger whom the server suggests is followed. Where
    // the player follows as many as they may, one is followed no more first.
    static void FollowASuggestedNeighbour(GameDriver game)
    {
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady, what: "the neighbours");
        if (neighbours.followings.Count >= neighbours.neighbourLimit)
        {
            StopFollowingANeighbour(game);
            game.CloseWindows();
        }
        game.OpenSuggestions();
        var suggested = game.Find<NeighbourList>(list => list.Node.Name == "Suggestions");
        var row = game.Find<UserListItem>(row => row.baseModel is NeighbourModel, within: suggested);
        game.Click(game.Button("Follow", within: row));
    }

    // A follower who came while the player was away left a trace of their visit, which the village replays while the
    // player is at home: the game is left open there until the visitor comes, and the trace is cleared as they do.
    static void WaitForAVisitor(GameDriver game)
    {
        var followers = game.User.neighboursHandler.followers;
        if (!followers.Exists(follower => follower.HasVisitorData()))
            throw new JourneyException("no follower's visit waits to be replayed");
        var config = Library.Instance.config;
        game.WaitUntil(
            () => game.Commands.Contains("social/visitor-clear"),
            seconds: config.visitorSpawnMaxTime + VisitorsHandler.ADD_GOALS_TIMEOUT / 1000 + 30,
            what: "a visitor to come"
        );
    }

    // A friend with help left to take is visited from the friends' strip, and one of their things is helped at, as the
    // game offers it; then home again.
    static void HelpAFriendOnAVisit(GameDriver game)
    {
        if (game.Resource("helping_hands").amount == 0)
            throw new JourneyException("no helping hands left");
        var friend = game.User.neighboursHandler.followings.Where(neighbour =>
                neighbour is { isFriend: true, visitEnergyAmount: > 0 }
            )
            .OrderBy(neighbour => neighbour.user?.name is "Hazel" or "Elsie" or "Greta" ? 0 : 1)
            .FirstOrDefault()
            ?? throw new JourneyException("no friend has help left to take");
        if (!game.VisitFromTheStrip($"{friend.id}"))
            return;
        try
        {
            if (game.HelpAtAThing() == 0)
                throw new JourneyException($"nothing to help at in {friend.user?.name}'s village");
        }
        finally
        {
            game.GoHomeFromTheVisit();
        }
    }

    static AvatarIconWindow OpenThePortraits(GameDriver game)
    {
        game.Click(game.Find<TopPanelPlayerItem>());
        return game.Window<AvatarIconWindow>();
    }

    static List<AvatarIconItem> Portraits(GameDriver game, AvatarIconWindow window) =>
        [
            .. game.All<AvatarIconItem>(window)
                .Where(item => item is not AvatarIconPreview && item.model is { } icon and not AvatarDefaultIconModel),
        ];

    // The portraits, from the HUD's own: one of the player's that is not the one shown is chosen, and saved.
    static void ShowAnotherPortrait(GameDriver game)
    {
        var window = OpenThePortraits(game);
        var other = Portraits(game, window).Find(item => item.model is { isUnlocked: true, isActive: false })
            ?? throw new JourneyException("no other portrait is the player's");
        game.Click(other);
        game.Click(game.Button("Save", window));
    }

    // The portraits: one for sale whose price the player has is bought, one for coins before one for gems.
    static void BuyAPortrait(GameDriver game)
    {
        var window = OpenThePortraits(game);
        var forSale = Portraits(game, window)
            .Where(item =>
                item.model is { isUnlocked: false, isPaid: true, isUnlocking: false } icon
                && icon.GetCosts().TrueForAll(cost => cost.isEnough)
            )
            .OrderBy(item => item.model!.GetCosts().Exists(cost => cost.isPremium))
            .FirstOrDefault()
            ?? throw new JourneyException("no portrait for sale that the player can pay");
        game.Click(forSale);
        // The price is on whichever button the portrait's costs take: gems, another resource, or several.
        game.Click(
            game.Find<BaseButton>(
                button => button is PremiumButtonBig or ActionButtonWithIcon or ButtonWithCosts && button.visible,
                window
            )
        );
        ConfirmIfAsked(game);
    }

    // The wardrobe: a figure for sale whose price the player has is bought, one for coins before one for gems; the
    // other gender's figures are looked at where this one's has none.
    static void BuyAFigure(GameDriver game)
    {
        var window = game.OpenWardrobe();
        AppearanceItem? ForSale() =>
            game.All<AppearanceItem>(window)
                .Where(item =>
                    item.appearance
                        is {
                            unlocked: false,
                            isProcessing: false,
                            isEnableForLevel: true,
                            isLockedByResearch: false
                        } look
                    && look.isEnoughToUnlock
                )
                .OrderBy(item => item.appearance!.costs.Exists(cost => cost.isPremium))
                .FirstOrDefault();
        var figure = ForSale();
        if (figure == null)
        {
            game.Click(game.Named("Gender switch", window));
            game.Wait(seconds: 1);
            figure = ForSale() ?? throw new JourneyException("no figure for sale that the player can pay");
        }
        game.Click(game.Find<ButtonWithCosts>(button => button.visible, within: figure));
        ConfirmIfAsked(game);
    }

    // A new offer is looked at: a purchase in the shop brings its thank-you offer, which shows by itself once the
    // order's windows are closed, and an offer not seen yet is opened from the HUD's button and paged to.
    static void LookAtANewOffer(GameDriver game)
    {
        List<SpecialOfferModel> Offers() => game.User.productsController.GetSpecialOffers();
        if (!Offers().Exists(offer => offer.isNew))
        {
            game.Click(
                game.Find<ResourceProgressBar>(bar =>
                    bar.icon.imageURL == game.Resource("gems").iconUrl
                ).resourceBuyButton!
            );
            var shop = game.Window<ShopWindow>();
            var few = game.Find<ProductItem>(item => item.product.id == game.Id("products", "gems_few"), shop);
            game.Click(few.Node.GetInChildren<LabelButton>()!);
            game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
            game.Window<OrderCompletedWindow>();
        }
        for (var step = 0; step < 12 && !game.Commands.Contains("special-offer-view"); step++)
        {
            if (game.All<OrderCompletedWindow>() is [var order, ..])
                game.Click(game.Button("OK", within: order));
            else if (game.All<VipLevelUpWindow>() is [var vip, ..])
                game.Click(game.Button("Collect", within: vip));
            else if (game.All<SpecialOfferWindow>() is [var offers, ..])
                game.Wheel(game.Find<SpecialOfferLoader>(within: offers), -1);
            else if (game.All<ShopWindow>() is [_, ..])
                game.Back();
            else if (Offers().Exists(offer => offer.isNew))
                game.Click(game.Find<QuickAccessSOButton>());
            else
                throw new JourneyException("no offer is new");
            game.Wait(seconds: 1);
        }
    }

    // The wardrobe, from the HUD's right column: the avatar turns to the other figure, takes a new name and a title of
    // the player's own, and the look is saved.
    static void DressTheAvatarAnew(GameDriver game)
    {
        var window = game.OpenWardrobe();
        game.Click(game.Named("Gender switch", window));
        game.Click(game.Find<AppearanceItem>(item => item.appearance is { unlocked: true, applied: false }, window));
        var name = game.Avatar.name;
        game.Click(game.Named("Text input", window));
        game.Type(name == "Rowan" ? "Robin" : "Rowan");
        var title = game.Find<CharacterTitleDropDown>(within: window);
        game.Click(title.headFieldOverride);
        game.Type(title.headFieldText == "Early Riser" ? "Hay Maker" : "Early Riser");
        game.Click(game.Button("Save", window));
    }

    // The neighbour book, from the friends' strip: a neighbour the player follows is followed no more, one who has not
    // followed back first.
    static void StopFollowingANeighbour(GameDriver game)
    {
        var book = OpenTheNeighbourBook(game);
        var rows = game.All<FollowingListItem>(book);
        var row = rows.Find(row => row is not FriendListItem) ?? rows.FirstOrDefault();
        if (row == null)
            return;
        game.Click(game.Named("Remove", within: row));
        ConfirmIfAsked(game);
    }

    // The neighbour book, from the friends' strip: a follower who waits to be followed back is turned away.
    static void TurnAFollowerAway(GameDriver game) =>
        game.Click(game.Named("Remove", within: game.Find<FollowerListItem>(within: OpenTheNeighbourBook(game))));

    // The neighbour book: a follower who waits is put on the blacklist, once the question is confirmed. Where none
    // waits, as random presses and the chore of turning followers away leave it, one on the blacklist is let back
    // first, and waits again.
    static void BlockAFollower(GameDriver game)
    {
        var neighbours = game.User.neighboursHandler;
        bool AnyWaits() =>
            neighbours.followers.Exists(follower =>
                follower is { blocked: false, declined: false, deleted: false }
                && neighbours.GetFollowing(follower.id) == null
            );
        if (!AnyWaits() && neighbours.blacklist is [_, ..])
        {
            LetABlockedOneBack(game);
            game.WaitUntil(AnyWaits, what: "the one let back to wait among the followers");
            game.CloseWindows();
        }
        game.Click(game.Named("Blacklist", within: game.Find<FollowerListItem>(within: OpenTheNeighbourBook(game))));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
    }

    // The neighbour book's blacklist: one on it is let back.
    static void LetABlockedOneBack(GameDriver game)
    {
        var book = OpenTheNeighbourBook(game);
        game.Click(game.Named("blacklist", within: book));
        game.Click(game.Named("Remove", within: game.Find<BlacklistItem>(within: book)));
    }

    /// <summary>
    /// The neighbour book, from the friends' strip, on its first tab of the neighbours and the followers: it opens on
    /// the tab it showed last, as the blacklist's after one was let back.
    /// </summary>
    static NeighbourWindow OpenTheNeighbourBook(GameDriver game)
    {
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.Click(game.Button(GameDriver.InLanguage("Neighbours"), within: game.Find<NeighbourPanelView>()));
        var book = game.Window<NeighbourWindow>();
        game.Click(game.Named(NeighbourCategoryType.CATEGORY_NEIGHBOUR, within: book));
        return book;
    }

    // The gifts' window, on its page of gifts received: a friend's gift is taken.
    static void TakeAGift(GameDriver game)
    {
        var window = game.OpenGifts();
        game.Click(game.Button(Translator.Translate("ui_category_gift_accept"), within: window));
        game.Click(
            game.Button(Translator.Translate("ui_btn_accept"), within: game.Find<GiftInboxItem>(within: window))
        );
    }

    // The gifts' window, on its page of gifts received: a friend's gift is turned down.
    static void DeclineAGift(GameDriver game)
    {
        var window = game.OpenGifts();
        game.Click(game.Button(Translator.Translate("ui_category_gift_accept"), within: window));
        game.Click(game.Named("Decline", within: game.Find<GiftInboxItem>(within: window)));
    }

    // A friend visited from the friends' strip, whose village takes a posy of wildflowers from the visitor's gifts, put
    // down where it fits; then home again.
    static void LeaveAPosyWithAFriend(GameDriver game)
    {
        var friend = game.User.neighboursHandler.followings.FirstOrDefault(neighbour =>
            neighbour is { isFriend: true, user.name: "Hazel" or "Elsie" or "Greta" }
        );
        if (friend == null || !game.VisitFromTheStrip($"{friend.id}"))
            return;
        try
        {
            game.Wait(seconds: 2);
            game.PutGiftsDown("social_posy");
        }
        finally
        {
            game.GoHomeFromTheVisit();
        }
    }

    // The club's window, from its hall: the leader edits the club, picks a symbol that is for sale, and buys it with
    // the save. A player in no club, or in one whose look they may not change, founds one of their own first: random
    // presses leave a club now and then, and a full run at seed 5281 had come to its end outside one, its chore tried
    // 302 times in vain.
    static void BuyAClubSymbol(GameDriver game)
    {
        if (game.GroupId == 0 || !((GroupHandler)game.User.groupHandler).GetPermission(GroupActions.EDIT_GROUP))
        {
            game.Click(game.Entity(game.Placed("group_hall")));
            LeaveAndFoundAClub(game, game.Window<UserGroupWindow>());
            game.CloseWindows();
        }
        var clubs = game.TapTheHall();
        game.Click(game.Button("Edit", within: clubs));
        game.Click(game.Named("Symbol", within: clubs));
        game.Click(game.Find<EmblemPartItem>(item => item is { data.isFree: false, costVisible: true }, clubs));
        game.Click(game.Button("Apply", within: clubs));
        game.Click(game.Button("Save", within: clubs));
        var purchase = game.Window<PurchaseResourceWindow>();
        game.Click(game.Label("Buy for", purchase));
        ConfirmIfAsked(game);
    }

    // The club's window, from its hall: the leader hands the lead to a member, leaves, and founds a club of their own.
    // A request of another member in the club the player leaves is given to first, where the run has not given to one
    // yet: the seeded club's requests are the only ones a run has. Where the player is in no club, or in one with no
    // such request, the club is founded at once: a full run at seed 1 had left the seeded club early, and its chore,
    // which waited for the gift to Hazel's request, was tried 93 times in vain.
    static void FoundAClubOfOurOwn(GameDriver game)
    {
        if (!game.Commands.Contains("group/resource-donate") && game.GroupId != 0)
            try
            {
                GiveToAClubRequest(game);
            }
            catch (JourneyException)
            {
                // None to give to: the club is founded all the same.
            }
        game.CloseWindows();
        if (game.All<ChatView>() is [_, ..])
            game.CloseChat();
        game.Click(game.Entity(game.Placed("group_hall")));
        LeaveAndFoundAClub(game, game.Window<UserGroupWindow>());
    }

    // The club's news, beside its chat: a request of another member that the player may still give to is given to,
    // Hazel's for wheat first. Random presses take the player out of the seeded club now and then, into none or another
    // one: whatever club the player is in, its members' requests are looked at.
    static void GiveToAClubRequest(GameDriver game)
    {
        if (game.GroupId == 0)
            throw new JourneyException("the player is in no club");
        ResourceRequestMessageModel? request = null;
        var row = game.NewsRow(
            "a request of another member",
            chat =>
            {
                var loader = chat.activeCategoryView!.loader;
                var club = ((GroupHandler)game.User.groupHandler).GetCachedGroup(game.GroupId);
                request = game.Await(
                    $"a request of another member of {club?.name} ("
                        + string.Join(", ", club?.members?.Select(member => member.name) ?? [])
                        + ") among "
                        + string.Join(
                            ", ",
                            loader
                                .list.OfType<ResourceRequestMessageModel>()
                                .Select(shown => $"{shown.senderName} ({shown.progress}/{shown.capacity})")
                        ),
                    () =>
                        loader
                            .list.OfType<ResourceRequestMessageModel>()
                            .Where(shown =>
                                shown
                                    is {
                                        isMe: false,
                                        isRemoved: false,
                                        isAlreadyDonated: false,
                                        isEnoughResource: true
                                    }
                                && shown.donateCount < shown.donateLimit
                                && shown.timer.secondsLeft > 0
                            )
                            .OrderBy(shown => shown.senderName == "Hazel" ? 0 : 1)
                            .FirstOrDefault()
                );
                game.Do(() => loader.scroll.JumpTo(loader.list.IndexOf(request)));
            },
            chat => game.All<ResourceRequestMessageItem>(chat).FirstOrDefault(item => item.request == request)
        );
        game.Click(game.Named("Give", within: row));
        game.Wait(seconds: 1);
        ConfirmIfAsked(game);
        game.WaitUntil(() => game.Commands.Contains("group/resource-donate"), what: "the gift to the request");
        game.CloseWindows();
        if (game.All<ChatView>() is [_, ..])
            game.CloseChat();
    }

    /// <summary>
    /// In the club's window: the player leaves the club they are in, handing its lead to another member first if they
    /// hold it, and founds a club of their own, which they lead once it is answered.
    /// </summary>
    static void LeaveAndFoundAClub(GameDriver game, UserGroupWindow clubs)
    {
        if (game.GroupId != 0)
        {
            if (game.ClubTab != GroupCategoryName.MY_GROUP)
                game.Click(game.Button("My club", within: clubs));
            if (game.GroupRole == GroupMemberRole.LEADER)
            {
                var other = game.Find<GroupMemberItem>(row => row.member?.id != game.Save.Id, clubs);
                game.Click(game.Named("Edit member", within: other));
                game.Click(game.RoleButton(GroupMemberRole.LEADER));
                game.Click(game.Button("Save", within: game.Window<EditMemberWindow>()));
                game.Click(game.Button("Confirm", within: game.Window<UserGroupConfirmWindow>()));
                game.WaitUntil(() => game.GroupRole != GroupMemberRole.LEADER);
            }
            game.Click(game.Button("Leave", within: clubs));
            game.Click(game.Button("Confirm", within: game.Window<UserGroupConfirmWindow>()));
            game.WaitUntil(() => game.GroupId == 0 && game.ClubTab == GroupCategoryName.SEARCH_GROUP);
        }
        game.Click(game.Button("Found a club", within: clubs));
        game.Click(game.ClubField("name"));
        game.Type("Furrow Friends");
        game.Click(game.ClubField("description"));
        game.Type("Early to the fields.");
        // The founding's button reads "Found a club" and its price, which no English text of the tables begins with.
        game.Click(game.Label(Translator.Translate("ui_create_group_button") + " ", within: clubs));
        game.WaitUntil(
            () => game.GroupId != 0 && game.GroupRole == GroupMemberRole.LEADER,
            what: "the club to be founded"
        );
    }

    // The build panel's villagers: one the village may still invite is carried out onto free ground and put down.
    static void InviteAVillager(GameDriver game)
    {
        game.OpenWares("characters");
        var ware = ((string[])["gardener", "woodcutter", "weaver"]).FirstOrDefault(name =>
            game.Ware(name).wareModel is { isEnabledToBuild: true, isEnoughResourcesToBuild: true }
        );
        if (ware == null)
            return;
        var (midX, midY) = game.MiddleOfTheView();
        game.DragWareOut(ware, game.Cell(midX, midY));
        if (game.InHand is not { } carried)
            return;
        var (x, y) = game.FreePlaceFor(carried);
        game.Carry(x, y);
        game.ClickMode("Apply");
        ConfirmIfAsked(game);
    }

    // A journeyman, hired from the build panel if none waits, works out his five minutes; a tap on him then asks how
    // long to keep him on, and gems keep him.
    static void KeepAJourneymanOn(GameDriver game)
    {
        var prolong = AJourneymanWhoseTimeIsOut(game);
        game.Click(
            game.Find<PremiumButtonSmall>(button => button.visible, within: game.Find<ProlongPlanItem>(within: prolong))
        );
        ConfirmIfAsked(game);
    }

    // A journeyman whose time is out, as above, is not kept on: the window's cross asks whether to send him away for
    // good, and he goes.
    static void SendAJourneymanAway(GameDriver game)
    {
        var prolong = AJourneymanWhoseTimeIsOut(game);
        game.Click(prolong.closeButton!);
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
    }

    /// <summary>
    /// The window that asks how long to keep on a journeyman whose time is out: one hired from the build panel if none
    /// is, whose five minutes are waited out.
    /// </summary>
    static ProlongWindow AJourneymanWhoseTimeIsOut(GameDriver game)
    {
        List<RecruitModel> Recruits() =>
            [
                .. game
                    .User.locationHandler.GetCharactersByLibraryId(game.Id("characters", "journeyman"))
                    .OfType<RecruitModel>(),
            ];
        if (!Recruits().Exists(recruit => recruit.canProlong))
        {
            if (!Recruits().Exists(recruit => !recruit.waiting))
            {
                game.OpenWares("characters");
                var (midX, midY) = game.MiddleOfTheView();
                game.DragWareOut("journeyman", game.Cell(midX, midY));
                var hired = Recruits().Count;
                // The hire's plans are asked first, the five minutes' by its time, whatever the language; the
                // journeyman is then carried to where he stands.
                var plans = game.Window<RecruitWindow>();
                game.Click(
                    game.Button("Hire", within: game.Find<HiringPlanItem>(plan => plan.model.time == 300, plans))
                );
                game.Wait(seconds: 1);
                if (game.InHand is { } carried)
                {
                    var (x, y) = game.FreePlaceFor(carried);
                    game.Carry(x, y);
                    game.ClickMode("Apply");
                }
                game.WaitUntil(() => Recruits().Count > hired, what: "the journeyman to be hired");
            }
            game.WaitUntil(() => Recruits().Exists(recruit => recruit.canProlong), seconds: 400);
        }
        var waiting = Recruits().First(recruit => recruit.canProlong);
        if (game.All<ProlongWindow>() is [])
            game.Click(game.Entity(waiting));
        return game.Window<ProlongWindow>();
    }

    /// <summary>
    /// The chores that would end what others need, each with what it waits for before the input does it; a chore test
    /// plays them all the same.
    /// </summary>
    internal static readonly Dictionary<string, Func<GameDriver, bool>> ChoresThatWait = new()
    {
        ["trigger-quest"] = AllElseIsSent,
        ["season/trigger"] = AllElseIsSent,
        ["season/trigger-delay-rating-timer"] = AllElseIsSent,
    };

    static readonly string[] TheSeasonsEnd = ["trigger-quest", "season/trigger", "season/trigger-delay-rating-timer"];

    /// <summary>
    /// A daily task's slot rests once its task is done and its reward taken, and then its rest is bought off or runs
    /// out: the daily tasks ask for a day's harvest, which the random input gathers only at times.
    /// </summary>
    static readonly string[] OnlyOnceADailyTaskIsDone =
    [
        "season/skip-daily-task-slot-timer",
        "season/trigger-daily-task-slot",
    ];

    /// <summary>
    /// The commands of the season, its contests and its events that the player sends while they run, but for those of a
    /// resting slot.
    /// </summary>
    static readonly Lazy<List<string>> WhileTheSeasonRuns = new(() =>
        [
            .. BreakRuns
                .NeverSent([])
                .Where(name =>
                    name.StartsWith("season/", StringComparison.Ordinal)
                    || name.StartsWith("local-rating/", StringComparison.Ordinal)
                    || name.StartsWith("event/", StringComparison.Ordinal)
                )
                .Except([.. TheSeasonsEnd, .. OnlyOnceADailyTaskIsDone]),
        ]
    );

    // Seeing the season out waits months, which would end the season's tasks and rewards, its contests and the fair:
    // it comes last, once everything the season asks of the player has been sent, and every other chore's command, or
    // a fortnight of the run's clock after the first chore was looked for, as a chore that finds nothing to do with
    // would keep the season from its end for good.
    static bool AllElseIsSent(GameDriver game)
    {
        var now = game.Time.GetUtcNow();
        var first = choresLookedFor.GetValue(game, _ => new(now)).Value;
        return WhileTheSeasonRuns.Value.All(game.Commands.Contains)
            && (
                now - first > TimeSpan.FromDays(14)
                || Chores.All(chore => TheSeasonsEnd.Contains(chore.Command) || game.Commands.Contains(chore.Command))
            );
    }

    static readonly ConditionalWeakTable<GameDriver, StrongBox<DateTimeOffset>> choresLookedFor = [];

    // The game left open to the season's end: the carter of the winter stores gives up on the way, the season's own
    // countdown runs out and the season is settled, and an hour later its ratings close.
    static void SeeTheSeasonOut(GameDriver game)
    {
        if (game.User.seasonsHandler.activeSeason is not { } season)
            return;
        if (season.timer.running)
            game.Wait(seconds: season.timer.secondsLeft + 60);
        game.WaitUntil(() => !season.timer.running);
        if (season.ratingTimerBehavior.timer.running)
            game.Wait(seconds: season.ratingTimerBehavior.timer.secondsLeft + 60);
    }

    // The task hall, tapped on the map: its round is closed if it is over and begun if it waits, each errand still open
    // is finished for gems and collected, and the rest that the chest's bonus brings is bought off.
    static void BuyOffTheTaskHallsRest(GameDriver game)
    {
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        var window = game.OpenOrders<QuestSetWindow>("quest_hall");
        if (set.canFinish)
        {
            game.Click(game.Button("Close the round", within: window));
            game.WaitUntil(() => set.canStart);
        }
        if (set.canStart)
        {
            game.Click(game.Button("Start", within: window));
            game.WaitUntil(() => set.isQuestsReady);
        }
        if (!set.isOnCooldown)
        {
            foreach (var quest in set.quests!.Where(quest => !quest.isArchived).ToList())
            {
                var item = game.Find<QuestSetItem>(item => item.model == quest, window);
                if (quest.isActive)
                {
                    game.Click(game.Find<PremiumButtonSmall>(within: item));
                    ConfirmIfAsked(game);
                }
                game.WaitUntil(() => quest.isCompleted);
                game.Click(game.Button("Collect", within: item));
                game.Wait(seconds: 3);
                game.WaitUntil(() => quest.isArchived);
            }
            game.WaitUntil(() => set.isOnCooldown);
            game.CloseWindows();
            window = game.OpenOrders<QuestSetWindow>("quest_hall");
        }
        game.Click(game.Find<PremiumButtonBig>(within: window));
        ConfirmIfAsked(game);
    }

    // Laying the table asks what stands in the middle of it: its goal's Choose opens the dialog, which goes on to the
    // choice, and the flowers are chosen.
    static void ChooseTheCentrepiece(GameDriver game)
    {
        game.OpenQuest("laying_the_table");
        game.Click(game.Button("Choose", within: game.ConditionRow("laying_the_table", 1)));
        game.Click(game.Label("Flowers from the meadow"));
        game.Click(game.Button("Flowers"));
    }

    // The guided tour's goal of a fountain's price, on the tour's page of the quest window: its button opens the build
    // panel on the fountain.
    static void LookUpTheFountain(GameDriver game)
    {
        game.OpenQuest("guided_tour");
        game.Click(game.Button("Show", within: game.ConditionRow("guided_tour", 3)));
    }

    // The village map, tapped on the map: a road is chosen if none is taken, or the failed one started again, and once
    // its time is in its last ten minutes the map's Prolong buys more for gems. The old road alone has a time, and
    // once it is done nothing is left to prolong.
    static void BuyTheMapMoreTime(GameDriver game)
    {
        var map = (QuestMapObjectModel)game.Placed("village_map");
        if (map.GetActivePhase() is not { isTimeUnlimited: false })
            throw new JourneyException("the map's phase has no time to prolong");
        game.Click(game.Entity(map));
        var window = game.Window<QuestMapWindow>();
        if (map.isFailed)
        {
            game.Click(game.Named("Start again", within: window));
            game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        }
        else if (map.isReadyToStart)
            game.Click(game.Button("Choose", within: game.Find<QuestMapChainItem>(within: window)));
        game.WaitUntil(() => map.isActiveStatus, what: "the map's road to be under way");
        var phase = map.activePhase!;
        if (phase.prolongTime == 0)
            throw new JourneyException("the map's road has been prolonged all it may");
        // The time passes with the windows closed, as the player comes back to the map near its end.
        game.CloseWindows();
        game.Wait(seconds: Math.Max(0, phase.GetTimer().secondsLeft - 590));
        game.WaitUntil(() => phase.canProlong, what: "the map's road to take more time");
        game.CloseWindows();
        game.Click(game.Entity(map));
        game.Click(game.Named("Prolong", within: game.Window<QuestMapWindow>()));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
    }
}
