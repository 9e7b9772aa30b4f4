namespace Furrowdale.Trading;

/// <summary>
/// The two layers of the target window: the row of finds to look for, and the finds with the pick applied,
/// under a button that goes back to the row.
/// </summary>
public class TargetRewardContainer : UIContainer
{
    public const float FLY_TIME = 0.4f;
    public const float BACK_TIME = 0.7f;

    TargetRewardLoader targetLoader = null!;
    ExploringRewardsView rewardLoader = null!;
    ActionButton changeResourceButton = null!;
    UiNode targetContainer = null!;
    UiNode rewardContainer = null!;
    int cachedPage = 1;

    /// <summary>The player has picked a target in this window.</summary>
    public readonly Signal pickSignal = new();

    public TargetExploringModel? model { get; set; }
    public bool rewardSelected { get; private set; }

    /// <summary>The carousel opens on the page where the window was last closed.</summary>
    public IReadOnlyList<TargetRandomCostModel> data
    {
        set
        {
            targets = value;
            targetLoader.data = value;
            targetLoader.currentPageNumber = cachedPage;
            targetLoader.DrawLoader();
        }
    }

    IReadOnlyList<TargetRandomCostModel> targets = [];

    public override void Init()
    {
        base.Init();
        targetLoader.Init(TargetResourceReward.ITEM_TYPE);
        ListenForLife(targetLoader.showRewardProbability, DrawRewardView);
        rewardLoader.Init();
        changeResourceButton.SetLabel(Translator.Translate("ui_button_change"));
        ListenForLife(changeResourceButton.onClick, OnChangeResourceButtonHandler);
    }

    public void ChangeLayerVisibility(bool rewardVisibility, bool buttonVisibility)
    {
        HideTargetLoader(rewardVisibility, animate: false);
        changeResourceButton.visible = buttonVisibility;
    }

    /// <summary>Shows the reward layer when the flag is set, the row otherwise; the shown one fades in.</summary>
    public void HideTargetLoader(bool flag, bool animate)
    {
        // The row lets go of its cards while it is out of sight: it is dealt again, on the same page, on its return.
        var rowReturns = !flag && !targetContainer.Active;
        if (flag && targetContainer.Active)
            cachedPage = Math.Max(1, targetLoader.currentPageNumber);
        rewardContainer.Active = flag;
        targetContainer.Active = !flag;
        if (rowReturns && targets is [_, ..])
            data = targets;
        if (!animate)
            return;
        var shown = (flag ? rewardContainer : targetContainer).GetOrAdd<UiGroup>();
        shown.Opacity = 0;
        shown.TweenAlpha(1, 0.7f);
    }

    /// <summary>The centre find is picked: the chances are drawn with it, and its icon flies to its line.</summary>
    public void DrawRewardView(TargetResourceReward item)
    {
        if (model is not { } site)
            return;
        site.UpdateTargetRewardsProbability(0);
        rewardLoader.Init(site.GetRewards(), sortEnabled: false);
        site.UpdateTargetRewardsProbability(item.cost.resourceId);
        rewardSelected = true;
        HideTargetLoader(true, animate: true);
        pickSignal.Invoke();
        if (rewardLoader.GetTargetItemVector(item.cost) is { } end && item.GetVector() is { } from)
        {
            var copy = targetLoader.CreateFlyIcon(rewardContainer);
            if (copy != null)
            {
                copy.Node.WorldPosition = from;
                copy.Node.TweenScale(0.44f, FLY_TIME);
                copy.Node.TweenWorldPosition(end, FLY_TIME)
                    .OnComplete(() =>
                    {
                        rewardLoader.TargetItemAnimateComplete();
                        copy.Node.Destroy();
                    });
                return;
            }
        }
        rewardLoader.TargetItemAnimateComplete();
    }

    /// <summary>Back to the row: the target is cleared and the chances stand for no worker until the next change.</summary>
    public void OnChangeResourceButtonHandler()
    {
        if (model is not { } site)
            return;
        var from = targetLoader.activeItemCost is { } cost ? rewardLoader.GetTargetItemVector(cost) : null;
        rewardLoader.TargetItemAnimateComplete();
        site.UpdateByWorkerAmount(0);
        site.UpdateTargetRewardsProbability(0);
        rewardSelected = false;
        HideTargetLoader(false, animate: true);
        var copy = targetLoader.CreateFlyIcon(UiNode);
        if (copy == null || from == null || targetLoader.GetActiveItemVector() is not { } end)
        {
            copy?.Node.Destroy();
            return;
        }
        // The find's icon flies back from its line to the middle of the row.
        targetLoader.SetActiveItemIconVisible(false);
        copy.Node.Scale = new(0.4f, 0.4f);
        copy.Node.WorldPosition = from.Value;
        copy.Node.TweenScale(0.87f, BACK_TIME);
        copy.Node.TweenWorldPosition(end, BACK_TIME)
            .OnComplete(() =>
            {
                targetLoader.SetActiveItemIconVisible(true);
                copy.Node.Destroy();
            });
    }

    /// <summary>The window closes: the page is kept for the next opening, the pick is not.</summary>
    public void Reset()
    {
        if (targetContainer.Active)
            cachedPage = Math.Max(1, targetLoader.currentPageNumber);
        targets = [];
        targetLoader.Clear();
        rewardSelected = false;
        ChangeLayerVisibility(rewardVisibility: false, buttonVisibility: true);
    }

    public static UiNode Build(out TargetRewardContainer view, out ExploringRewardsView rewards)
    {
        view = new();
        var node = Ui.Box(
                Kit.Carousel(out view.targetLoader, 760, 340, TargetRewardLoader.SHIFT_FROM_CENTER)
                    .Ref(out view.targetContainer),
                Kit.Column(
                        10,
                        ExploringRewardsView.Build(out view.rewardLoader),
                        Kit.Button(out view.changeResourceButton, ButtonStyle.Yellow)
                    )
                    .Ref(out view.rewardContainer)
                    .Hidden()
            )
            .Sized(760, 340)
            .With(view);
        rewards = view.rewardLoader;
        return node;
    }
}
