/*
 * Draws one research as a card, either in the carousel or in a group's row, with a stage bar and
 * an hourglass as its moving parts. The template method builds the nodes through ResearchCard,
 * Init then ties them to a model, and DrawItem may be repeated whenever that model changes. Every
 * look is worked out afresh from the flags of researchModel, so nothing drawn earlier needs to be
 * remembered. The group's item reuses the same card and drawing, but changes its scale, how it
 * answers a click and which signal asks for the detailed view.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A research's card in the carousel: its picture, how many stages are done, and whether it runs now.</summary>
[ItemView<ResearchModel>(ScrollResearchItem.ITEM_TYPE)]
public class ScrollResearchItem : BaseRenderableItem, IItemView<ResearchModel>
{
    public const string ITEM_TYPE = "research-scroll-item";
    const float LOCKED_GREY = 0.8f;

    public readonly Signal<ResearchModel> showDetailedViewSignal = new();

    protected ResearchModel researchModel = null!;
    protected CardFrame card = null!;
    UiNode supportIcon = null!;
    HourglassView hourglassView = null!;
    UiNode bgrGold = null!;
    UiNode bgrDefault = null!;
    ScrollResearchItemProgressView stageProgress = null!;
    bool _isActive;

    /// <summary>
    /// Forwards to the typed Init, so a model that is not a ResearchModel fails here with a cast
    /// exception.
    /// </summary>
    public override void Init(IRenderableItem model) => Init((ResearchModel)model);

    public virtual void Init(ResearchModel model)
    {
        // The assignment is evaluated before base.Init is entered, so overrides that read
        // researchModel, such as GetTitle, already find it there.
        base.Init(researchModel = model);
        bgrGold.Active = model.isGold;
        bgrDefault.Active = !model.isGold;
        InitProgressView();
    }

    public virtual void SetDefaultParams()
    {
        Node.Scale = new(0.91f);
        alpha = 1;
    }

    public void SetActive(bool value) => _isActive = value;

    public override void DrawItem()
    {
        base.DrawItem();
        SetDefaultParams();
        DrawState();
        DrawProgress();
    }

    /// <summary>
    /// Needs Init to have run, for it reads researchModel at once. It is called by DrawItem and
    /// again when the card comes on stage, so it must stay repeatable.
    /// </summary>
    public void DrawState()
    {
        icon!.visible = !researchModel.isLocked;
        description!.visible = researchModel.isUnlocked;
        // The support icon stands in for the description: just one of the two shows, depending on
        // isUnlocked.
        supportIcon.Active = !researchModel.isUnlocked;
        if (researchModel.researchInProgress)
            hourglassView.Animate();
        else
            hourglassView.Hide();
        RenderSupportIcon();
        // Gold outranks locked. A locked gold research gets card.locked = false, so it keeps its
        // gold ground and its Grey stays 0, though its picture is still hidden above, where
        // isLocked alone decides.
        card.locked = researchModel.isLocked && !researchModel.isGold;
        bgrDefault.Active = !researchModel.isGold && !card.locked;
        icon.image.Grey = card.locked ? LOCKED_GREY : 0;
    }

    public void DrawProgress()
    {
        // The bar goes once the index reaches the count: with 3 stages it shows for indexes 0 to 2
        // and is hidden at 3.
        stageProgress.visible = researchModel.stageIndex < researchModel.stagesCount;
        if (!stageProgress.visible)
            return;
        stageProgress.maxCount = researchModel.stagesCount;
        stageProgress.SetValue(researchModel.stageIndex, force: true);
    }

    public void InitProgressView() => stageProgress.Init();

    protected override string GetTitle() => researchModel.title;

    /// <summary>
    /// The index counts from zero and the text from one, capped at the last stage: of 3 stages,
    /// index 0 reads 1, index 2 reads 3, and index 3 still reads 3 rather than 4.
    /// </summary>
    protected override string? GetDescription() =>
        Translator.Translate(
            "ui_research_stage",
            new()
            {
                ["stage"] = $"{Math.Min(researchModel.stageIndex + 1, researchModel.stagesCount)}",
                ["count"] = $"{researchModel.stagesCount}",
            }
        );

    protected override string? GetIconUrl() => researchModel.iconUrl;

    /// <summary>
    /// Becoming the active view changes no looks here; it asks listeners to show the details of
    /// this research.
    /// </summary>
    protected override void DrawActiveView() => showDetailedViewSignal.Invoke(researchModel);

    protected override void DrawInactiveView() => _isActive = false;

    protected override void AfterAddedToStage() => DrawState();

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    void RenderSupportIcon()
    {
        // The old mark is destroyed first, or each redraw would lay another over it. ToArray takes
        // a copy, so that destroying a child cannot disturb the list being walked.
        foreach (var child in supportIcon.Children.ToArray())
            child.Destroy();
        // Locked is tested before completed, so it wins if both hold. If neither holds, the box is
        // left empty.
        if (researchModel.isLocked)
            supportIcon.AddChild(Kit.Icon("ui_icon_question_mark", 80).Sized(80, 100).Pin(Place.Center).Faded(0.4f));
        else if (researchModel.isCompleted)
            supportIcon.AddChild(Kit.Icon("ui_icon_complete", 110).Sized(110, 70).Pin(Place.Center, 78, -85));
    }

    /// <summary>For templates: the card, on a gold or a plain ground.</summary>
    protected UiNode ResearchCard(float width, float height) =>
        Kit.Card(
                out card,
                Ui.Box(
                        Ui.Shape(Shapes.Card with { Fill = Palette.Gold.Lighter(0.45f) }).Stretch(6).Ref(out bgrGold),
                        Ui.Shape(Shapes.Card).Stretch(6).Ref(out bgrDefault)
                    )
                    .IgnoreLayout()
                    .Stretch()
                    .NoHits(),
                Kit.Heading(out title),
                Ui.Box(
                        Kit.Picture(out imageLoader, 84),
                        Ui.Box("Support").Stretch().Ref(out supportIcon),
                        HourglassView.Build(out hourglassView).Pin(Place.TopRight, -8, -8)
                    )
                    .Sized(150, 84),
                Kit.Line(out description, TextStyles.Small),
                ResearchProgressView.Build(out stageProgress, width - 60, 24)
            )
            // Narrow side margins leave a two-word name such as "Loom patterns" the card's width at full size.
            .Padded(new(10, 18, 10, 22))
            .Sized(width, height)
            .Hittable();

    [Template("Prefabs/Items/ResearchCenter/ScrollResearchItem")]
    Node Build() => ResearchCard(270, 256);
}

/// <summary>A research in a group's row. A locked one opens nothing, and says what would open it.</summary>
[ItemView<ResearchModel>(ScrollResearchGroupItem.ITEM_TYPE)]
public class ScrollResearchGroupItem : ScrollResearchItem
{
    /// <summary>
    /// Hides the inherited constant rather than changing it: ScrollResearchItem.ITEM_TYPE still
    /// asks for the carousel's card.
    /// </summary>
    public new const string ITEM_TYPE = "research-group-scroll-item";

    public readonly Signal<ResearchModel> showDetailedView = new();

    public override void SetDefaultParams()
    {
        Node.Scale = Vector2.One;
        alpha = 1;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // The lock is copied at drawing time, and the click handler reads this copy. When a
        // research is unlocked, the item must be drawn again before a click opens it.
        clickEventEnabled = !researchModel.isLocked;
    }

    protected override void OnMouseClickHandler()
    {
        // Returning before the base handler keeps a locked item from raising onClick as well as
        // showDetailedView. For an unlocked one, onClick is raised first.
        if (!clickEventEnabled)
        {
            researchModel.TellWhatOpensIt();
            return;
        }
        base.OnMouseClickHandler();
        showDetailedView.Invoke(researchModel);
    }

    /// <summary>
    /// Left empty so that becoming active does not raise the inherited showDetailedViewSignal; in a
    /// row, a click opens the details instead.
    /// </summary>
    protected override void DrawActiveView() { }

    // As wide as a card of the carousel, so that a long name keeps the size of its neighbours' names.
    [Template("Prefabs/Items/ResearchCenter/ScrollResearchGroupItem")]
    Node Build() => ResearchCard(270, 256);
}

/// <summary>A small bar of stages, with pale marks between them.</summary>
public class ScrollResearchItemProgressView : ResearchProgressView
{
    /// <summary>
    /// Marks stand only between stages, not at the ends: a bar 200 wide with a count of 4 gets them
    /// at 50, 100 and 150. A count of 0 or 1 gives no marks, so the division by count is never
    /// reached with zero, and the maximum is still at least 1.
    /// </summary>
    public override void CreateMilestone(int count)
    {
        maximum = Math.Max(1, count);
        for (var i = 1; i < count; i++)
            milestoneContainer.AddChild(
                Ui.Shape(new(Color.FromRgb(0xfff0cd), 0))
                    .Sized(4, 15)
                    .PivotAt(Place.Center)
                    .Pin(Place.Left, UiNode.Width / count * i, 0)
            );
    }
}

/// <summary>An hourglass that turns over now and then while its research runs.</summary>
public class HourglassView : UIComponent
{
    static readonly Vector3 rotationEndValue = new(0, 0, -180);

    UiNode hourglassIcon = null!;
    Tween? sequence;

    public static UiNode Build(out HourglassView view)
    {
        view = new();
        return Kit.Icon("ui_icon_hourglass", 56).Ref(out view.hourglassIcon).Hidden().With(view);
    }

    public void Animate()
    {
        hourglassIcon.Active = true;
        // Each redraw of a running research calls this, so a sequence already turning is kept;
        // starting anew would begin its wait again. One round is a wait of 3 and a half turn of 2,
        // so 5 in all.
        sequence ??= Tween
            .Sequence()
            .Wait(3)
            .Append(hourglassIcon.TweenRotation(rotationEndValue.Z, 2))
            .WithLoops(-1, LoopMode.Restart)
            .WithTarget(this);
    }

    /// <summary>
    /// May be called when nothing was animated: the icon is hidden and the rest is skipped.
    /// </summary>
    public void Hide()
    {
        hourglassIcon.Active = false;
        if (sequence == null)
            return;
        hourglassIcon.Rotation = 0;
        sequence.Kill();
        // Must be cleared after the kill, or Animate would keep the dead sequence and the
        // hourglass would stand still next time.
        sequence = null;
    }

    /// <summary>
    /// Ends the looping sequence along with the view, so that it does not go on turning a destroyed
    /// icon.
    /// </summary>
    protected override void OnDestroyed() => Hide();
}
