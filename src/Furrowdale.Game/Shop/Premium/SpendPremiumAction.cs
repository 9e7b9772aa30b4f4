namespace Furrowdale.Shop;

/// <summary>
/// Spends premium currency: asks first when the price is high, and leads to the shop when it can't be paid.
/// A subclass supplies the <see cref="command"/>, and what the confirmation shows.
/// </summary>
public abstract class SpendPremiumAction(int skipAmount) : IConfirmPurchase, IAction
{
    protected readonly UserData userData = ApplicationBase.userData;

    /// <summary>The price, unless the subclass counts something else and overrides <see cref="confirmAmount"/>.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    protected readonly int _skipAmount = skipAmount;
#pragma warning restore IDE1006

    public virtual List<string?> iconUrls => [];
    public virtual string descriptionText => "";
    public virtual int confirmAmount => _skipAmount;
    public virtual bool confirmationRequired => false;
    public virtual BaseTimer? skipTimer => null;
    public virtual string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public virtual string cancelButtonDescription => Translator.Translate("ui_button_cancel");

    protected virtual AbstractCommand? command => null;
    protected virtual ISoundActionData? skipSound =>
        Library.Instance.GetDefaultSounds(SoundType.WINDOW)?.GetValueOrDefault(SoundList.SKIP);

    /// <summary>Raised as soon as the command is sent, whatever the server will answer.</summary>
    protected virtual Signal? skipCompleteSignal => null;

    public virtual void Execute() => userData.resourcesHandler.ConfirmSpendPremiumResource(this);

    public virtual void ConfirmAction()
    {
        IsProcessing(true);
        SendCommand();
        LogFbEvent();
        SoundManager.PlayActionDataSound(skipSound);
        skipCompleteSignal?.Invoke();
    }

    public void CancelAction() => IsProcessing(false);

    protected static string? GetPremiumResourceName() => Library.Instance.premiumResourceName;

    protected virtual void SendCommand() => userData.SendCommand(command!);

    /// <summary>Sets or clears the target's busy mark.</summary>
    protected virtual void IsProcessing(bool value) { }

    protected virtual void LogFbEvent() { }
}
