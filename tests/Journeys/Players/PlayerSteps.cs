namespace Furrowdale.Journeys;

// What a journey of two players reads of either game.
public static class PlayerSteps
{
    extension(GameDriver game)
    {
        /// <summary>The players who followed this one, as the answer to its login told them.</summary>
        // TODO(social): read them of the neighbour lists, and show them, once the followers are filed there.
        public List<int> FollowersAtLogin => [.. game.User.authData?.followers?.Keys ?? Enumerable.Empty<int>()];
    }
}
