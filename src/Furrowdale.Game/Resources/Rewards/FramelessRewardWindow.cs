namespace Furrowdale.Resources;

/// <summary>Big rewards on a burst of light, with a button to take them and perhaps one to share the news.</summary>
[Window(FramelessRewardWindowModel.TYPE)]
public class FramelessRewardWindow : FramelessWindow
{
    protected FramelessRewardLoader rewardLoader = null!;
    protected RewardShineEffectView shine = null!;
    protected TextBox messageTB = null!;
    protected UiNode messageBackground = null!;

    ShareButton shareButton = null!;
    ActionButtonBig getButton = null!;

    const float MESSAGE_WIDTH = 1000;

    protected FramelessRewardWindowModel windowModel => (FramelessRewardWindowModel)model;

    // Before the draw: the list tells of the loot it takes in as it draws.
    protected override void AfterModelSet()
    {
        Listen(windowModel.onHeaderChange, ChangeHeader);
        Listen(getButton.onClick, Close);
        Listen(shareButton.onClick, OnShareClick);
        Listen(rewardLoader.lootAddedSignal, OnLootAdded);
        Listen(rewardLoader.lootRemovedSignal, OnLootRemoved);
    }

    protected override void DrawContent()
    {
        rewardLoader.Show(windowModel.rewards);
        ChangeHeader();
        shine.Show();
        DrawButton();
        DrawMessage(windowModel.rewardMessage);
        windowModel.rewardMessage = null;
    }

    protected void DrawMessage(string? text)
    {
        (messageTB.text, messageBackground.Active) = (text, !string.IsNullOrEmpty(text));
        messageTB.BalanceLines(MESSAGE_WIDTH);
    }

    protected void DrawButton() => (shareButton.visible, getButton.visible) = (windowModel.shareModel != null, true);

    protected void HideButtons() => shareButton.visible = getButton.visible = false;

    // Before the opener hears of the closing, so that the list holds whatever was still in the air.
    protected override void OnRemovedFromStage()
    {
        rewardLoader.Settle();
        base.OnRemovedFromStage();
    }

    protected override void AfterRemovedFromStage() => shine.Hide();

    void OnLootAdded(LootModel loot) => windowModel.rewards.Add(loot);

    void OnLootRemoved(LootModel loot) => windowModel.rewards.Remove(loot);

    /// <summary>For templates: the window, with anything that stands in the place of the rewards.</summary>
    protected UiNode RewardLayout(params ReadOnlySpan<Node?> boxes) =>
        Kit.FramelessWindow(
            1240,
            0,
            FramelessRewardLoader.Build(out rewardLoader, [RewardShineEffectView.Build(out shine), .. boxes]),
            Kit.Plate(Kit.HintText(out messageTB, TextStyles.Light))
                .Padded(new(36, 10))
                .Do(_ => messageTB.textField.MaxWidth = MESSAGE_WIDTH)
                .Ref(out messageBackground),
            Kit.Row(
                    Kit.Button(out shareButton, ButtonStyle.Blue),
                    Kit.Button(out getButton, alias: "ui_button_get_reward")
                )
                .Sized(0, 88)
        );

    void ChangeHeader()
    {
        var fileId = windowModel.headerId ?? Library.Instance.config.shareWindowHeaderFileId;
        (header as RewardHeader)?.SetHeaderImage(fileId > 0 ? Library.Instance.GetFileUrl(fileId) : null);
    }

    void OnShareClick()
    {
        windowModel.shareModel?.ShareAction(windowModel.rewards);
        Close();
    }

    [Template("Prefabs/Windows/FramelessWindow/FramelessRewardWindow")]
    Node Build() => RewardLayout();
}

/// <summary>A closed box, out of which a tap lets the rewards fly.</summary>
[Window(FramelessInteractiveRewardWindowModel.TYPE)]
public class FramelessInteractiveRewardWindow : FramelessRewardWindow
{
    protected const float BOX_SIZE = 280;
    const float NOD_PAUSE = 0.9f;

    protected InteractiveImageLoader closedBoxImage = null!;
    bool boxShut;

