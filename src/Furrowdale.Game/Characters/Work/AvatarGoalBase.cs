namespace Furrowdale.Characters;

/// <summary>An object action that the avatar must walk to first. Each kind gives its own costs and pose.</summary>
public class AvatarGoalBase(AbstractObjectAction action) : WorkerGoalBase(action.target), IAvatarGoal, IPurchaseResource
{
    protected readonly AbstractObjectAction action = action;

    public virtual string cursorIconTextureName => "";

    // The target's flag says the opposite of its name.
    public virtual bool canEnqueueTarget => target.isUseLimitReached;
    public virtual string? iconUrl => target.iconUrl;
    public virtual List<CostModel> costs => [];
    public virtual string purchaseDescription => Translator.Translate("ui_avatar_use_purchase_resource");
    public int spinnerMaxCount => 0;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public override string? GetAnimationStateAlias() => GetObjectAnimationStateAlias();

    public virtual bool CheckGoalCosts() => target.CheckAvatarUseCosts(this);

    public virtual void EnqueueTarget() => target.AddToUseQueue();

    public virtual void DequeueTarget() => target.RemoveFromUseQueue(action.count, false);

    public void ExecuteTargetAction() => action.Execute();

    public void OnGoalRemove()
    {
        ClearTargetQueue();
        Clear();
    }

    public virtual void OnPurchaseComplete() { }

    protected virtual void ClearTargetQueue() => target.RemoveFromUseQueue(0, true);
}
