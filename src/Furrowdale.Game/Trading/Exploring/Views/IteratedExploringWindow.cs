namespace Furrowdale.Trading;

/// <summary>
/// The exploring window of a site that wears out: a counter of the trips left, the dealt costs with a button that deals
/// them anew, and, once the site is broken, the repair in place of the finds.
/// </summary>
[Window(ObjectType.TYPE_ITERATED_EXPLORING)]
public class IteratedExploringWindow : ExploringWindow
{
    IteratedCounterView counter = null!;
    UiNode previewContainer = null!;
    TextBox previewTitle = null!;
    TextBox previewDescription = null!;
    BaseButton _changeCostButton = null!;
    UiNode costContainer = null!;

    /// <summary>Deals the start or repair costs anew.</summary>
    public BaseButton changeCostButton => _changeCostButton;

    IteratedExploringModel iterated => (IteratedExploringModel)target;

    public override bool upgradeVisible => iterated.HasUpgrade() && !iterated.isBroken;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        counter.Init();
        previewContainer.Active = false;
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        if (target is not IteratedExploringModel site)
            throw new InvalidOperationException($"The iterated exploring window cannot show {target.GetType().Name}.");
        Listen(site.changeCostsSignal, OnChangeCostHandler);
        Listen(_changeCostButton.onClick, OnChangeCostsClick);
        counter.SetCounterData(site.counterData, site.iterationCount);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        DrawPreviewDescription();
        counter.iterationLeft = iterated.iterationLeft;
    }

    /// <summary>The broken site's title and text, over the repair; hidden while the site has trips left.</summary>
    void DrawPreviewDescription()
    {
        previewTitle.text = iterated.brokenPreviewTitle;
        previewDescription.text = iterated.brokenPreviewDescription;
        previewContainer.Active = iterated.isBroken;
    }

    protected override void DrawIdleView()
    {
        base.DrawIdleView();
        SetCostContainerVisible(true);
    }

    protected override void DrawBusyView()
    {
        base.DrawBusyView();
        SetCostContainerVisible(false);
    }

    protected override void InitCostContainer()
    {
        costsLoader.SetTitleVisibility(false);
        base.InitCostContainer();
    }

    protected override void DrawCosts() => costsLoader.Show(iterated.GetStartCosts());

    protected override void DrawRewards()
    {
        base.DrawRewards();
        rewardLoader.UiNode.Active = !iterated.isBroken;
    }

    /// <summary>A repair takes exactly its number of workers; a trip at least one.</summary>
    protected override void UpdateStartExploringButton() =>
        startExploringButton.enable = iterated.isBroken
            ? characterSelector.GetSelectedWorkerCount() == iterated.workerCapacity
            : characterSelector.HasSelectedWorkers() && !iterated.isBusy;

    protected override void OnObjectStateChange()
    {
        if (iterated.isBusy || iterated.isFull)
            Close();
        else
            DrawWindow();
    }

    protected override void OnCostsChange()
    {
        costsLoader.RefreshItems();
        base.OnCostsChange();
    }

    void SetCostContainerVisible(bool visible)
    {
        costContainer.Active = visible;
        _changeCostButton.visible = visible && !iterated.changeCostDisabled;
    }

    void OnChangeCostHandler()
    {
        iterated.UpdateByWorkerAmount(characterSelector.GetSelectedWorkerCount());
        DrawCosts();
    }

    void OnChangeCostsClick() => iterated.ChangeCosts();

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/IteratedExploringWindow")]
    Node BuildIterated() =>
        Layout(
            besideStage: IteratedCounterView.Build(out counter),
            details:
            [
                Kit.Column(10, Kit.Heading(out previewTitle), Kit.Text(out previewDescription, TextStyles.Caption))
                    .Ref(out previewContainer),
                ExploringRewardsView.Build(out rewardLoader),
                Kit.Row(
                        16,
                        Kit.Costs(out costsLoader, "cost-item-with-amount"),
                        Kit.IconButton(out _changeCostButton, UITextureNames.ui_button_refresh, ButtonStyle.Blue, 72)
                    )
                    .Ref(out costContainer),
            ]
        );
}

/// <summary>
/// A figure that is as tall as the trips left: a head, one body segment for each trip and a footer with "2/5" on it.
/// It looks spent once no trip is left.
/// </summary>
public class IteratedCounterView : UIContainer
{
    const int MAX_SEGMENTS = 12;

    ImageLoader head = null!;
    ImageLoader footer = null!;
    TextBox counterText = null!;
    readonly ImageLoader[] segments = new ImageLoader[MAX_SEGMENTS];
    IIteratedCounter? data;
    int maxCount;
    bool loaded;

    public int iterationLeft
    {
        get;
        set
        {
            field = value;
            if (loaded)
                ChangeImageCycle();
        }
    }

    public string text => counterText.text;

    public int shownSegments => segments.Count(segment => segment.Node.Active);

    public void SetCounterData(IIteratedCounter? counterData, int count)
    {
        (data, maxCount) = (counterData, Math.Min(count, MAX_SEGMENTS));
        if (data != null)
            _ = footer.LoadImage(Library.Instance.GetFileUrl(data.footer_id));
        InitCounter();
        loaded = true;
    }

    /// <summary>Gives the figure a body segment for each trip of a full counter; those beyond it stay empty.</summary>
    void InitCounter()
    {
        for (var index = 0; index < MAX_SEGMENTS; index++)
            if (index < maxCount && data != null)
                _ = segments[index].LoadImage(Library.Instance.GetFileUrl(data.body_part_id));
            else
                segments[index].ClearImage();
        ChangeImageCycle();
    }

    /// <summary>Shows a segment for each trip left, and the living or the spent head.</summary>
    public void ChangeImageCycle()
    {
        var active = iterationLeft > 0;
        if (data != null)
            _ = head.LoadImage(Library.Instance.GetFileUrl(active ? data.active_head_id : data.inactive_head_id));
        counterText.text = $"{iterationLeft}/{maxCount}";
        for (var index = 0; index < MAX_SEGMENTS; index++)
            segments[index].Node.Active = index < iterationLeft && index < maxCount;
    }

    public static UiNode Build(out IteratedCounterView view)
    {
        view = new();
        var body = new Node?[MAX_SEGMENTS];
        for (var index = MAX_SEGMENTS - 1; index >= 0; index--)
            body[MAX_SEGMENTS - 1 - index] = Kit.Picture(out view.segments[index], 64, 22);
        return Kit.Column(
                0,
                Kit.Picture(out view.head, 72, 56),
                Kit.Column(0, body),
                Ui.Box(
                    Kit.Picture(out view.footer, 96, 40),
                    Kit.Line(out view.counterText, TextStyles.Outlined(24, Palette.WoodDark))
                )
            )
            .With(view);
    }
}