    protected FramelessInteractiveRewardWindowModel boxModel => (FramelessInteractiveRewardWindowModel)model;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(closedBoxImage.onLoadComplete, OnLoadImageHandler);
        // The rewards must stay within reach without the picture.
        Listen(closedBoxImage.image.onLoadErrorCallback, ShowPlainBox);
    }

    protected override void DrawContent()
    {
        // A box that has nothing to say of itself says how it opens: the rewards come only at a tap.
        DrawMessage(
            string.IsNullOrEmpty(boxModel.rewardMessage)
                ? Translator.Translate("ui_tap_to_open")
                : boxModel.rewardMessage
        );
        HideButtons();
        boxShut = false;
        shine.Show();
        rewardLoader.Show(null);
        closedBoxImage.canvasGroup.KillTweens();
        StopNodding();
        closedBoxImage.visible = true;
        closedBoxImage.ClearImage();
        if (string.IsNullOrEmpty(boxModel.closedImageFileUrl))
            ShowPlainBox();
        else
            closedBoxImage.LoadImage(boxModel.closedImageFileUrl);
        DrawOpenBoxImage();
    }

    protected virtual void DrawOpenBoxImage() { }

    protected virtual void CloseOpenBox() => FadeAway(closedBoxImage);

    protected static void FadeAway(UIContainer box) =>
        box.canvasGroup.TweenAlpha(0, 0.1f).WithDelay(1).OnComplete(() => box.visible = false);

    protected override void AfterRemovedFromStage()
    {
        StopNodding();
        base.AfterRemovedFromStage();
    }

    void ShowPlainBox()
    {
        closedBoxImage.image.SetImage(UIAssets.GetFrame("ui_icon_gift"));
        OnLoadImageHandler();
    }

    void OnLoadImageHandler()
    {
        closedBoxImage.SetAlpha(0);
        closedBoxImage.canvasGroup.TweenAlpha(1, 0.2f);
        Listen(closedBoxImage.onClick, OnBoxClick);
        boxShut = true;
        Nod();
    }

    // Until it is tapped, the box squashes and springs back now and then, so that it reads as something to open.
    void Nod()
    {
        var box = closedBoxImage.Node;
        Tween
            .Sequence()
            .Wait(NOD_PAUSE)
            .Append(box.TweenScale(new Vector2(1.12f, 0.88f), 0.18f).WithEase(Ease.OutQuad))
            .Append(box.TweenScale(Vector2.One, 0.5f).WithEase(Ease.OutBack))
            .WithTarget(box)
            .WithLoops(Tween.Forever);
    }

    void StopNodding()
    {
        closedBoxImage.Node.KillTweens();
        closedBoxImage.Node.Scale = Vector2.One;
    }

    // The box opens at the first tap once its picture shows.
    void OnBoxClick()
    {
        if (!boxShut)
            return;
        boxShut = false;
        StopNodding();
        DrawMessage(null);
        CloseOpenBox();
        rewardLoader.data = boxModel.rewards;
        rewardLoader.OnOpenLootBox(boxModel.rewards, null).Forget();
        DrawButton();
    }

    [Template("Prefabs/Windows/FramelessWindow/FramelessInteractiveRewardWindow")]
    Node Build() => RewardLayout(Kit.ClickablePicture(out closedBoxImage, BOX_SIZE));
}

[Window(FramelessInteractiveRewardWithOpenBoxWindowModel.TYPE)]
public class FramelessInteractiveRewardWithOpenBoxWindow : FramelessInteractiveRewardWindow
{
    ImageLoader openBoxImage = null!;

    protected override void DrawOpenBoxImage()
    {
        openBoxImage.canvasGroup.KillTweens();
        openBoxImage.visible = false;
        openBoxImage.Reload(boxModel.openedImageFileUrl);
    }

    protected override void CloseOpenBox()
    {
        (closedBoxImage.visible, openBoxImage.visible) = (false, true);
        openBoxImage.SetAlpha(1);
        FadeAway(openBoxImage);
    }

    [Template("Prefabs/Windows/FramelessWindow/FramelessInteractiveRewardWithOpenBoxWindow")]
    Node Build() =>
        RewardLayout(Kit.ClickablePicture(out closedBoxImage, BOX_SIZE), Kit.Picture(out openBoxImage, BOX_SIZE));
}
