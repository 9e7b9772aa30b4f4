namespace Furrowdale.Seasons;

/// <summary>The chest of the month's reward, closed until it is tapped.</summary>
public class ExtraRewardView : UIComponent
{
    /// <summary>The chest has been opened: the rewards are to be drawn.</summary>
    public readonly Signal getRewardSignal = new();

    public ActionButton getRewardButton = null!;
    public BaseButton chestButton = null!;
    public bool chestState { get; private set; }
    public string? firstState { get; private set; }
    public string? secondState { get; private set; }

    ImageLoader chestImage = null!;
    TextBox chestLabel = null!;
    UiNode chestTarget = null!;
    Tween? tween;

    public void Init(string? closedUrl, string? openedUrl)
    {
        base.Init();
        (firstState, secondState) = (closedUrl, openedUrl);
        chestButton.onClick.Add(OpenChest);
        chestImage.onLoadComplete.Add(OnPictureLoaded);
        getRewardButton.SetText(Translator.Translate("ui_btn_get_reward"));
        chestLabel.text = Translator.Translate("daily_bonus_open_chest");
    }

    public void ShowClosed()
    {
        tween?.Kill();
        chestState = false;
        chestButton.interactable = false;
        chestLabel.alpha = 0;
        getRewardButton.visible = false;
        chestImage.LoadImage(firstState);
    }

    void OpenChest()
    {
        if (chestState)
            return;
        chestState = true;
        tween?.Kill();
        chestButton.interactable = false;
        chestImage.LoadImage(secondState);
        getRewardSignal.Invoke();
        getRewardButton.visible = true;
        Tween.To(() => chestLabel.alpha, value => chestLabel.alpha = value, 0, 0.5f).WithTarget(chestLabel);
    }

    /// <summary>The opened chest stands large; the closed one comes forward, bounces, wobbles and waits for a tap.</summary>
    void OnPictureLoaded()
    {
        var chest = chestImage.Node;
        tween?.Kill();
        if (chestState)
        {
            chest.Scale = new(OPEN_SCALE);
            return;
        }
        chest.Scale = new(0.5f);
        var target = chestTarget.WorldRect.Center;
        var rise = chestTarget.WorldRect.Height * 0.4f;
        tween = Tween
            .Sequence()
            .Append(chest.TweenWorldPosition(target, 2))
            .Join(chest.TweenScale(1, 2))
            .Append(chest.TweenScale(new Vector2(1.3f, 0.5f), 0.3f))
            .Append(chest.TweenScale(new Vector2(0.8f, 1.1f), 0.3f))
            .Join(chest.TweenWorldPosition(target + new Vector2(0, rise), 0.3f))
            .Append(chest.TweenScale(new Vector2(1.3f, 0.5f), 0.3f))
            .Join(chest.TweenWorldPosition(target, 0.3f))
            .Append(chest.TweenScale(1, 0.3f))
            .Append(chest.TweenRotation(9, 0.1f))
            .Append(chest.TweenRotation(-9, 0.1f))
            .Append(chest.TweenRotation(0, 0.1f))
            .Append(Tween.To(() => chestLabel.alpha, value => chestLabel.alpha = value, 1, 0.5f))
            .Call(() => chestButton.interactable = true)
            .WithTarget(chest);
    }

    protected override void AfterRemovedFromStage()
    {
        tween?.Kill();
        tween = null;
        base.AfterRemovedFromStage();
    }

    /// <summary>The chest's size, closed: that of the chest beside the days, where it waited for the seventh.</summary>
    public const float CHEST_SIZE = 200;

    const float OPEN_SCALE = 1.15f;

    /// <summary>The chest's picture, as it stands once it has come forward.</summary>
    public UiNode chest => chestImage.UiNode;

    /// <summary>The chest and its label, what it held under them, and the button that takes it.</summary>
    public static UiNode Build(out ExtraRewardView view, UiNode rewards)
    {
        view = new();
        return Kit.Column(
                12,
                Ui.Box("Target", Kit.Picture(out view.chestImage, CHEST_SIZE).Pin(Place.Center))
                    .Ref(out view.chestTarget)
                    .Sized(CHEST_SIZE + 140, CHEST_SIZE * OPEN_SCALE + 20)
                    .AsButton(out view.chestButton),
                Kit.Line(out view.chestLabel, TextStyles.Heading),
                rewards,
                Kit.Button(out view.getRewardButton, ButtonStyle.Green).Hidden()
            )
            .With(view);
    }
}
