namespace Furrowdale.Quests.Objects;

/// <summary>A quest of a phase quest set: it tells the commentators once its reward has been taken.</summary>
[ItemView<PhaseQuestSetModel>("phase-quest-set-item")]
public class PhaseQuestSetItem : QuestSetItem
{
    public override void Init(QuestSetModel quest)
    {
        base.Init(quest);
        useButtonCursor = false;
    }

    protected override string GetConditionItemType() => "phase-quest-set-condition-item";

    /// <summary>The phase set's window has no chest to fly to: the reward is only asked for.</summary>
    protected override void HandleButtonClick() => model.HandlePanelItemClick();

    protected override void QuestChangeHandler()
    {
        DrawItem();
        if (!model.isArchived)
            return;
        messageSignal.Invoke(QuestSetAction.ACTION_QUEST_COMPLETE);
        DispatchNeedRefreshSignal();
    }

    [Template("Prefabs/Items/PhaseQuestSet/PhaseQuestSetItem")]
    Node Build() => Frame(new PhaseQuestSetRewardView());
}

/// <summary>What a phase quest pays, as "+" amounts under a title, and a tick once it has been paid.</summary>
public class PhaseQuestSetRewardView : QuestSetRewardView
{
    UiNode tickImage = null!;
    TextBox title = null!;

    public override void Init(QuestSetModel quest)
    {
        base.Init(quest);
        title.visible = tickImage.Active = false;
        title.text = $"{Translator.Translate("ui_phase_quest_set_reward")}:";
    }

    public void SetTitleVisible(bool on) => title.visible = on;

    protected override string GetItemType() => "phase-quest-set-reward-item";

    protected override void DrawRewards()
    {
        base.DrawRewards();
        title.visible = true;
        tickImage.Active = false;
    }

    protected override void DrawExpiredState()
    {
        base.DrawExpiredState();
        title.visible = tickImage.Active = false;
    }

    protected override void DrawArchivedState()
    {
        rewardLoader.Clear();
        stateTF.visible = title.visible = false;
        tickImage.Active = true;
    }

    public override UiNode Build(out QuestSetRewardView view)
    {
        view = this;
        return Ui.Box(
                "Rewards",
                Kit.Column(6, Kit.Line(out title, TextStyles.Caption), Kit.ItemRow(out rewardLoader, 14))
                    .Pin(Place.Center),
                Kit.Line(out stateTF, TextStyles.Number).Pin(Place.Center),
                Kit.Icon(UITextureNames.ui_icon_tick_with_stroke, 76).Ref(out tickImage).Pin(Place.Center)
            )
            .Sized(200, 110)
            .With(this);
    }
}

/// <summary>A reward of a phase quest: its resource's icon and its amount, with a plus.</summary>
[ItemView<CostModel>("phase-quest-set-reward-item")]
public class PhaseQuestSetRewardItem : BaseRenderableItem<CostModel>
{
    public CostModel? costModel { get; private set; }

    public override void Init(CostModel cost)
    {
        base.Init(cost);
        costModel = cost;
    }

    /// <summary>The amount, and the icon beside it that tells tokens from coins.</summary>
    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetIconUrl(GetIconUrl());
    }

    protected override string GetTitle() => $"+{costModel?.delta ?? 0}";

    protected override string? GetIconUrl() => costModel?.iconURL;

    [Template("Prefabs/Items/PhaseQuestSetRewardItem")]
    Node Build() =>
        Kit.Row(
            2,
            Kit.Picture(out imageLoader, 40).Named("Icon"),
            Kit.Line(out title, TextStyles.Outlined(34, Palette.WoodDark))
        );
}

/// <summary>A condition of a phase quest: once done it keeps its title and buttons, and shows no tick.</summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class PhaseQuestSetConditionItemBase : QuestSetConditionItemBase
{
    public new const string ITEM_TYPE = "phase-quest-set-condition-item";

    public override void RenderCompleteState() { }

    [Template(FOLDER + nameof(PhaseQuestSetConditionItemBase))]
    Node Build() => Row(new QuestSetButtonContainer());
}

[ItemView<ConditionResourceModel>(PhaseQuestSetConditionItemBase.ITEM_TYPE)]
public class PhaseQuestSetConditionResourceItem : PhaseQuestSetConditionItemBase
{
    [Template(FOLDER + nameof(PhaseQuestSetConditionResourceItem))]
    Node Build() => Row(new QuestSetResourceButtonContainer());
}

[ItemView<ConditionResourceGiveModel>(PhaseQuestSetConditionItemBase.ITEM_TYPE)]
public class PhaseQuestSetConditionResourceGiveItem : PhaseQuestSetConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(PhaseQuestSetConditionResourceGiveItem))]
    Node Build() => Row(new QuestSetGiveButtonContainer());
}
