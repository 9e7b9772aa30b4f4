namespace Furrowdale.Resources;

/// <summary>The resources that have a fixed role, and the player's level.</summary>
public sealed class MainResourcesModel(GameResource experience)
{
    public GameResource experience { get; } = experience;
    public LevelModel levelModel { get; } = new(experience.amount);

    public required GameResource basic { get; init; }
    public required GameResource premium { get; init; }
    public required RenewableResource energy { get; init; }
    public required RenewableResource socialEnergy { get; init; }

    /// <summary>What may still be spent on the player who is being visited.</summary>
    public required RenewableResource visitSocialEnergy { get; init; }
    public GameResource? water { get; init; }
    public GameResource? social { get; init; }

    public Signal<List<Cost>> onLvLChangeSignal => levelModel.onLvLChangeSignal;

    List<CostModel> socialObjectUseCosts => field ??= [GetSocialObjectUseCost()];

    public int GetLevel() => levelModel.level;

    public string? GetShareLevelUpImage() => levelModel.shareImage;

    public void UpdateLevel(int level, List<Cost> costs) => levelModel.UpdateLevel(level, costs);

    public bool IsEnoughPremiumResource(int amount) => premium.IsEnough(amount);

    /// <summary>A premium price for display: its delta is positive.</summary>
    public CostModel GetPremiumCostModel(int amount) => CostModel.Create(premium, amount);

    public CostModel GetSocialObjectUseCost() => CostModel.Create(visitSocialEnergy, -1);

    public List<CostModel> GetSocialObjectUseCosts() => socialObjectUseCosts;
}
