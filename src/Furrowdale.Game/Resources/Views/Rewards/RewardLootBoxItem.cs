/*
 * Shows a loot box among rewards and lets it be opened in place. A click on the button only raises
 * onItemClickSignal; whoever listens starts the opening with SendOpenLootBoxCommand and awaits the
 * loot it yields. The button is hidden by Init, so EnableOpenLootBox has to come after it. Opening
 * leaves the shown amount alone: DecreaseAmount is a separate call.
 */
namespace Furrowdale.Resources;

/// <summary>A loot box among rewards, with a button that opens one on the spot.</summary>
[ItemView<CostModel>("loot-box-resource-reward-big", size: 110)]
[ItemView<CostModel>("loot-box-resource-reward-LARGE", size: 180)]
public class RewardLootBoxItem : ResourceRewardBig
{
    public const string ANIMATION_ID = "RewardLootBoxItemAnimation";

    public readonly Signal<RewardLootBoxItem> onItemClickSignal = new();

    ShineEffectView animationLight = null!;
    ImageLoader splashImage = null!;
    ActionButtonExtraSmall useButton = null!;
    NotificationCircle amountView = null!;

    /// <summary>The contents of the box that is being opened; null while none is.</summary>
    public Task<List<LootModel>>? sendLootBoxPromise { get; private set; }

    LootBoxResource box => (LootBoxResource)resourceModel;

    public override void Init(CostModel cost, int? iconSize = null)
    {
        base.Init(cost, iconSize);
        animationLight.Show();
        splashImage.alpha = 0;
        useButton.onClick.Add(OnClickHandler);

        // Only a list that takes the contents over may have its boxes opened: see EnableOpenLootBox.
        useButton.visible = false;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        splashImage.LoadImage(box.splashImageUrl);
    }

    /// <summary>
    /// Writes to the counter instead of the description line, which this template does not build. A
    /// delta of 2 shows "2"; a delta of 1 hides the counter.
    /// </summary>
    public override void RefreshAmount()
    {
        amountView.titleTF.text = $"{delta}";
        amountView.visible = delta > 1;
    }

    public void EnableOpenLootBox() => useButton.visible = true;

    public void DisableOpenLootBox() => useButton.visible = false;

    public void DecreaseAmount() => ChangeAmount(-1);

    /// <summary>
    /// Fades and grows the splash together: halfway, alpha is 0.5 and scale 0.75. Without a splash
    /// picture the task is already complete, so an awaiting caller goes straight on.
    /// </summary>
    public Task AnimateSplash() =>
        string.IsNullOrEmpty(box.splashImageUrl)
            ? Task.CompletedTask
            : Tween
                .Between(0, 1, 1, value => (splashImage.alpha, splashImage.Node.Scale) = (value, new(1.5f * value)))
                .WithTarget(this)
                .OnComplete(() => splashImage.alpha = 0)
                .Finished;

    public Task<List<LootModel>> SendOpenLootBoxCommand()
    {
        if (sendLootBoxPromise != null)
            throw new InvalidOperationException("Loot box is opened");
        var contents = new TaskCompletionSource<List<LootModel>>();
        // The listener and the stored task are in place before the box is told to open, so a
        // signal raised during that call is not missed.
        box.animateOpenSignal.AddOnce(loot =>
        {
            // Cleared before SetResult, which may run the awaiting code at once; that code could
            // then open the next box without hitting the exception above.
            sendLootBoxPromise = null;
            contents.SetResult(loot);
        });
        sendLootBoxPromise = contents.Task;
        box.OpenFromRewardHandler();
        return contents.Task;
    }

    void OnClickHandler()
    {
        if (sendLootBoxPromise == null && delta > 0)
            onItemClickSignal.Invoke(this);
    }

    [Template("Prefabs/Items/Resource/RewardLootBoxItem")]
    Node Build() =>
        BigIcon(110, Kit.Rays(out animationLight, 260), Kit.Button(out useButton, ButtonStyle.Orange, "ui_btn_open"))
            .Holding(Kit.Picture(out splashImage, 240).NoHits(), Kit.Counter(out amountView));
}
