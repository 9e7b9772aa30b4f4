namespace Furrowdale.Objects;

// The object in a neighbour's village.
public partial class ObjectModel
{
    readonly int _socialUseLimit;
    int _socialUseQueueCount;

    /// <summary>Despite the name, true while the queue has room.</summary>
    public bool isSocialUseLimitReached => _socialUseQueueCount < _socialUseLimit;

    /// <summary>Despite the name, true once the queue is full.</summary>
    public bool canHandleSocialActions => !isSocialUseLimitReached;
    public virtual List<RandomSetChoice> socialUseRandom => staticModel.socialUseRandomChoices;
    protected virtual float socialUseAlphaValue => PROCESSING_ALPHA_VALUE;

    public virtual List<RandomSetChoice> GetSocialHintUseRandom() => socialUseRandom;

    public bool CheckSocialUseCosts() => resourcesHandler.CheckSocialUseCosts();

    public virtual void ExecuteSocialUseAction(int useCount)
    {
        var action = GetSocialUseAction();
        if (action?.workerGoal is not { } goal)
            action?.Execute();
        else
            for (var use = 0; use < useCount; use++)
                locationModel?.AddAvatarGoal(goal);
    }

    public void AddToSocialUseQueue()
    {
        SetAlpha(socialUseAlphaValue);
        _socialUseQueueCount = Math.Min(_socialUseQueueCount + 1, _socialUseLimit);
        if (resourcesHandler.visitSocialEnergy.amount == _socialUseQueueCount)
            userData.uiModel.HideHintView();
        UpdateVisitHint();
    }

    public void RemoveFromSocialUseQueue()
    {
        SetAlpha(1);
        _socialUseQueueCount = Math.Max(0, _socialUseQueueCount - 1);
        UpdateVisitHint();
    }

    public IEntityAction? GetVisitAction() => new ObjectVisitAction(this, userData);

    public IEntityAction? GetSocialBuildAction() => new ObjectSocialBuildAction(this, userData);

    public IEntityAction? GetSocialMultiBuildAction() => new ObjectSocialMultiBuildAction(this, userData);

    /// <summary>The object was chosen to help at: from now on a tap helps there.</summary>
    bool isVisitHintOpen;

    /// <summary>
    /// What a tap in the social-use mode does here: the hint first, then a help. A thing that the friend is still
    /// building or upgrading takes no help, as the server would refuse it, and offers none.
    /// </summary>
    public IEntityAction? GetSocialUseAction() =>
        isUnderConstruction || !isConstructed ? null
        : isShowHint || isVisitHintOpen ? new ObjectSocialUseAction(this, userData)
        : new ShowSocialHintAction(this, userData);

    public void OpenVisitHint()
    {
        isVisitHintOpen = true;
        GetVisitHint();
    }

    /// <summary>
    /// The hint over a friend's object: what a help there costs and brings, what it may find, and the buttons that
    /// queue one help or as many as the visit has left.
    /// </summary>
    public virtual WorldHintView? GetVisitHint()
    {
        if (!isActive)
            return null;
        hint?.hideSignal.Remove(OnHideHint);
        var made = Templates.Create<StockSocialHint>();
        hint = made;
        isShowHint = true;
        made.position = GetWorldToScreenPoint(0, isoHeight * 16);
        made.hideSignal.Add(OnHideHint);
        userData.uiModel.ShowHintView(made);
        made.Init(this);
        made.SetCosts(resourcesHandler.GetSocialUseCosts());
        made.SetUseRandoms(socialUseRandom, rollUpRandoms: false);
        made.SetGuaranteedResource(resourcesHandler.mainResources.social);
        UpdateVisitHint();
        onHintCreated.Invoke();
        return made;
    }

    /// <summary>
    /// The hint follows the helps queued here, beside what one brings. Its buttons count helping hands, one a help, as
    /// the visit spends them: one help, and all that the visit's hands still allow, less the helps done and not yet
    /// answered.
    /// </summary>
    void UpdateVisitHint()
    {
        if (hint is not StockSocialHint shown || resourcesHandler.socialUseResultCost is not { } result)
            return;
        var left = resourcesHandler.visitSocialEnergy.amount - resourcesHandler.socialUsesAwaited;
        shown.SetProgressWithLabel(_socialUseQueueCount, result.delta, "", "", "");
        shown.UpdateExtractButtons(1, left - _socialUseQueueCount);
    }

    public WorldHintView? GetSocialUseHint() => null;
}
