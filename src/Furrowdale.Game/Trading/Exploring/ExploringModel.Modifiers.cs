/*
 * Writes the multiplier, the bonuses and the hint onto the cached find models that the window
 * shows. UpdateRewardsProbability in the model's other part chooses the path: with active
 * modifiers only the multiplier changes there, with an unbought season pass the helping perks are
 * pointed out, and otherwise the bonuses are cleared. The bonuses are worked out in
 * UpdateRewardsWithActiveModifiers, when the modifiers are first ready and at each later change.
 */
namespace Furrowdale.Trading;

/// <summary>How the boosts change the finds' chances and amounts: the season's perks and the active modifiers.</summary>
public partial class ExploringModel
{
    SeasonModel? activeSeason => userData.seasonsHandler.activeSeason;

    void OnModifiersInit()
    {
        // Must come first, as the update returns at once while the controller has no modifiers.
        _modifierController.InitEntityModifiers();
        UpdateRewardsWithActiveModifiers();
    }

    void UpdateRewardsWithoutModifiers(int multiplier)
    {
        foreach (var reward in GetRandomRewards())
        {
            // The multiplier is the number of workers: three workers give 3, with both bonuses at
            // 0 and no hint.
            reward.probabilityMultiplier = multiplier;
            (reward.modifierProbabilityBonus, reward.modifierCapacityBonus) = (0, 0);
            reward.modifierHintModel = null;
        }
    }

    /// <summary>Points at the season perks that would raise a find; the bonuses themselves stay as they are.</summary>
    void UpdateRewardsWithSeasonModifierHelper(int multiplier)
    {
        // No season, or a season with an empty perk list, leaves nothing to point at, so the plain
        // update runs and clears old hints.
        if (activeSeason is not { } season || season.GetPerks() is not [_, ..] perks)
        {
            UpdateRewardsWithoutModifiers(multiplier);
            return;
        }
        // Perks of other kinds come out as null and are dropped by OfType; what remains is
        // narrowed to modifiers that apply to this site.
        var helping = perks
            .Select(GetExploringModifier)
            .OfType<ExploringProbabilityModifierData>()
            .Where(AppliesHere)
            .ToList();
        foreach (var reward in GetRandomRewards())
        {
            reward.probabilityMultiplier = multiplier;
            // One helping modifier that names the resource is enough; a find without any loses its
            // earlier hint.
            reward.modifierHintModel = helping.Exists(modifier =>
                modifier.GetResourceModifier(reward.resourceId) != null
            )
                ? new()
                {
                    modifierType = ModifierType.EXPLORING_PROBABILITY,
                    additionalDescription = Library.Translate(season.ui.modifierHelperHintDescriptionAlias ?? ""),
                }
                : null;
        }
    }

    void UpdateRewardsWithActiveModifiers()
    {
        // Without modifiers or their handler, the finds keep the values they have.
        if (!_modifierController.hasModifiers || resourcesHandler.modifiersHandler is not { } modifiers)
            return;
        var probability = (ExploringModifierStrategy)modifiers.GetStrategy(StrategyModifierType.EXPLORING_PROBABILITY);
        var capacity = (ExploringModifierStrategy)modifiers.GetStrategy(StrategyModifierType.EXPLORING_CAPACITY);
        foreach (var reward in GetRandomRewards())
        {
            // The strategies work for one resource at a time, so the id is set before the values
            // are asked for; otherwise the bonuses would belong to the previous find.
            probability.resourceId = capacity.resourceId = reward.resourceId;
            reward.modifierProbabilityBonus = _modifierController.GetModifiersValue(probability);
            reward.modifierCapacityBonus = _modifierController.GetModifiersValue(capacity);
            reward.modifierHintModel = GetModifierHintModel(reward.resourceId);
        }
    }

    ModifierHintModel? GetModifierHintModel(int resourceId)
    {
        if (resourcesHandler.modifiersHandler is not { } modifiers)
            return null;
        var probability = (ExploringModifierStrategy)modifiers.GetStrategy(StrategyModifierType.EXPLORING_PROBABILITY);
        var capacity = (ExploringModifierStrategy)modifiers.GetStrategy(StrategyModifierType.EXPLORING_CAPACITY);
        probability.resourceId = capacity.resourceId = resourceId;
        // A find gets a hint if either kind of modifier helps it, and the hint has the probability
        // type in both cases.
        return
            _modifierController.GetOptimalModifier(probability) is null
            && _modifierController.GetOptimalModifier(capacity) is null
            ? null
            : new() { modifierType = ModifierType.EXPLORING_PROBABILITY };
    }

    /// <summary>
    /// An empty list means every site. With the ids 12 and 15, only sites with one of those library
    /// ids are helped.
    /// </summary>
    bool AppliesHere(ExploringProbabilityModifierData modifier) =>
        modifier.objectIds.Count == 0 || modifier.objectIds.Contains(libraryId);

    /// <summary>
    /// Null when the library has no modifiers, does not know the id, or holds another kind under
    /// it; callers drop such perks.
    /// </summary>
    static ExploringProbabilityModifierData? GetExploringModifier(PerkGameResource perk) =>
        Library.Instance.modifiers?.GetValueOrDefault(perk.modifierId) as ExploringProbabilityModifierData;
}
