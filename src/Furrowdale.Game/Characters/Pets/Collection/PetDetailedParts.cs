namespace Furrowdale.Characters.Looks;

// The parts of the pet's detailed view.

/// <summary>Takes the camera to the pet's house.</summary>
public class PetHomeButton : BaseButton;

/// <summary>Takes the camera to the building where the pet works.</summary>
public class PetWorkingButton : BaseButton;

/// <summary>The pet's coins within its level, with the level on a medal.</summary>
public class PetExperienceProgressBar : BaseProgressBar
{
    public UiNode icon = null!;
    public TextBox levelTB = null!;

    public void Init(int level, int current, int minimum, int maximum, bool withAnimation)
    {
        (this.maximum, this.minimum) = (maximum, minimum);
        SetValue(current, force: true);
        levelTB.text = $"{level}";
        DrawText(current);
        if (withAnimation)
            icon.Scale = new(1.3f);
        if (withAnimation)
            icon.TweenScale(1, 0.3f);
    }

    protected override void DrawText(int? originalValue) =>
        barFill.SetText(maximum == minimum ? Translator.Translate("ui_progress_bar_max_level") : $"{value}");

    public static UiNode Build(out PetExperienceProgressBar bar, float width)
    {
        var node = Kit.Progress(out bar, width, 44, Palette.Premium);
        var medal = Kit.Medal(72, Kit.Line(out bar.levelTB, TextStyles.Number)).Pin(Place.Left, -30);
        bar.icon = medal;
        return Ui.Box("PetExperience", node.Stretch(new(20, 14, 0, 14)), medal).Sized(width, 72);
    }
}

/// <summary>What a meal costs, and what it brings.</summary>
public class FeedCostsView : UIComponent
{
    public CostItemLoader supplyCostsLoader = null!;
    public SupplyRewardView supplyRewardsLoader = null!;

    public Signal refreshSignal => supplyCostsLoader.refreshSignal;

    TextBox titleTB = null!;

    public override void Init()
    {
        supplyCostsLoader.Init("feed-cost-item");
        titleTB.text = $"{Translator.Translate("ui_pet_supply_costs_need")}:";
        supplyRewardsLoader.Init();
    }

    public void DrawCosts(List<CostModel> costs) => supplyCostsLoader.Show(costs);

    public void DrawRewards(List<RandomCostModel> rewards) => supplyRewardsLoader.DrawReward(rewards);

    public static UiNode Build(out FeedCostsView view)
    {
        view = new();
        return Kit.Column(
                12,
                Kit.Row(
                    20,
                    Kit.Heading(out view.titleTB),
                    Kit.Costs(out view.supplyCostsLoader, "feed-cost-item", titled: false)
                ),
                SupplyRewardView.Build(out view.supplyRewardsLoader)
            )
            .With(view);
    }
}

/// <summary>The rewards of a meal, the certain pet coins first.</summary>
public class SupplyRewardView : UIComponent
{
    public TextBox titleTB = null!;
    public SimpleItemLoader randomRewardLoader = null!;

    public override void Init()
    {
        titleTB.text = $"{Translator.Translate("ui_pet_supply_bonus")}:";
        randomRewardLoader.Init(RandomRewardItem.ITEM_TYPE);
    }

    /// <summary>One meal: each chance as it stands, without a helper's multiplier.</summary>
    public void DrawReward(List<RandomCostModel> rewards)
    {
        rewards.ForEach(reward => reward.probabilityMultiplier = 1);
        randomRewardLoader.Show(rewards);
        foreach (var item in randomRewardLoader.GetItems().OfType<RandomRewardItem>())
            item.UpdateProbability(animateProgress: true, animateDelta: false);
    }

    public static UiNode Build(out SupplyRewardView view)
    {
        view = new();
        // Close-set, so that three chances leave the heading its full size.
        return Kit.Row(
                14,
                Kit.Heading(out view.titleTB),
                Kit.Rewards(out view.randomRewardLoader, RandomRewardItem.ITEM_TYPE, 8)
            )
            .With(view);
    }
}

/// <summary>The pet coins of a meal, which always come; their picture is the item's own.</summary>
[ItemView<PetCoinCostModel>(RandomRewardItem.ITEM_TYPE)]
public class PetcoinRewardItem : RandomRewardItem
{
    public string name { get; private set; } = "";

    public override void Init(RandomCostModel cost)
    {
        Init(null!, cost, isFractionProbability: false);
        name = Translator.Translate("pet_xp");
    }

    public override void DrawItem() => UpdateProbability(false, false);

    protected override string? GetIconUrl() => null;

    [Template("Prefabs/Items/PetcoinRewardItem")]
    Node Build() => OddsDial(Kit.Icon("ui_icon_pet_xp", 66));
}
