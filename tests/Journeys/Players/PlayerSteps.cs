namespace Furrowdale.Journeys;

// What a journey of two players reads of either game, and does in it.
public static class PlayerSteps
{
    extension(GameDriver game)
    {
        NeighbourHandler Neighbours => game.User.neighboursHandler;

        /// <summary>The players who follow this one, as its neighbour lists hold them.</summary>
        public List<int> Followers =>
            [
                .. game
                    .Neighbours.GetFollowers()
                    .Where(model => !model.deleted && !model.declined)
                    .Select(model => model.id),
            ];

        /// <summary>The players whom this one follows and who follow back.</summary>
        public List<int> Friends =>
            [.. game.Neighbours.followings.Where(model => model.isFriend).Select(model => model.id)];

        /// <summary>The players whom this one follows and who do not follow back.</summary>
        public List<int> Followings =>
            [.. game.Neighbours.followings.Where(model => !model.isFriend).Select(model => model.id)];

        /// <summary>
        /// Opens a second player who finds this one by id and follows them, and whom this one follows back: two friends,
        /// each told of the other (FollowJourney tells that story step by step).
        /// </summary>
        public SecondPlayer AFriendWhoPlays()
        {
            var b = game.SecondPlayer();
            Assert.True(b.Value<bool>("FollowById", $"{game.Save.Id}"));
            game.WaitUntil(() => game.Followers.Contains(b.Account));
            Assert.True(game.AcceptFollower($"{b.Account}"));
            b.Wait(seconds: 1);
            return b;
        }

        /// <summary>
        /// Names the player's avatar, and so the player, in the wardrobe: both copies of the game on one machine begin
        /// with the same name.
        /// </summary>
        public bool RenameInTheWardrobe(string name)
        {
            var window = game.OpenWardrobe();
            var field = game.Find<CharacterNameTextInput>(within: window);
            game.Click(field);
            game.PressKey(Key.Control, Key.A);
            game.Type(name);
            game.Click(game.Button("Save", window));
            game.WaitUntil(() => game.User.player.name == name, what: "the new name");
            game.Wait(seconds: 1);
            if (game.All<CharacterCustomizationWindow>().Exists(shown => shown.visible))
                game.Back();
            return true;
        }

        /// <summary>Opens the neighbour book from the HUD on its suggestions, and waits until they have come.</summary>
        public bool OpenSuggestions()
        {
            game.WaitUntil(() => game.Neighbours.isNeighboursReady);
            game.Click(game.Find<LeftPanelView>().neighbourButton);
            game.Click(game.Button(GameDriver.InLanguage("Neighbours"), within: game.Find<NeighbourPanelView>()));
            game.Click(game.Named(NeighbourCategoryType.CATEGORY_SUGGESTED, within: game.Window<NeighbourWindow>()));
            game.WaitUntil(() => game.Find<NeighbourList>(list => list.Node.Name == "Suggestions").shown.Count > 0);
            return true;
        }

        /// <summary>Presses Follow on the open book's suggestion of that player, and waits until it is followed.</summary>
        public bool FollowSuggested(string id)
        {
            var account = int.Parse(id);
            var row = game.Find<UserListItem>(
                row => row.baseModel is NeighbourModel { id: var shown } && shown == account,
                within: game.Find<NeighbourList>(list => list.Node.Name == "Suggestions")
            );
            game.Click(game.Button("Follow", within: row));
            game.WaitUntil(() => game.Neighbours.GetFollowing(account) != null);
            return true;
        }

        /// <summary>Looks the player up by the id typed, and follows them if found; false if nobody was.</summary>
        public bool FollowById(string id)
        {
            var search = game.SearchById(id);
            if (search is not { } found)
                return false;
            game.Do(found.HandleFollow);
            game.WaitUntil(() => game.Neighbours.GetFollowing(found.id) != null);
            return true;
        }

        /// <summary>What a search for the id typed found, or null.</summary>
        public NeighbourModel? SearchById(string id)
        {
            (NeighbourModel? found, bool done) search = (null, false);
            game.Do(() =>
            {
                game.Neighbours.searchUserCompleteSignal.AddOnce(model => search = (model, true));
                _ = game.Neighbours.FindUserById(id);
            });
            game.WaitUntil(() => search.done);
            return search.found;
        }

        /// <summary>Follows a follower back, as the follower's row does: it leaves the list while the follow is sent.</summary>
        public bool AcceptFollower(string id)
        {
            var follower = game.Neighbours.GetFollower(int.Parse(id))!;
            game.Do(() =>
            {
                if (game.Neighbours.IsFollowingLimitReached())
                    return;
                follower.RemoveFromList();
                follower.HandleFollow();
            });
            game.WaitUntil(() => game.Neighbours.GetFollowing(follower.id)?.isFriend == true);
            return true;
        }
    }
}
