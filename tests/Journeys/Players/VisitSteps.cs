namespace Furrowdale.Journeys;

// What a player does on a visit to another, in a journey of two players.
public static class VisitSteps
{
    extension(GameDriver game)
    {
        /// <summary>Visits the friend of that id at their home, and waits until the player stands there.</summary>
        public bool VisitFriendAtHome(string id)
        {
            var friend = game.User.neighboursHandler.GetFollowing(int.Parse(id));
            if (friend is not { isFriend: true })
                return false;
            game.Do(() => friend.HandleVisit(game.Id("locations", "home"), null));
            game.SetOff();
            return true;
        }

        /// <summary>
        /// Visits the friend of that id at their home as a player does: their portrait on the strip under Friends, then
        /// their village among the places it offers. Waits until the player stands there.
        /// </summary>
        public bool VisitFromTheStrip(string id)
        {
            var friend = game.User.neighboursHandler.GetFollowing(int.Parse(id));
            if (friend is not { isFriend: true })
                return false;
            game.Click(game.Find<LeftPanelView>().neighbourButton);
            game.Click(game.Find<NeighbourPanelItem>(item => item.baseModel == friend));
            var home = game.Id("locations", "home");
            game.Click(
                game.Find<LocationListItem>(item =>
                    item.baseModel is LocationListItemModel { id: var shown } && shown == home
                )
            );
            game.SetOff();
            return true;
        }

        /// <summary>Waits until the player stands in the friend's village, setting off where the game asks first.</summary>
        void SetOff()
        {
            // While the avatar still has things to do at home, the game asks first: the player sets off anyway.
            game.WaitUntil(() => game.User.visitHandler.isVisiting || game.All<ConfirmWindow>() is [_, ..]);
            if (!game.User.visitHandler.isVisiting && game.All<ConfirmWindow>() is [var question, ..])
                game.Click(game.Button("Confirm", within: question));
            game.WaitUntil(() => game.User.visitHandler.isVisiting);
            game.WaitUntilLoaded();
        }

        /// <summary>
        /// Helps once at a finished thing of the friend's, as a player does: chosen, then tapped; its instance id once
        /// the friend's visit energy shows the help, or 0 where the location offers nothing to help at. A plot comes
        /// first, else the thing nearest the avatar that takes a help.
        /// </summary>
        public int HelpAtAThing()
        {
            var friend = game.User.visitHandler.target!;
            var used = friend.visitEnergyUsed;
            var location = game.User.locationHandler.activeModel!;
            // The hint of the nearest thing opens by itself a moment after the arrival, and may stand over the thing
            // helped at, as over a plot that a well's hint covered: the player puts it away first, by Escape.
            game.Wait(seconds: 1.5);
            for (var i = 0; i < 3 && game.ShowsABubble; i++)
                game.Back();
            var avatar = location.avatar?.GetPosition() ?? default;
            var thing = location
                .GetLocationObjects()
                .Where(model =>
                    model is { selectable: true, isActive: true, canHandleSocialActions: false }
                    && model.GetSocialUseAction() != null
                )
                .OrderBy(model => model is PlotModel ? 0 : 1)
                .ThenBy(model => model is PlotModel ? 0 : Vector2.DistanceSquared(model.worldPosition, avatar))
                .FirstOrDefault();
            if (thing == null)
                return 0;
            game.PastWindows($"the thing {thing.instanceId} to help at", () => thing);
            if (thing.GetSocialUseAction() is ShowSocialHintAction)
                game.Click(game.Entity(thing));
            game.Click(game.Entity(thing));
            game.WaitUntil(() => friend.visitEnergyUsed == used + 1, seconds: 30);
            return thing.instanceId;
        }

        /// <summary>
        /// Waits, in steps short enough for the news of it to be read, for a follower's visit to be replayed: the
        /// first visitor of a drawn village comes between 20 and 60 s after.
        /// </summary>
        public VisitorModel? WaitForAVisitor()
        {
            var visitors = game.User.visitorsHandler;
            game.Wait(seconds: 19);
            for (var waited = 19.0; visitors.visitorModel == null && waited < 62; waited += 2.5)
                game.Wait(seconds: 2.5);
            return visitors.visitorModel;
        }

        /// <summary>Goes home by the home button, and waits until the own location is drawn.</summary>
        public bool GoHomeFromTheVisit()
        {
            // The friends' strip puts the row with the home button away while it is open, as after the last help of
            // the day: the player puts the strip away by Escape, since a press on the friend's map may help there
            // once more, and waits for the row to slide back.
            for (var i = 0; i < 3 && game.All<NeighbourPanelView>().Any(strip => strip.isShow); i++)
                game.Back();
            var row = game.PastWindows("the row with the home button to come back", () =>
                game.All<RightBottomPanelView>().Find(row => row.isShow)
            );
            game.Click(game.ButtonPastWindows(Translator.Translate("ui_hud_home"), within: row));
            // While the avatar still has things to do there, the game asks first: the player leaves anyway.
            game.WaitUntil(() => !game.User.visitHandler.isVisiting || game.All<ConfirmWindow>() is [_, ..]);
            if (game.User.visitHandler.isVisiting && game.All<ConfirmWindow>() is [var question, ..])
                game.Click(game.Button("Confirm", within: question));
            game.WaitUntil(() => !game.User.visitHandler.isVisiting && !game.User.locationHandler.isLocationLoading);
            game.WaitUntilLoaded();
            return true;
        }
    }
}
