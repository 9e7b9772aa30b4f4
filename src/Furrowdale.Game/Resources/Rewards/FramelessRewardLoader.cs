namespace Furrowdale.Resources;

/// <summary>Big rewards in centred rows. A loot box among them opens in place, and its contents join the rows.</summary>
public class FramelessRewardLoader : AbstractItemLoader
{
    const float FAN_STEP = 240;
    const float FAN_HEIGHT = 200;
    const float COVER_FADE = 0.3f;
    const float HURRY = 10;

    public readonly Signal<LootModel> lootAddedSignal = new();
    public readonly Signal<LootModel> lootRemovedSignal = new();

    readonly RewardRows<ResourceRewardBig> rows = new();
    readonly List<Tween> animations = [];

    /// <summary>Loot that is flying to a reward of its own kind, and is not yet part of that reward's amount.</summary>
    readonly List<(ResourceRewardBig target, LootModel loot)> arrivals = [];

    UiShape shadowPane = null!;
    ButtonExt coverButton = null!;
    bool isOpening;

    /// <summary>Counts the times that everything was called off, so that an opening can tell that it is too late.</summary>
    int epoch;

    public static UiNode Build(out FramelessRewardLoader loader, params ReadOnlySpan<Node?> behind)
    {
        loader = new() { itemType = "resource-reward-LARGE" };
        var cover = Ui.Shape(out loader.shadowPane, new(Color.Black)).Sized(6000).With(out loader.coverButton).Hidden();
        loader.coverButton.onClick.Add(loader.Hurry);
        loader.content = Ui.Box("Content", cover);
        return Ui.Box("Rewards", behind).Holding(loader.content).Sized(1200, 320).With(loader);
    }

    public override void DrawLoader()
    {
        RemoveItems();
        foreach (var loot in dataList)
        {
            var item = CreateItem(loot);
            itemArray.Add(item);
            rows.Add(item);
        }
        FitRows();
        foreach (var (item, position) in rows.places)
            item.Node.Position = position;
    }

    public override void RemoveItems()
    {
        Settle();
        base.RemoveItems();
        rows.Clear();
        foreach (var flying in content!.Children.Where(child => child != shadowPane.Node).ToList())
            flying.Destroy();
        shadowPane.Node.Active = false;
    }

    /// <summary>Calls off an opening, and makes the rewards what they would have been at its end.</summary>
    public void Settle()
    {
        (isOpening, epoch) = (false, epoch + 1);
        foreach (var (target, loot) in arrivals)
            target.ChangeAmount(loot.delta);
        arrivals.Clear();
        RemoveSpentLoot();
        foreach (var tween in animations.ToArray())
            tween.Kill();
        foreach (var item in itemArray.OfType<ResourceRewardBig>())
            item.SetAlpha(1);
    }

    /// <summary>Lets loot that is already among the data fly out of a box, or out of the middle.</summary>
    public async Task OnOpenLootBox(List<LootModel> loot, RewardLootBoxItem? box)
    {
        var started = epoch;
        isOpening = true;
        Cover();
        var emptyBox = box is { delta: < 1 } ? box : null;
        if (emptyBox != null)
            Vanish(emptyBox);
        // The rewards shown so far make way for the box's contents, rather than stand under them as they fan out and
        // find their places: they come back once the contents are there, or each as one of its own kind lands on it.
        List<ResourceRewardBig> shown = box == null ? [] : [.. itemArray.OfType<ResourceRewardBig>()];
        shown.ForEach(item => Track(item.canvasGroup.TweenAlpha(0, COVER_FADE)));
        var (lead, fanHeight) = shown.Count > 0 ? (COVER_FADE, box!.Node.Position.Y) : (0, FAN_HEIGHT);
        var boxPlaceTaken = false;
        List<Task> flights = [];
        foreach (var (index, entry) in loot.Index())
        {
            var target = box == null ? null : itemArray.OfType<ResourceRewardBig>().FirstOrDefault(Shows(entry));
            var item = CreateItem(entry);
            item.Node.Position = box?.Node.Position ?? default;
            if (lead > 0)
                item.SetAlpha(0);
            var flight = FanOut(item, new((index - (loot.Count - 1) / 2f) * FAN_STEP, fanHeight), lead);
            if (target != null)
                FlyToTarget(flight, item, entry, target, index);
            else
            {
                itemArray.Add(item);
                if (emptyBox == null || !TakeTheBoxsPlace(emptyBox, item))
                    rows.Add(item);
            }
            flights.Add(Track(flight));
        }
        await Task.WhenAll(flights);
        if (started != epoch)
            return;
        if (emptyBox != null)
            rows.Remove(emptyBox);
        FitRows();
        await Task.WhenAll(rows.places.Select(place => Track(place.item.Node.TweenPosition(place.position, 0.5f))));
        if (started != epoch)
            return;
        await Task.WhenAll(shown.Where(item => !item.IsDestroyed).Select(item => Track(Reappear(item))));
        if (started == epoch)
            await Uncover();

        // The first new reward takes the place of the emptied box; the others find places of their own.
        bool TakeTheBoxsPlace(RewardLootBoxItem box, ResourceRewardBig item)
        {
            if (boxPlaceTaken)
                return false;
            boxPlaceTaken = true;
            if (rows.Replace(box, item))
                return true;
            Logger.LogError($"[frameless_window] not found row of [RewardLootBoxItem] {box}");
            return false;
        }
    }

