/*
 * Shows the rewards of a trading point as a caption over a row of four slots: experience, town
 * experience, coins and a chest. Build creates the view and fills its fields, so it has to run
 * before Init, which gives each slot its icon and texts and hides all four. DrawTownRewards or
 * DrawExploringRewards then sets the amounts and reveals the slots it uses. Neither hides a slot
 * again.
 */
namespace Furrowdale.Trading;

/// <summary>What a trip pays: experience, town points and coins, and a chest of things unknown.</summary>
public class TradingPointRewardView : UIComponent
{
    CaravanRewardView expRewardView = null!;
    CaravanRewardView coinRewardView = null!;
    FakeRewardView townExpRewardView = null!;
    FakeRewardView fakeReward = null!;
    TextBox label = null!;

    /// <summary>
    /// Asked of TownPointModel at each read, not kept; Init reads it three times.
    /// </summary>
    public TownExperienceResourceData townEX => TownPointModel.GetPointResourceData();

    public override void Init()
    {
        base.Init();
        label.text = Translator.Translate("ui_window_reward") + ":";
        var config = Library.Instance.config;
        expRewardView.Init(Library.Instance.GetResourceData(config.experienceResourceId));
        coinRewardView.Init(Library.Instance.GetResourceData(config.basicResourceId));
        townExpRewardView.Init(UIAssets.GetFrame(townEX.iconTexture), townEX.name, townEX.description);
        fakeReward.Init(
            UIAssets.GetFrame(UITextureNames.ui_icon_trading_map_chest),
            Translator.Translate("ui_fake_reward_name"),
            Translator.Translate("ui_fake_reward_description")
        );
        expRewardView.visible = coinRewardView.visible = townExpRewardView.visible = fakeReward.visible = false;
    }

    public void DrawTownRewards(int exp, int townExp, int coins)
    {
        Show(expRewardView, exp);
        Show(townExpRewardView, townExp);
        Show(coinRewardView, coins);
        // The chest gets an amount of 0, since its contents are not known here.
        Show(fakeReward, 0);
    }

    public void DrawExploringRewards(int coins)
    {
        Show(fakeReward, 0);
        Show(coinRewardView, coins);
    }

    /// <summary>
    /// Sets the amount before DrawItem, so that the slot is drawn with the new number, and reveals
    /// it last.
    /// </summary>
    static void Show(CaravanRewardView view, int amount)
    {
        view.SetAmount(amount);
        view.DrawItem();
        view.visible = true;
    }

    public static UiNode Build(out TradingPointRewardView view)
    {
        view = new();
        return Kit.Column(
                6,
                Kit.Line(out view.label, TextStyles.Caption).Sized(TradingPointBaseItem.WIDTH - 40, 32),
                Kit.Row(
                    16,
                    CaravanRewardView.Build(out view.expRewardView),
                    FakeRewardView.Build(out view.townExpRewardView),
                    CaravanRewardView.Build(out view.coinRewardView),
                    FakeRewardView.Build(out view.fakeReward)
                )
            )
            .With(view);
    }
}
