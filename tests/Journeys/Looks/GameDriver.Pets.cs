namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public PetModel Pet(string name) => (PetModel)Character(name);

    /// <summary>The bubble of a pet's find.</summary>
    public Target RewardBubble(PetModel pet) =>
        InView(
            Target.InWorld("pet reward", () =>
                ViewOf(pet)
                    .Node.GetInChildren<PetRewardIndicator>()!
                    .GetIndicatorTransformTarget()
                    .Children[0]
                    .WorldPosition
            )
        );
}
