namespace Furrowdale.Resources;

// Rewards that are shown in a window before they are credited.
public partial class ResourcesHandler
{
    const int ORDER_NOTIFICATION_STEP = 300;
    const int ORDER_WINDOW_DELAY = 700;

    /// <summary>The beat between the last line of an order's pay told on its card and a window that covers the board.</summary>
    const int AFTER_THE_PAY = 100;

    /// <summary>Done once every line of the last order's pay has set out from its card, and a beat more.</summary>
    public Task orderPayTold { get; private set; } = Task.CompletedTask;

    /// <summary>Shows the lines, merged, and credits them when the window closes. No lines give no window.</summary>
    public FramelessRewardWindowModel? ProcessDropWindowLoot(IReadOnlyCollection<Cost>? costs, string? message = null)
    {
        if (GetLootModelsForLoot(costs, false) is not { Count: > 0 } loot)
            return null;
        var window = new FramelessRewardWindowModel(loot) { rewardMessage = message };
        window.closeSignal.AddOnce(() => loot.ForEach(entry => entry.Collect()));
        ui.ShowWindow(window, isModal: true);
        return window;
    }

    public FramelessRewardWindowModel? ProcessDropWindowLoot(
        Dictionary<string, List<Cost>> costs,
        string? message = null
    ) => ProcessDropWindowLoot(FilterResourcesForLoot(costs), message);

    /// <summary>Shows the lines in a chest that the player opens; then they fall at the avatar.</summary>
    public FramelessRewardWindowModel? ProcessDropInteractiveWindowLoot(
        IReadOnlyCollection<Cost>? costs,
        string? message,
        string? closedImageFileUrl,
        string? openedImageFileUrl
    )
    {
        if (GetLootModelsForLoot(costs, true) is not { Count: > 0 } loot)
            return null;
        var window = new FramelessInteractiveRewardWithOpenBoxWindowModel(loot)
        {
            rewardMessage = message,
            closedImageFileUrl = closedImageFileUrl,
            openedImageFileUrl = openedImageFileUrl,
        };

        // A loot box may be opened in the window, and then only the window's own list is right.
        var dropped = loot.Exists(entry => entry.resource is LootBoxResource) ? loot : CreateLootModels(costs, true);
        window.closeSignal.AddOnce(() => DispatchDropLootSignal(dropped, DropLootPosition.AVATAR));
        ui.ShowWindow(window, isModal: true);
        return window;
    }

    /// <summary>An order's common rewards, which are credited at once, and its rare and random ones, shown in a window.</summary>
    public static (List<Cost> common, List<Cost> windowed) SplitOrderRewards(
        int rareRewardResourceId,
        Dictionary<string, List<Cost>> positiveCosts
    )
    {
        var isRare = (positiveCosts.GetValueOrDefault("orderboard_rewards") ?? []).ToLookup(line =>
            line.resource_id == rareRewardResourceId
        );
        return (
            [.. isRare[false]],
            [.. isRare[true], .. positiveCosts.GetValueOrDefault("orderboard_random_rewards") ?? []]
        );
    }

    /// <summary>Credits an order's common rewards at once, and shows its rare and random ones a moment later.</summary>
    public Task<FramelessRewardWindowModel?> ProcessDropOrderLoot(
        IReadOnlyCollection<Cost> common,
        UntoldReward? windowed,
        Point? notificationPosition
    )
    {
        UpdateCommonOrderRewards(common, notificationPosition);
        return DropWindowOrderRewards(windowed);
    }

    public void UpdateCommonOrderRewards(IEnumerable<Cost>? rewards, Point? point)
    {
        var lines = MergeCostsForLoot(rewards ?? []);
        if (lines.Count > 0)
        {
            var told = new TaskCompletionSource();
            Ticker.SetTimeout(told.SetResult, (lines.Count - 1) * ORDER_NOTIFICATION_STEP + AFTER_THE_PAY);
            orderPayTold = told.Task;
        }
        foreach (var (index, line) in lines.Index())
        {
            if (GetResource(line.resource_id) is not { } resource)
            {
                Logger.LogError($"Drop orderboard resource error. Resource id {line.resource_id} not found");
                continue;
            }
            var text = resource.GetUpdateNotificationText(line.delta);
            Ticker.SetTimeout(
                () => ui.ShowNotificationWithIcon(text, resource.iconUrl, notificationColor, point),
                index * ORDER_NOTIFICATION_STEP
            );
            UpdateResourceArray([line]);
        }
    }

    Task<FramelessRewardWindowModel?> DropWindowOrderRewards(UntoldReward? rewards)
    {
        var window = new TaskCompletionSource<FramelessRewardWindowModel?>();
        if (rewards is null)
            window.SetResult(null);
        else
            Ticker.SetTimeout(() => window.SetResult(ShowUntold(rewards)), ORDER_WINDOW_DELAY);
        return window.Task;
    }

    /// <summary>
    /// Shows the rewards that the last scene had still to show, one window after the other. Those of a passed milestone
    /// wait in its own handler.
    /// </summary>
    public void ShowUntoldRewards() =>
        ShowUntold(
            new Queue<UntoldReward>(UntoldReward.Of(userData.player.id).Where(reward => reward.milestones is null))
        );

    /// <summary>Keeps back from the login's amounts what the last scene had still to show: its windows credit them.</summary>
    void HoldBackUntoldRewards()
    {
        foreach (var reward in UntoldReward.Of(userData.player.id))
        foreach (var line in reward.costs)
            GetResource(line.resource_id)?.UpdateAmount(-line.delta, false);
    }

    void ShowUntold(Queue<UntoldReward> rewards)
    {
        if (!rewards.TryDequeue(out var reward))
            return;
        WindowBaseModel? window =
            reward.boardId is { } id && userData.locationHandler.GetObjectInstance(id) is BaseOrderboardModel board
                ? board.ShowUntoldBonus(reward)
                : ShowUntold(reward);
        if (window is null)
            ShowUntold(rewards);
        else
            window.closeSignal.AddOnce(() => ShowUntold(rewards));
    }

    FramelessRewardWindowModel? ShowUntold(UntoldReward rewards)
    {
        var window = ProcessDropWindowLoot([.. rewards.costs]);
        if (window is null)
            rewards.Told();
        else
            rewards.ToldBy(window);
        return window;
    }

    /// <param name="action">What follows the window, such as trying on the outfit that was found.</param>
    public void ShowResourceCollectWindow(ResourceCollectWindowModel windowModel, IAction? action = null)
    {
        windowModel.action = action;
        ui.ShowWindow(windowModel, ignoreIfQueued: true);
    }
}
