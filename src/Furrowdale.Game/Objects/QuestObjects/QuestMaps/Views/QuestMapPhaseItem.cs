namespace Furrowdale.Quests.Objects;

/// <summary>The phase shown in the quest map window, in one of three faces: choose a chain, play it, claim its reward.</summary>
public class QuestMapPhaseItem : BaseRenderableItem
{
    QuestChainLoader questChainLoader = null!;
    DecorationTextLabel decorLabel = null!;
    UiNode decorNode = null!;
    QuestMapPhaseCompleteView rewardView = null!;
    UiNode faceArea = null!;
    QuestMapChainView? questChainView;
    QuestMapPhaseModel model = null!;
    RenderReady renderReady = null!;

    public QuestMapPhaseModel phaseModel => model;

    public override void Init(IRenderableItem wareModel)
    {
        model = (QuestMapPhaseModel)wareModel;
        base.Init(wareModel);
        useButtonCursor = false;
        questChainLoader.Init(QuestMapQuestChainModel.CHAIN_ITEM);
        questChainLoader.visible = false;
        rewardView.Init();
    }

    public override void DrawItem()
    {
        SetTitleText("");
        SetDescriptionText("");
        decorLabel.SetText("");
        decorNode.Active = true;
        if (model.isReadyToStart)
        {
            rewardView.visible = false;
            HideChainView();
            SetTitleText(model.name);
            decorLabel.SetText(model.startStateDescription);
            questChainLoader.visible = true;
            questChainLoader.Show(model.questChainModels);
        }
        else if (model.isReadyToGetReward)
        {
            SetTitleText(model.GetTitLeForActiveState());
            SetDescriptionText(model.completeStateShortDescription);
            decorNode.Active = false;
            HideChainView();
            questChainLoader.visible = false;
            rewardView.visible = true;
            rewardView.DrawView(model);
        }
        else
        {
            rewardView.visible = false;
            SetTitleText(model.GetTitLeForActiveState());
            SetDescriptionText(model.shortDescription);
            decorNode.Active = false;
            questChainLoader.visible = false;
            renderReady.Then(DrawChainView);
        }
    }

    public override void Clear() => renderReady.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        renderReady = Node.GetOrAdd<RenderReady>();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        model?.changeStateSignal.Add(ChangeStateHandler);
    }

    protected override void AfterRemovedFromStage()
    {
        model?.changeStateSignal.Remove(ChangeStateHandler);
        base.AfterRemovedFromStage();
    }

    void DrawChainView()
    {
        if (questChainView is not { IsDestroyed: false })
        {
            questChainView = Templates.Create<QuestMapChainView>();
            questChainView.Node.SetParent(faceArea);
            questChainView.UiNode.Stretch();
            questChainView.Init(model);
        }
        questChainView.visible = true;
        questChainView.DrawView();
    }

    void HideChainView() => questChainView?.visible = false;

    void ChangeStateHandler()
    {
        HideChainView();
        rewardView.visible = false;
        questChainLoader.visible = false;
        DrawItem();
        RefreshUI();
    }

    /// <summary>A phase with no short line to tell, as while its chain is chosen, gives the line's room to the rest.</summary>
    protected override void SetDescriptionText(string? text)
    {
        base.SetDescriptionText(text);
        description!.UiNode.Active = !string.IsNullOrEmpty(text);
    }

    /// <summary>
    /// The phase's question between two short lines, in a column that keeps clear of the sun standing at the top right
    /// of every phase's picture: a long question wraps rather than run under it.
    /// </summary>
    static UiNode Question(out DecorationTextLabel question)
    {
        var node = Ui.Box()
            .With(out question)
            .Holding(
                Kit.Divider().Sized(32, 4).With(out question.leftDecor),
                Kit.Text(out question.label, TextStyles.Heading),
                Kit.Divider().Sized(32, 4).With(out question.rightDecor)
            )
            .AsRow(Kit.GAP);
        question.label.textField.MaxWidth = QUESTION_WIDTH;
        return node;
    }

    /// <summary>The width of the question's text: the pictures' sun begins 260 units from their right edge.</summary>
    public const float QUESTION_WIDTH = QuestMapWindow.CONTENT_WIDTH - 2 * (260 + 20) - 2 * (32 + Kit.GAP);

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapPhaseItem")]
    Node Build() =>
        Kit.Column(
                8,
                Kit.Heading(out title).Sized(QuestMapWindow.CONTENT_WIDTH - 40, 0),
                Kit.Text(out description, TextStyles.Small).Sized(QuestMapWindow.CONTENT_WIDTH - 40, 0),
                Question(out decorLabel).Ref(out decorNode),
                Ui.Box(
                        "Face",
                        Kit.ScrollItems(
                                out questChainLoader,
                                QuestMapWindow.CONTENT_WIDTH - 40,
                                570,
                                Axis.Horizontal,
                                30
                            )
                            .Pin(Place.Top),
                        QuestMapPhaseCompleteView.Build(out rewardView).Stretch().Hidden()
                    )
                    .Sized(QuestMapWindow.CONTENT_WIDTH - 20, 570)
                    .Ref(out faceArea)
            )
            .Padded(new(10, 10));
}

