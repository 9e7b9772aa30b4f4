/*
 * Chooses a face from the phase's state: ready to start, ready to give its reward, or anything
 * else, which counts as in play. Init binds the model and prepares the chain list and reward view,
 * then DrawItem clears the texts and shows the face that fits. The view of a chain in play is made
 * only when first needed, and its drawing waits on renderReady. A change of the model's state
 * hides the faces and runs DrawItem again.
 */
namespace Furrowdale.Objects.QuestObjects;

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
        // The cast means that only a QuestMapPhaseModel can be shown; any other model throws here.
        // The field is set before the base call, so code run from there already sees the new
        // model.
        model = (QuestMapPhaseModel)wareModel;
        base.Init(wareModel);
        useButtonCursor = false;
        questChainLoader.Init(QuestMapQuestChainModel.CHAIN_ITEM);
        questChainLoader.visible = false;
        rewardView.Init();
    }

    public override void DrawItem()
    {
        // Texts are emptied first because each branch sets only those it uses; the start face, for
        // one, sets no description.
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
            // Drawing the chain waits for renderReady, while the titles and the visibility of the
            // other faces are settled at once.
            renderReady.Then(DrawChainView);
        }
    }

    /// <summary>
    /// Drops a chain drawing that is still waiting, so it does not run on an item already cleared.
    /// </summary>
    public override void Clear() => renderReady.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Set on creation, ahead of DrawItem and Clear, which both use it without a null check.
        renderReady = Node.GetOrAdd<RenderReady>();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // The item can reach the stage before Init has given it a model, hence the null check on a
        // field declared non-null.
        Listen(model?.changeStateSignal, ChangeStateHandler);
    }

    void DrawChainView()
    {
        // Made on first use, or again if it was destroyed. Init runs only for a new view; later
        // draws keep its quest items and just refresh them.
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
        // The faces share one area, so all three are hidden before DrawItem brings back the one
        // that fits the new state. RefreshUI comes last, when the texts and visibility are final.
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
        // The limit makes a long question wrap. QUESTION_WIDTH takes 2 × (260 + 20) = 560 units
        // off the content width, the same on both sides so that the text stays centred, and then a
        // 32 unit line and a gap for each side.
        question.label.textField.MaxWidth = QUESTION_WIDTH;
        return node;
    }

    /// <summary>The width of the question's text: the pictures' sun begins 260 units from their right edge.</summary>
    public const float QUESTION_WIDTH = QuestMapWindow.CONTENT_WIDTH - 2 * (260 + 20) - 2 * (32 + Kit.GAP);

    /// <summary>
    /// The chain list and the reward view lie in the same face area, where DrawChainView later adds
    /// the chain view, so they are told apart only by visibility. The reward view therefore starts
    /// hidden.
    /// </summary>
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
