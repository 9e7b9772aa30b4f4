namespace Furrowdale.Objects.Production;

// The boosts that a queue factory can have, and the season perks that would give them.
public partial class QueueFactoryObjectModel : IModifiableEntity
{
    /// <summary>A modifier of that type has come or gone.</summary>
    public readonly Signal<string> modifierChangeSignal = new();

    readonly EntityModifiersController modifierController;
    ModifierModel? cancelPlanModifier;
    List<ModifierModel>? slotModifiers;
    float slotModifierValue;

    public SeasonModel? activeSeason => userData.seasonsHandler.activeSeason;

    public ModifierModel? GetCancelPlanModifier() => cancelPlanModifier;

    public List<ModifierModel>? GetSlotModifiers() => slotModifiers;

    public void OnModifierChange(string type)
    {
        ReadModifiers();
        modifierChangeSignal.Invoke(type);
    }

    /// <summary>The perks for this building that the player would get with the season's premium pass.</summary>
    public List<PerkGameResource> GetSeasonPerksForObject() =>
        activeSeason is { enableEntities: true, isPremiumPassActivated: false } season
            ? season
                .GetPerks()
                .FindAll(perk =>
                    Library.Instance.modifiers?.GetValueOrDefault(perk.modifierId) switch
                    {
                        QueueFactoryCancelModifierData => true,
                        QueueFactoryCharacterSlotModifierData slots => slots.AppliesTo(libraryId),
                        _ => false,
                    }
                )
            : [];

    public void ShowSeasonPerkReminderWindow(List<PerkGameResource> perks) =>
        activeSeason?.ShowEarnedPerksReminderWindow(perks.ConvertAll(perk => perk.modifierId), oldLevel: 0);

    public void ShowPremiumPassProductWindow() => activeSeason?.ShowPremiumPassProductWindow();

    void OnModifiersInit()
    {
        modifierController.InitEntityModifiers();
        ReadModifiers();
    }

    void ReadModifiers()
    {
        // A neighbour's buildings have no modifiers.
        if (userData.modifiersHandler is not ModifiersHandler modifiers)
            return;
        var slots = modifiers.GetStrategy(StrategyModifierType.QUEUE_FACTORY_CHARACTER_SLOT);
        var cancel = modifiers.GetStrategy(StrategyModifierType.QUEUE_FACTORY_CANCEL);
        cancelPlanModifier = modifierController.GetOptimalModifier(cancel);
        slotModifiers = modifierController.GetActiveModifiers(slots);
        slotModifierValue = modifierController.GetModifiersValue(slots);
    }
}
