namespace Furrowdale.LocalServer;

/// <summary>What the player has finished that other things wait for.</summary>
public sealed class Accomplishments
{
    /// <summary>Those whose rewards have been claimed.</summary>
    public HashSet<int> Quests { get; init; } = [];

    /// <summary>Those whose last stage has been collected.</summary>
    public HashSet<int> Researches { get; init; } = [];
}

public static class AccomplishmentRules
{
    extension(Player player)
    {
        public void RequireQuests(int[] questIds) =>
            Refusal.Unless(questIds.All(player.State<Accomplishments>().Quests.Contains), "A quest comes first.");

        /// <summary>An id of 0 asks for none.</summary>
        public void RequireResearch(int researchId) =>
            Refusal.Unless(
                researchId == 0 || player.State<Accomplishments>().Researches.Contains(researchId),
                "A research comes first."
            );
    }
}
