/*
 * Passes the wish's state and commands on to wishBehavior and opens the windows that belong to it.
 * The window action is made once per character and used again.
 */
namespace Furrowdale.Characters;

// The character's wish.
public partial class CharacterModel
{
    CharacterWishShowWindowAction? showWindowAction;

    public CostModel? wishCost => wishBehavior.wishCost;
    public CostModel? mainReward => wishBehavior.mainReward;
    public BaseTimer wishTimer => wishBehavior.wishTimer;
    public BaseTimer wishCooldownTimer => wishBehavior.cooldownTimer;
    public DateTimeOffset? wishEndsAt => wishBehavior.wishEndsAt;

    public List<Cost> GetWishRewards() => wishBehavior.GetWishRewards();

    public void WishGenerate() => wishBehavior.WishGenerate();

    public void WishComplete() => wishBehavior.WishComplete();

    public void WishCancel() => wishBehavior.WishCancel();

    public IEntityAction GetShowWindowAction() => showWindowAction ??= new(this);

    public virtual IEntityAction? GetMainAction() => GetShowWindowAction();

    public void ConfirmLossOfWish(Action confirmCallback) =>
        userData.uiModel.ShowWindow(
            new ConfirmLossOfWishWindowModel(new(this, confirmCallback, TurnToWish)),
            isModal: true
        );

    void TurnToWish()
    {
        // The wish may have ended while the confirmation was open, so it is checked again. The
        // main action runs as the callback of closing the windows, so its own window is not closed
        // with them.
        if (hasActiveWish)
            userData.uiModel.CloseAllWindows(() => GetMainAction()?.Execute());
    }

    void OnWishIndicatorPress()
    {
        // A press does nothing while the player is visiting.
        if (hasActiveWish && !userData.visitHandler.isVisiting)
            GetShowWindowAction().Execute();
    }
}
