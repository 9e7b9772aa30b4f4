/*
 * Puts a confirmation step in front of an object action. A skip's Execute only hands the action to
 * the resources handler as an IConfirmPurchase, so nothing is marked or sent yet. ConfirmAction
 * then runs the inherited Execute, which marks the object as waiting, calls the subclass's
 * AfterExecute and plays the sound. CancelAction clears the mark instead.
 */
namespace Furrowdale.Objects;

/// <summary>An action that the player may be asked to confirm.</summary>
public abstract class ConfirmedObjectAction(ObjectModel target, IUserData userData, string soundType)
    : AbstractObjectAction(target, userData, soundType),
        IConfirmPurchase
{
    public virtual List<string?> iconUrls => [target.GetWareIcon()];
    public virtual int confirmAmount => 0;
    public virtual bool confirmationRequired => false;
    public virtual BaseTimer? skipTimer => null;
    public abstract string descriptionText { get; }
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public Signal? goneSignal => target.removeEntitySignal;

    public abstract void ConfirmAction();

    public virtual void CancelAction() => target.isProcessing = false;
}

/// <summary>Pays premium currency to end a wait; by default that of the construction.</summary>
public abstract class AbstractObjectSkipAction(ObjectModel target, IUserData userData)
    : ConfirmedObjectAction(target, userData, "skip")
{
    public override int confirmAmount => target.GetConstructionSkipPrice();
    public override List<string?> iconUrls => [target.iconUrl];
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_speedup_build")} {confirmAmount} {Library.Instance.premiumResourceName}?";
    /// <summary>
    /// Subclasses that end another wait override this; with null, ConfirmAction raises no signal
    /// but still executes.
    /// </summary>
    protected virtual Signal? skipCompleteSignal => target.skipUpgradeCompleteSignal;

    public override void Execute() => userData.resourcesHandler.ConfirmSpendPremiumResource(this);

    public override void ConfirmAction()
    {
        // Raised before base.Execute, so listeners run before the object is marked as waiting and
        // the command goes out.
        skipCompleteSignal?.Invoke();
        base.Execute();
    }
}
