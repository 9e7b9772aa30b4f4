namespace Furrowdale.Resources;

/// <summary>A random reward as the player sees it, with the odds raised by workers and modifiers.</summary>
public class RandomCostModel(RandomCostData data, UserInterfaceModel? ui) : TableRenderedItem
{
    public RandomCostData staticModel { get; } = data;
    public UserInterfaceModel? uiModel { get; } = ui;

    /// <summary>How often the reward is drawn, for example once per worker.</summary>
    public int probabilityMultiplier { get; set; }
    public float modifierProbabilityBonus { get; set; }
    public float modifierCapacityBonus { get; set; }
    public ModifierHintModel? modifierHintModel { get; set; }

    public int resourceId => staticModel.resourceData.id;
    public bool hasProbabilityFraction => GetProbabilityFraction() > 0;
    public bool hasGuaranteedReward => GetMultipliedProbability() >= 1;

    public virtual float GetProbability() => staticModel.GetProbability(false);

    public virtual int GetDelta() => staticModel.GetDelta(false);

    public virtual float GetMultipliedProbability() =>
        probabilityMultiplier == 0 ? 0 : GetProbability() * probabilityMultiplier + modifierProbabilityBonus;

    public float GetProbabilityFraction() => GetMultipliedProbability() % 1;

    /// <summary>The amount for all certain draws together, or for one draw when none is certain.</summary>
    public int GetMultipliedDelta() =>
        (int)(modifierCapacityBonus + GetDelta() * Math.Max(1, MathF.Floor(GetMultipliedProbability())));

    public int GetAbsoluteDelta() => staticModel.GetAbsoluteDelta();

    public string GetName() => staticModel.GetName();

    public void ShowTextNotification(string text, string color, Point point) =>
        uiModel?.ShowTextNotification(text, ColorUtil.HexToColor(color), point);
}
