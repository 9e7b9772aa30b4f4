/*
 * Carries a click on an option through its checks and payment to the decoration that owns it. The
 * buy click passes CanAct, then unlocks at once or hands this model to the resources handler, and
 * both ConfirmAction and OnPurchaseComplete end in Unlock. Unlock and Change are empty in the base
 * class; the two subclasses forward them to the target, one for states and one for layers. When a
 * CustomDecorationCommand ends, well or badly, it calls OnAnswer, which clears isProcessing and
 * fires changeSignal so that the option is drawn again.
 */
namespace Furrowdale.Objects.Special;

/// <summary>One option of one placed decoration: whether the player has it, uses it, can buy it, and buying it.</summary>
public abstract class GraphicDecoratorModel(
    CustomDecorationModel target,
    GraphicDecoratorData staticModel,
    IUserData userData
) : IRenderableItem, IConfirmPurchaseResource
{
    /// <summary>The option's look in the window must be drawn again.</summary>
    public readonly Signal changeSignal = new();

    /// <summary>
    /// Built on the first call of GetCosts and kept, so the window and the payment checks work on
    /// the same cost models.
    /// </summary>
    List<CostModel>? costModels;

    public bool isProcessing { get; set; }
    public CustomDecorationModel target { get; } = target;
    public GraphicDecoratorData staticModel { get; } = staticModel;
    public int index => staticModel.index;
    public string name => field ??= Library.Translate(staticModel.alias);
    public string? iconUrl => staticModel.iconUrl;
    public List<string?> iconUrls => [iconUrl];
    public List<CostModel> costs => GetCosts();
    /// <summary>
    /// Worked out again at each read, so it follows what the player holds at that moment, while the
    /// cost models themselves stay the same.
    /// </summary>
    public int confirmAmount => userData.resourcesHandler.GetPremiumAmountFromCosts(costs);
    public bool confirmationRequired => false;
    public virtual string descriptionText => "";
    public string confirmButtonDescription => Translator.Translate("ui_button_buy");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public string purchaseDescription => Translator.Translate("ui_buy_resource_custom_decoration");
    public string purchaseButtonText => Translator.Translate("ui_button_buy");
    public int spinnerMaxCount => 1;

    protected abstract string costTarget { get; }
    protected IUserData userData { get; } = userData;

    public int GetRequiredLevel() => staticModel.level;

    /// <summary>
    /// The required level itself is enough: an option of level 12 is closed at 11 and open at 12.
    /// </summary>
    public bool IsLevelReachedToUse() => userData.player.level >= staticModel.level;

    public List<CostModel> GetCosts() =>
        costModels ??= userData.resourcesHandler.CreateCostModels(staticModel.unlockCosts, costTarget);

    public string GetUnlockButtonLabel() => Translator.Translate("ui_button_buy");

    public string GetChangeButtonLabel() => Translator.Translate("ui_button_choose");

    public virtual bool IsUnlocked() => false;

    public virtual bool IsActive() => false;

    public virtual void Unlock() { }

    public virtual void Change() { }

    public void ConfirmAction() => Unlock();

    public void OnPurchaseComplete() => Unlock();

    public void CancelAction() { }

    public void OnUnlockButtonClick()
    {
        if (!CanAct())
            return;
        var resources = userData.resourcesHandler;
        // The order matters: costs that fail the check lead to the purchase window, and only costs
        // that pass it get as far as the premium amount. An amount of 0 unlocks without a
        // question, while 1 or more has to be confirmed first.
        if (!resources.CheckCostModels(costs))
            resources.OpenPurchaseWindow(this);
        else if (confirmAmount < 1)
            Unlock();
        else
            resources.ConfirmSpendPremiumResource(this);
    }

    public void OnChangeButtonClick()
    {
        // CanAct comes first because it also tells the player why nothing happens. A locked option
        // at a sufficient level is passed over silently.
        if (CanAct() && IsUnlocked())
            Change();
    }

    /// <summary>The answer clears the mark, so that a second click before it buys or chooses nothing.</summary>
    public void OnAnswer()
    {
        isProcessing = false;
        changeSignal.Invoke();
    }

    bool CanAct()
    {
        // A waiting answer is tested before the level, so a refused click shows one notification,
        // not two.
        if (isProcessing)
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_in_process"));
            return false;
        }
        if (IsLevelReachedToUse())
            return true;
        userData.uiModel.ShowErrorNotification(
            Translator.Translate("ui_level_required", new() { ["level"] = $"{GetRequiredLevel()}" })
        );
        return false;
    }
}

/// <summary>
/// State options and layer options are numbered apart. Index 2 here is compared with stateIndex and
/// the unlocked states, so a state and a layer can both be active on one decoration.
/// </summary>
public class StateDecoratorModel(CustomDecorationModel target, StateDecoratorData data, IUserData userData)
    : GraphicDecoratorModel(target, data, userData)
{
    public override string descriptionText => $"{Translator.Translate("ui_window_confirm_buy_custom_state")} {name}";
    protected override string costTarget => CostTarget.CUSTOM_DECORATION_STATE;

    public override bool IsUnlocked() => target.IsStateUnlocked(index);

    public override bool IsActive() => target.stateIndex == index;

    public override void Unlock() => target.UnlockState(this);

    public override void Change() => target.ChangeState(this);
}

/// <summary>
/// Mirrors the state model but goes by layerIndex and the unlocked layers, and has its own cost
/// target.
/// </summary>
public class LayerDecoratorModel(CustomDecorationModel target, LayerDecoratorData data, IUserData userData)
    : GraphicDecoratorModel(target, data, userData)
{
    public override string descriptionText => $"{Translator.Translate("ui_window_confirm_buy_custom_layer")} {name}";
    protected override string costTarget => CostTarget.CUSTOM_DECORATION_LAYER;

    public override bool IsUnlocked() => target.IsLayerUnlocked(index);

    public override bool IsActive() => target.layerIndex == index;

    public override void Unlock() => target.UnlockLayer(this);

    public override void Change() => target.ChangeLayer(this);
}

/// <summary>Buys or chooses one option. The shared sections of the answer do the rest.</summary>
public class CustomDecorationCommand(string name, CustomDecorationModel decoration, GraphicDecoratorModel option)
    : BaseCommand(name, ("user_object_id", decoration.instanceId), ("index", option.index))
{
    /// <summary>
    /// The command's name alone tells the kinds of request apart, since the parameters are just the
    /// decoration's instance id and the option's index.
    /// </summary>
    protected override void OnHandleComplete() => option.OnAnswer();

    /// <summary>
    /// A refusal must free the option too, or CanAct would go on turning clicks away.
    /// </summary>
    protected override void ProcessErrorResponse() => option.OnAnswer();
}
