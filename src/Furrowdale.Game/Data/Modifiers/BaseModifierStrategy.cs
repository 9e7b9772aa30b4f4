namespace Furrowdale.Data;

/// <summary>The sum of the bonuses that add up, and the largest of the others.</summary>
public readonly record struct ModifierValueType(float include, float exclude)
{
    public bool includeWins => include > exclude;
}

/// <summary>Combines several modifiers of one type. Subclasses name their key with <see cref="LibraryTypeAttribute"/>.</summary>
public abstract class BaseModifierStrategy
{
    /// <summary>The modifier type that it combines.</summary>
    public abstract string type { get; }

    public virtual float GetBonusValue(ModifierModel modifier) => 0;

    public virtual List<ModifierModel> FilterModifiers(List<ModifierModel> modifiers) => modifiers;

    public ModifierValueType CalcModifierValues(List<ModifierModel> modifiers)
    {
        float include = 0,
            exclude = 0;
        foreach (var modifier in modifiers)
            if (modifier.effectMode == ModifierEffectMode.INCLUDE)
                include += GetBonusValue(modifier);
            else
                exclude = Math.Max(exclude, GetBonusValue(modifier));
        return new(include, exclude);
    }

    public float GetModifiersValue(List<ModifierModel> modifiers)
    {
        var (include, exclude) = CalcModifierValues(FilterModifiers(modifiers));
        return Math.Max(include, exclude);
    }

    /// <summary>Of the side that decides, the modifier with the most time left, which need not be the strongest.</summary>
    public ModifierModel? GetOptimalModifier(List<ModifierModel> modifiers) =>
        GetActiveModifiers(modifiers)?.MaxBy(SecondsLeft);

    public List<ModifierModel>? GetActiveModifiers(List<ModifierModel> modifiers)
    {
        var filtered = FilterModifiers(modifiers);
        if (CalcModifierValues(filtered).includeWins)
            return filtered.FindAll(modifier => modifier.effectMode == ModifierEffectMode.INCLUDE);
        var longest = filtered.Where(modifier => modifier.effectMode == ModifierEffectMode.EXCLUDE).MaxBy(SecondsLeft);
        return longest == null ? null : [longest];
    }

    static int SecondsLeft(ModifierModel modifier) => modifier.GetTimer().secondsLeft;
}

/// <summary>Makes the strategy marked with a key of <see cref="StrategyModifierType"/>.</summary>
public static class ModifierStrategyFactory
{
    public static BaseModifierStrategy CreateModifierStrategy(string type) =>
        LibraryTypes<BaseModifierStrategy>.Create(type, type)
        ?? throw new NotSupportedException($"Create modifier strategy error. Type {type} isn't supported");
}
