namespace Furrowdale.Objects.Special;

/// <summary>How far a board is on the way to its bonus, how long the period lasts, and what the bonus holds.</summary>
public class OrderboardProgress : UIContainer
{
    const string REWARD_ITEM = "resource-reward-big";
    const float LEFTOVER_RISE = 80;

    // Between the holder's dashed edge and the rewards inside it.
    const float HOLDER_MARGIN = 28;

    ProgressBarFill progressBar = null!;
    TextBox timerTB = null!;
    SimpleItemLoader rewardView = null!;
    ImageLoader rewardHolder = null!;

    public int bonusOrderCount { get; set; }
    public bool isNeedRedraw => rewardView.GetItems().Count == 0;

    public int completedOrderCount
    {
        set
        {
            progressBar.SetText($"{value}/{bonusOrderCount}");
            SetProgress(bonusOrderCount > 0 ? (float)value / bonusOrderCount : 0, true);
        }
    }

    /// <summary>The countdown of the bonus period; it shows only while it runs.</summary>
    BaseTimer? shownTimer;

    public BaseTimer? timer
    {
        get => shownTimer;
        set
        {
            ListenTo(ref shownTimer, value, ListenToTimer);
            OnTimerTick();
        }
    }

    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, OnTimerTick);
        Listen(shown.stopSignal, OnTimerTick);
    }

    public static UiNode Build(out OrderboardProgress view)
    {
        view = new();
        var node = Kit.Row(
                20,
                Kit.Column(
                    6,
                    Kit.Text("ui_order_bonus", TextStyles.Heading),
                    Kit.Bar(out view.progressBar, 350),
                    Kit.Line(out view.timerTB, TextStyles.Small).Sized(350, 34)
                ),
                Kit.Row(
                        Kit.Picture(out view.rewardHolder, 0).IgnoreLayout().Stretch(),
                        Kit.Rewards(out view.rewardView, REWARD_ITEM)
                    )
                    .Padded(new(HOLDER_MARGIN, 0, HOLDER_MARGIN, 0))
                    .MinSized(320, 156)
            )
            .With(view);
        // The holder's frame goes round however many rewards the bonus has, rather than keeping its own shape.
        view.rewardHolder.preserveAspect = false;
        // Drawn at every opening: the same views are filled again.
        view.rewardView.keepsViews = true;
        return node;
    }

    public void LoadRewardHolder(string? url) => rewardHolder.LoadImage(url);

    public void SetRewards(List<CostModel> rewards) => rewardView.Show(rewards);

    public void SetProgress(float fraction, bool withAnimation)
    {
        (progressBar.animatedFill, progressBar.rollbackAnimationRequired) = (withAnimation, true);
        progressBar.animationDuration = fraction + 0.1f;
        progressBar.SetProgress(fraction);
    }

    /// <summary>Moves the shown items of the bonus into the container, and makes items above them for the rest of it.</summary>
    public List<BaseRenderableItem> CreateRewardsForAnimate(List<CostModel> bonus, Node container)
    {
        var shown = rewardView.GetItems();
        List<BaseRenderableItem> flying = [];
        List<CostModel> leftovers = [];
        foreach (var cost in bonus)
        {
            if (shown.Find(item => item is CostLineItem line && line.cost.resource == cost.resource) is { } reused)
            {
                shown.Remove(reused);
                reused.Node.SetParent(container, keepWorld: true);
                flying.Add(reused);
            }
            else if (leftovers.Find(other => other.resource == cost.resource) is { } same)
                same.delta += cost.delta;
            else
                leftovers.Add(cost);
        }

        var start = flying is [var first, ..]
            ? new(
                (first.Node.WorldPosition.X + flying[^1].Node.WorldPosition.X) / 2,
                first.Node.WorldPosition.Y + LEFTOVER_RISE
            )
            : rewardView.Node.WorldPosition;
        var spacing = Math.Min(leftovers.Count * 120 - 120, 300f / (leftovers.Count + 1));
        foreach (var (i, cost) in leftovers.Index())
        {
            var item = cost.Render(REWARD_ITEM)!;
            item.Node.SetParent(container);
            item.Node.WorldPosition = start + new Vector2(spacing * (i + 1 - (leftovers.Count + 1) / 2f), 0);
            item.DrawItem();
            flying.Add(item);
        }
        return flying;
    }

    // Said as the time left: a bare countdown under the count does not tell that the count starts again when it ends.
    void OnTimerTick() =>
        timerTB.text = timer is { running: true }
            ? $"{Translator.Translate("ui_time_left")}: {timer.GetTimeActiveFormat()}"
            : "";
}
