namespace Furrowdale.Characters.Looks;

/// <summary>Wears a profile icon. The "user" section of the answer says which one is worn.</summary>
public class SetAvatarIconCommand(int avatarIconId, TaskCompletionSource promise)
    : BaseCommand(CommonCommandTypes.AVATAR_ICON_SET_AVATAR_ICON, ("icon_id", avatarIconId))
{
    public int avatarIconId { get; } = avatarIconId;

    public override void HandleError(SocketCommandError error)
    {
        base.HandleError(error);
        promise.TrySetException(new InvalidOperationException(error.message));
    }

    protected override void OnHandleComplete() => promise.TrySetResult();
}

/// <summary>
/// Buys a profile icon, or hands in the resource that unlocks it.
/// The icon counts as being unlocked until the answer or the refusal comes.
/// </summary>
public class UnlockAvatarIconCommand : BaseCommand
{
    readonly AvatarIconModel avatarIconModel;

    public UnlockAvatarIconCommand(AvatarIconModel avatarIconModel)
        : base(CommonCommandTypes.AVATAR_ICON_UNLOCK, ("icon_id", avatarIconModel.id))
    {
        this.avatarIconModel = avatarIconModel;
        avatarIconModel.isUnlocking = true;
    }

    protected override void GetParams()
    {
        if (avatarIconModel.requiredResource is { amount: > 0 } held)
            payload["resource_id"] = held.instanceId;
    }

    protected override void OnHandleComplete() => avatarIconModel.isUnlocking = false;

    protected override void ProcessErrorResponse() => avatarIconModel.isUnlocking = false;
}

/// <summary>Unlocks a profile icon: asks about premium, offers what is missing, and sends the command.</summary>
public class UnlockAvatarIconAction(AvatarIconModel iconModel, IUserData userData) : IConfirmPurchase, IPurchaseResource
{
    public int confirmAmount => iconModel.GetPremiumCostAmount();
    public bool confirmationRequired => false;
    public string? descriptionText => Translator.Translate("ui_window_confirm_unlock_avatar_icon");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public string? iconUrl => iconModel.iconUrl;
    public List<string?> iconUrls => [iconUrl];
    public List<CostModel> costs => iconModel.GetCosts();
    public string purchaseButtonText => Translator.Translate("ui_buy_avatar_icon_button");
    public string purchaseDescription => Translator.Translate("ui_buy_avatar_icon_description");
    public int spinnerMaxCount => 1;

    public void Execute() => userData.resourcesHandler.ConfirmSpendPremiumResource(this);

    /// <summary>
    /// A held resource stands in for the price. An icon that is the player's, or whose unlock is on its way, is not
    /// bought again: a second press, or a confirmation or purchase that ends after the answer, asks for nothing.
    /// </summary>
    public void ConfirmAction()
    {
        if (iconModel.isUnlocked || iconModel.isUnlocking)
            return;
        if (!iconModel.isResourceHeld && !userData.resourcesHandler.CheckCostModels(costs))
            userData.resourcesHandler.OpenPurchaseWindow(this);
        else
            SendCommand();
    }

    public void CancelAction() { }

    public void OnPurchaseComplete() => ConfirmAction();

    void SendCommand()
    {
        userData.SendCommand(new UnlockAvatarIconCommand(iconModel));
        userData.fbLogger.UnlockAvatarIcon(iconModel.id);
    }
}

/// <summary>The profile icons, the one picked, and what to do with it.</summary>
public class AvatarIconWindowModel(AvatarIconHandler avatarIconHandler) : WindowBaseModel("avatar")
{
    public AvatarIconHandler avatarIconHandler { get; } = avatarIconHandler;
    public override string? headerText => Translator.Translate("avatar_icon_window_header");
}
