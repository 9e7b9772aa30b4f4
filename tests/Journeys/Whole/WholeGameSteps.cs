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
