namespace Furrowdale.Resources;

/// <summary>A title over a row of rewards.</summary>
public class RewardsView : UIComponent
{
    public SimpleItemLoader rewardsLoader = null!;
    public TextBox titleTB = null!;

    public void SetTitle(string? title) => titleTB.text = title;

    public virtual void DrawView(IReadOnlyList<CostModel>? costs) => rewardsLoader.Show(costs);
}

/// <summary>Rewards over a remark, which gives way to a claim button once they are earned.</summary>
public class RewardsViewBig : RewardsView
{
    public readonly Signal claimRewardSignal = new();
    public ActionButton claimRewardButton = null!;
    public TextBox label = null!;

    public void DrawDescription(string? text) => label.text = text;

    public void DrawClaimRewardState()
    {
        (claimRewardButton.visible, label.visible) = (true, false);
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        claimRewardButton.Highlight(-1);
    }

    protected override void AfterAddedToStage() => Listen(claimRewardButton.onClick, OnClaim);

    void OnClaim()
    {
        claimRewardButton.enable = false;
        claimRewardSignal.Invoke();
    }
}

/// <summary>A strip of big rewards; a few stand in the middle.</summary>
public class RewardItemLoader : ScrollableItemLoader<BaseRenderableItem, LootModel>
{
    public const string ITEM_TYPE = "resource-reward-big";
    const int MOST_CENTERED = 5;

    public TextBox? titleTF;

    public void SetTitleText(string? text) => titleTF?.text = text;

    public override void DrawLoader()
    {
        isCentered = data.Count <= MOST_CENTERED;
        base.DrawLoader();
        ResetScrollPosition();
    }
}

/// <summary>The surface behind a row of rewards.</summary>
public class RewardLoaderBackground : UIContainer
{
    DecorationOrnamentView decoration = null!;

    public override void Init() => DecorationVisible(false);

    public void DecorationVisible(bool value) => decoration.visible = value;

    [Template("Prefabs/View/RewardLoaderBackground")]
    Node Build() => Ui.Shape(Shapes.Panel, Kit.Ornament(out decoration).OnCorner(Place.Top).Hidden()).Sized(347, 77);
}

/// <summary>An icon and an amount, which can be struck through.</summary>
public class ResourceAmountView : UIComponent
{
    public TextBox textLabel = null!;
    public ImageLoader icon = null!;
    public UiNode line = null!;

    public void DrawView(string text, string? iconUrl)
    {
        SetText(text);
        icon.Reload(iconUrl);
    }

    public void SetText(string text) => textLabel.text = text;

    public void DrawCrossedLabel() => line.Active = true;
}
