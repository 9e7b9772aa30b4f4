/*
 * Shows the rewards of a VIP level just reached and hands them over once the window is closed. The
 * model holds the loot; the window draws the costs in it, and its button does no more than close.
 * The handing over hangs on AfterWindowClosed, so it does not depend on the button being the way
 * out.
 */
namespace Furrowdale.Shop;

/// <summary>A VIP level just reached, whose rewards fall as loot when the window has closed.</summary>
public class VipLevelUpWindowModel(
    VipLevelModel vipLevelModel,
    List<LootModel> loot,
    GetRewardsCommand getRewardsCommand
) : WindowBaseModel("vip_level_up")
{
    public override string? headerText { get; set; } = $"{vipLevelModel.level}";
    public VipLevelModel vipLevelModel { get; } = vipLevelModel;
    /// <summary>
    /// Taken from the loot on each read, in the same order, so what is shown matches what
    /// GetRewards receives.
    /// </summary>
    public List<CostModel> rewards => loot.ConvertAll(piece => piece.cost);

    /// <summary>
    /// Compares the models themselves and not their levels, so two windows for level-ups stay
    /// distinct even when their contents match.
    /// </summary>
    public override bool IsSameWindow(WindowBaseModel other) => other == this;

    protected override void AfterWindowClosed() => getRewardsCommand.GetRewards(loot);
}

[Window("vip_level_up")]
public class VipLevelUpWindow : BaseWindow<VipLevelUpWindowModel>
{
    ContextImagePreview contextImage = null!;
    VipRewardLoader rewardLoader = null!;
    VipBonusBigLoader bonusLoader = null!;
    ActionButtonLarge actionButton = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        rewardLoader.Init("resource-reward-big");
        rewardLoader.keepsViews = true;
        // Registered in Init and not in DrawContent, so that drawing the content again does not
        // add another listener.
        ListenForLife(actionButton.onClick, Close);
    }

    /// <summary>
    /// DrawContent later casts this header to WindowArtHeader to give it the level's picture, so a
    /// header of another kind would go without one.
    /// </summary>
    protected override void InitHeader() => header = Templates.Create<VipLevelUpHeader>();

    protected override void DrawContent()
    {
        var level = windowModel.vipLevelModel;
        (header as WindowArtHeader)?.SetHeaderImage(level.windowHeaderUrl);
        contextImage.SetContextImage(level.windowBackgroundUrl);
        bonusLoader.DrawView(level);
        rewardLoader.Show(windowModel.rewards);
    }

    [Template("Prefabs/Windows/VipLevelUpWindow")]
    Node Build() =>
        Kit.Window(
            1140,
            0,
            Ui.Box(
                    Kit.Scenery(out contextImage, 1000, 380),
                    Kit.Column(
                        16,
                        VipBonusLoader.Build(out bonusLoader, TextStyles.Heading),
                        VipRewardLoader.Build(out rewardLoader, TextStyles.Heading)
                    )
                )
                .Sized(1000, 380),
            Kit.Button(out actionButton, alias: "ui_btn_get_reward")
        );
}

/// <summary>The level's number under its badge.</summary>
public class VipLevelUpHeader : WindowArtHeader
{
    [Template("Prefabs/View/VipLevelUpHeader")]
    Node Build() => ArtRibbon(Palette.Purple);
}
