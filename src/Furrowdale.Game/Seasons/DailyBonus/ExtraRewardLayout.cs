namespace Furrowdale.Seasons;

/// <summary>The month's extra reward: the chest that comes forward, opens at a tap, and lays out what it held.</summary>
public class ExtraRewardLayout : UIComponent
{
    /// <summary>The player has taken the rewards.</summary>
    public readonly Signal onGetRewardSignal = new();

    DailyBonusExtraRewardLoader loader = null!;
    ExtraRewardView chestView = null!;

    public void Init(DailyBonusConfig? config)
    {
        base.Init();
        loader.Init();
        chestView.Init(config?.extraRewardWaitingImageFileUrl, config?.extraRewardActiveImageFileUrl);
        chestView.getRewardSignal.Add(loader.DrawRewards);
        chestView.getRewardButton.onClick.Add(onGetRewardSignal.Invoke);
    }

    public void Show(List<LootModel> loot)
    {
        loader.SetData(loot);
        chestView.ShowClosed();
    }

    public static UiNode Build(out ExtraRewardLayout view, float width)
    {
        view = new();
        return ExtraRewardView
            .Build(out view.chestView, DailyBonusExtraRewardLoader.Build(out view.loader, width))
            .Sized(width, 640)
            .With(view);
    }
}
