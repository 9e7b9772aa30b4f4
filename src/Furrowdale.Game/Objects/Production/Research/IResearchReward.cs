namespace Furrowdale.Objects.Production;

/// <summary>Something that a research unlocks.</summary>
public interface IResearchReward : IRenderableItem
{
    string? researchIconUrl { get; }
    string researchTitle { get; }

    string GetDescription();

    /// <summary>Leads the player to the unlocked thing.</summary>
    void ExecuteResearchHelper(UserData userData);
}
