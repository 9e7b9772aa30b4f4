using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

public static class WholeGameSteps
{
    extension(GameDriver game)
    {
        /// <summary>The spot just past the tip of the arrow that is shown, where a player would press.</summary>
        public Target PointedAt()
        {
            var arrow = game.Find<Furrowdale.UI.ArrowPointer>(arrow => arrow.Node.IsActiveInScene);
            // Unturned, the arrow stands above its target and points down; its pivot is its tip.
            var turn = arrow.Node.WorldRotation * MathF.PI / 180;
            var beyond = new Vector2(MathF.Sin(turn), -MathF.Cos(turn)) * 24;
            // On the screen the arrow and what it points at are drawn in the interface's units.
            Vector2 Tip() => arrow.Node.WorldPosition + beyond * Math.Abs(arrow.Node.WorldScale.X);
            return arrow.Node.GetInParents<UiWorldCanvas>() is null
                ? new Target("the arrow's tip", Tip)
                : Target.InWorld("the arrow's tip", () => arrow.Node.WorldPosition + beyond);
        }

        /// <summary>
        /// Taps the plot that the arrow on the map points at, and drags the basket of its menu, at which the arrow then
        /// points, over every plot.
        /// </summary>
        public void HarvestWherePointed(string screenshot)
        {
            // The arrow points at the plot's far corner, where the avatar may stand: the plot itself is tapped.
            var tip = game.PointedAt().Point();
            game.Click(game.Entity(game.Plots.MinBy(plot => Vector2.Distance(game.Entity(plot).Point(), tip))!));
            var basket = game.Find<GeneratorMenuItem>();
            game.Find<Furrowdale.UI.ArrowPointer>(arrow => arrow.Node.GetInParents<GeneratorMenuItem>() == basket);
            // The one arrow has moved on from the field to the basket.
            Assert.Single(game.All<Furrowdale.UI.ArrowPointer>());
            game.ArrowReaches(basket);
            game.Screenshot(screenshot);
            game.Press(basket);
            foreach (var plot in game.Plots)
                game.MoveTo(game.Entity(plot));
            game.Release();
            game.WaitForLoot();
        }

        /// <summary>Fails unless the arrow on the map points at the building, and taps it there.</summary>
        public void TapWherePointed(ObjectModel building, string screenshot)
        {
            var arrow = game.Find<Furrowdale.UI.ArrowPointer>();
            game.Wait(seconds: 1);
            game.Screenshot(screenshot);
            var pointedAt = arrow.Node.Parent!.WorldPosition;
            var standsAt = Camera.Main.WorldToScreen(building.screenPosition);
            Assert.True(Vector2.Distance(pointedAt, standsAt) < 1, $"The arrow points at {pointedAt}, not {standsAt}");
            game.Click(game.Entity(building));
        }

        /// <summary>The players whom the contest of that name lists, once its list has come.</summary>
        public List<int> ContestPlayers(string name)
        {
            var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", name))!;
            game.WaitUntil(() => contest.users is { Count: > 0 }, what: $"the places of {name}");
            return [.. contest.users!.Select(line => line.id)];
        }

        /// <summary>
        /// How much of the club request of the member of that name the chat shows as given, once it shows that much or a
        /// few seconds have passed.
        /// </summary>
        public int RequestProgressOf(string name, string expected)
        {
            var request = game.Await($"the request of {name}", () =>
                game.Find<ChatView>()
                    .activeCategoryView!.loader.list.OfType<ResourceRequestMessageModel>()
                    .FirstOrDefault(request => request.senderName == name && !request.isRemoved)
            );
            game.TryWaitUntil(() => request.progress == int.Parse(expected), seconds: 5);
            return request.progress;
        }
    }
}
