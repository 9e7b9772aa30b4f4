namespace Furrowdale.Resources;

/// <summary>A resource that refills on the server's timer, and can be filled at once for premium currency.</summary>
public sealed class RenewableResource : GameResource, ITriggerable, IPurchaseResource, IModifiableEntity
{
    public readonly Signal modifierChangeSignal = new();

    readonly TimerBehavior timerBehavior;
    readonly EntityModifiersController modifierController;

    public RenewableResource(RawResourceParam record, RenewableResourceData data, ResourcesHandler handler)
        : base(record, data, handler)
    {
        cycle = data.cycle;
        timerBehavior = new ResourceTimerBehavior(this, handler.timerController);
        UpdateTimerBehavior(record.time_left);
        modifierController = new(handler.modifiersHandler, this);
    }

    /// <summary>Seconds between two steps of the refill.</summary>
    public int cycle { get; }
    public int libraryId => instanceId;
    public SeasonModel? activeSeason => handler.activeSeason;
    public bool hasModifiers => modifierController.hasModifiers;

    public List<CostModel> costs => handler.GetPremiumCostModels(GetPurchasePrice(missingAmount));
    public string purchaseDescription =>
        Translator.Translate("ui_restore_energy_to_full", new() { ["energy_restore_value"] = $"{missingAmount}" });
    public string purchaseButtonText => Translator.Translate("ui_button_buy");
    public int spinnerMaxCount => 1;

    int missingAmount => Math.Max(0, capacity - amount);

    public BaseTimer GetTimer() => timerBehavior.timer;

    /// <summary>No value stops the refill.</summary>
    public void UpdateTimerBehavior(int? time) => timerBehavior.UpdateTime(time);

    /// <summary>The amount is about to change, so nothing may be spent until the server has answered.</summary>
    public void OnTrigger() => isProcessing = true;

    public void OnTriggerRefused() => isProcessing = false;

    public void OpenPurchaseWindow() => handler.OpenPurchaseWindow(this);

    /// <summary>Buys what is missing now; a refill that came to full while its purchase was open leaves nothing.</summary>
    public void OnPurchaseComplete()
    {
        if (missingAmount > 0)
            new BuyResourceAction(this, missingAmount, name).Execute();
    }

    public void OnModifierChange(string type) => modifierChangeSignal.Invoke();

    public ModifierModel? GetActiveCapacityModifier() => GetModifierByStrategyType("energy_capacity");

    public float GetCapacityModifierValue() => GetModifierValueByStrategyType("energy_capacity");

    public ModifierModel? GetActiveRestoreModifier() => GetModifierByStrategyType("energy_restore");

    public float GetRestoreModifierValue() => GetModifierValueByStrategyType("energy_restore");

    public ModifierModel? GetSocialRandomModifier() => GetModifierByStrategyType("social_random");

    public ModifierModel? GetModifierByStrategyType(string type) =>
        modifierController.GetOptimalModifier(handler.GetModifierStrategy(type));

    public float GetModifierValueByStrategyType(string type) =>
        modifierController.GetModifiersValue(handler.GetModifierStrategy(type));

    protected override void UpdateDomainProperties(CommonResourceParam data) => UpdateTimerBehavior(data.time_left);
}