/// <summary>The chains that a phase offers, side by side.</summary>
public class QuestChainLoader : ScrollableItemLoader;

/// <summary>A chain on offer: its picture, name and story, and the button that chooses it.</summary>
public class QuestMapChainItem : BaseRenderableItem
{
    ActionButton actionButton = null!;
    QuestMapQuestChainModel model = null!;

    public override void Init(IRenderableItem wareModel)
    {
        model = (QuestMapQuestChainModel)wareModel;
        base.Init(wareModel);
        actionButton.SetLabel(Translator.Translate("ui_select_chain"));
    }

    protected override string GetTitle() => model.name;

    protected override string? GetDescription() => model.description;

    protected override string? GetIconUrl() => model.iconUrl;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        actionButton.onClick.Add(OnSelect);
    }

    protected override void AfterRemovedFromStage()
    {
        actionButton.onClick.Remove(OnSelect);
        base.AfterRemovedFromStage();
    }

    void OnSelect()
    {
        if (model.phase.objectModel.isProcessing)
            return;
        model.Start();
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapChainItem")]
    Node Build() =>
        Kit.Card(
                Kit.Picture(out imageLoader, 270, 198),
                Kit.Heading(out title),
                Kit.Text(out description, TextStyles.Small).Sized(380, 96),
                Kit.Button(out actionButton, ButtonStyle.Green).Named("Choose")
            )
            .Sized(420, 530);
}

/// <summary>The face of a phase whose chain is done: the chain's reward picture and the button that claims it.</summary>
public class QuestMapPhaseCompleteView : UIComponent
{
    TextBox description = null!;
    ActionButton getRewardButton = null!;
    QuestChainRewardView rewardView = null!;
    QuestMapPhaseModel? phase;

    public override void Init()
    {
        base.Init();
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        rewardView.Init(true);
    }

    public void DrawView(QuestMapPhaseModel model)
    {
        phase = model;
        rewardView.LoadImage(model.activeQuestChainModel?.finalRewardImageUrl);
        rewardView.SetRewards(model.activeQuestChainModel?.GetFinalRewards() ?? []);
        rewardView.SetDescription(Translator.Translate("quest_map_reward_hint"));
        description.text = model.completeStateDescription;
        getRewardButton.enable = !model.objectModel.isProcessing;
    }

    protected override void AfterAddedToStage() => getRewardButton.onClick.Add(OnGetReward);

    protected override void AfterRemovedFromStage() => getRewardButton.onClick.Remove(OnGetReward);

    void OnGetReward() => phase?.GetChainReward();

    public static UiNode Build(out QuestMapPhaseCompleteView view)
    {
        view = new();
        return Kit.Column(
                20,
                QuestChainRewardView.Build(out view.rewardView, 300),
                Kit.Text(out view.description).Sized(900, 0),
                Kit.Button(out view.getRewardButton, ButtonStyle.Green, size: ButtonSize.Large).Named("Get reward")
            )
            .With(view);
    }
}

/// <summary>A chain's reward picture, shining once loaded if asked to; a tap lists the reward.</summary>
public class QuestChainRewardView : DailyBonusInteractiveImage
{
    ShineEffectView light = null!;
    bool requiredShine;

    protected override string rewardItemType => "resource-reward-with-x";

    /// <summary>Its hint has no title of its own: the chain's rewards and what they are for.</summary>
    public void Init(bool requiredShine)
    {
        Init("");
        this.requiredShine = requiredShine;
        onLoadComplete.Remove(OnLoaded);
        onLoadComplete.Add(OnLoaded);
        light.visible = false;
    }

    void OnLoaded() => light.visible = requiredShine;

    public static UiNode Build(out QuestChainRewardView view, float size)
    {
        var node = Ui.Box(
            "Reward",
            Kit.Rays(out var rays, size * 1.5f),
            Kit.ClickablePicture(out view, size).Named("Chain reward")
        );
        view.light = rays;
        return node.Sized(size);
    }
}