    static Func<ResourceRewardBig, bool> Shows(LootModel loot) => item => item.cost.resource == loot.resource;

    /// <param name="lead">How long the item waits unseen, while the rewards shown so far make way.</param>
    static Sequence FanOut(ResourceRewardBig item, Vector2 place, float lead) =>
        Tween
            .Sequence()
            .Wait(lead)
            .Call(() => item.SetAlpha(1))
            .Append(item.Node.TweenPosition(place, 0.2f))
            .Join(item.Node.TweenScale(1.1f, 0.2f))
            .Append(item.Node.TweenScale(1.4f, 0.1f))
            .Append(item.Node.TweenScale(1, 0.5f))
            .Wait(0.5f);

    static Tween Reappear(ResourceRewardBig item) => item.canvasGroup.TweenAlpha(1, COVER_FADE);

    ResourceRewardBig CreateItem(IRenderableItem loot)
    {
        var item = RenderItem(loot) as ResourceRewardBig ?? throw new InvalidOperationException("Item is null");
        item.Node.SetParent(content);
        item.named = item is not RewardLootBoxItem;
        item.DrawItem();
        ForwardSignals(item);
        if (item is RewardLootBoxItem box)
        {
            box.EnableOpenLootBox();
            box.onItemClickSignal.Add(_ => OnLootBoxClickHandler(box).Forget());
        }
        return item;
    }

    async Task OnLootBoxClickHandler(RewardLootBoxItem box)
    {
        if (isOpening)
            return;
        var started = epoch;
        isOpening = true;
        box.DecreaseAmount();
        var (splash, request) = (box.AnimateSplash(), box.SendOpenLootBoxCommand());
        var contents = await request;
        if (started == epoch)
            await splash;
        if (started != epoch)
        {
            // The window has closed in the meantime, and its opener has taken a list without these.
            contents.ForEach(loot => loot.Collect());
            return;
        }
        RemoveSpentLoot();
        foreach (var loot in contents.Where(loot => !dataList.Cast<LootModel>().Any(l => l.resource == loot.resource)))
        {
            dataList.Add(loot);
            lootAddedSignal.Invoke(loot);
        }
        await OnOpenLootBox(contents, box);
    }

    void RemoveSpentLoot()
    {
        foreach (var loot in dataList.Cast<LootModel>().Where(loot => loot.delta < 1).ToList())
        {
            dataList.Remove(loot);
            lootRemovedSignal.Invoke(loot);
        }
    }

    void Vanish(RewardLootBoxItem box)
    {
        itemArray.Remove(box);
        Track(
            Tween
                .Sequence()
                .Append(box.canvasGroup.TweenAlpha(0, COVER_FADE).WithEase(Ease.InBack))
                .Join(box.Node.TweenScale(0.5f, COVER_FADE).WithEase(Ease.InBack))
                .OnComplete(box.Node.Destroy)
        );
    }

    void FlyToTarget(Sequence flight, ResourceRewardBig item, LootModel loot, ResourceRewardBig target, int index)
    {
        arrivals.Add((target, loot));
        flight
            .Join(item.Node.TweenPosition(target.Node.Position, 0.5f).WithDelay(0.3f * index))
            .OnComplete(() =>
            {
                arrivals.Remove((target, loot));
                target.canvasGroup.KillTweens();
                target.SetAlpha(1);
                target.Node.SiblingIndex = content!.Children.Count - 1;
                loot.ShowNotification(new(target.Node.WorldPosition.X, target.Node.WorldPosition.Y), loot.delta);
                target.ChangeAmount(loot.delta);
                item.Node.Destroy();
            });
    }

    void Cover()
    {
        (shadowPane.Node.Active, shadowPane.Alpha, coverButton.Interactable) = (true, 0, false);
        shadowPane.Node.SiblingIndex = content!.Children.Count - 1;
        Track(shadowPane.TweenAlpha(0.7f, COVER_FADE).OnComplete(() => coverButton.Interactable = true));
    }

    Task Uncover()
    {
        if (!shadowPane.Node.Active)
        {
            isOpening = false;
            return Task.CompletedTask;
        }
        (shadowPane.Node.SiblingIndex, coverButton.Interactable) = (0, false);
        return Track(shadowPane.TweenAlpha(0, COVER_FADE).OnComplete(() => shadowPane.Node.Active = isOpening = false));
    }

    void Hurry() => animations.ForEach(tween => tween.TimeScale = HURRY);

    void FitRows() => UiNode.Sized(0, Math.Max(320, rows.count * RewardRows<object>.ROW_STEP));

    Task Track(Tween tween)
    {
        animations.Add(tween.WithId(RewardLootBoxItem.ANIMATION_ID).OnKill(() => animations.Remove(tween)));
        return tween.Finished;
    }
}
