namespace Furrowdale.Journeys;

// How a player of the break runs backs out of what the random input left open, and what the runs allow of the game.
public static class BreakSteps
{
    extension(GameDriver game)
    {
        /// <summary>
        /// Closes every window and an object's bubble with Escape, and puts back what is in the hand, as a player backs
        /// out; false if a window or the bubble stays or the hand stays full. A window that opens a moment later, as the
        /// rare reward of an order does, is closed too: until then what it shows is not yet the player's.
        /// </summary>
        public bool CloseWindows()
        {
            for (var round = 0; round < 10; round++)
            {
                for (var i = 0; i < 30 && !BackedOut(); i++)
                    // What stands over the choice goes first.
                    if (game.OpenWindows() is [AccountSwitchWindow])
                        game.KeepTheVillageOnThisDevice();
                    else
                        game.Back();
                game.Wait(seconds: 1);
                if (BackedOut())
                    return true;
            }
            return false;

            bool BackedOut() => game.OpenWindows() is [] && game.InHand == null && !game.ShowsABubble;
        }

        /// <summary>Backs out of what stands over the choice between two villages; false if something stays.</summary>
        internal bool AloneWithTheChoice()
        {
            for (var i = 0; i < 5 && game.OpenWindows() is not [AccountSwitchWindow]; i++)
                game.Back();
            return game.OpenWindows() is [AccountSwitchWindow] && game.InHand == null;
        }

        /// <summary>
        /// Answers the choice between two villages, which has no way out but a choice, as a player who wants to go on with
        /// the village they play.
        /// </summary>
        public void KeepTheVillageOnThisDevice()
        {
            var device = GameDriver.InLanguage("On this device");
            game.Click(game.Find<AccountSwitchDataView>(card => game.Sees(device, card)).actionButton);
            game.Click(game.Find<UiInputField>());
            game.Type("confirm");
            game.Click(game.Button("Confirm"));
            game.Gone<AccountSwitchWindow>();
        }

        /// <summary>Whether an object's bubble is open, which takes the presses where it stands.</summary>
        public bool ShowsABubble => game.User.cursorModesController.inputStateHandler?.state is HintState;

        /// <summary>The windows and the alerts that are open.</summary>
        public List<Component> OpenWindows() => [.. game.All<BaseWindow>(), .. game.All<EscapeWindow>()];

        /// <summary>Whether dragging across the middle of the screen moves the camera.</summary>
        /// <remarks>Both ways, as the camera may stand at an edge of the map.</remarks>
        public bool MapDrags() => game.MapDrags(1) || game.MapDrags(-1);

        internal bool MapDrags(int way)
        {
            var before = Camera.Main.Position;
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            game.Host.Press(middle);
            game.Settle();
            for (var i = 1; i <= GameDriver.DragFrames; i++)
            {
                game.Host.MoveTo(middle + new Vector2(30 * i, 20 * i) * way);
                game.Settle();
            }
            game.Host.Release();
            game.Wait(seconds: 1);
            return Vector2.Distance(before, Camera.Main.Position) > 50;
        }

        /// <summary>From now on errors that contain this text are allowed, whether they occur or not.</summary>
        public void Tolerate(string text) => game.expectedErrors[text] = true;

        /// <summary>Forgets what the game reported, once a failure has been noted.</summary>
        public void ForgetProblems() => game.problems.Clear();
    }
}
