namespace Furrowdale.Hud;

/// <summary>Congratulates on a level: first the rewards, then, if there are any, the discoveries.</summary>
[Window("level_up")]
public class LevelUpWindow : UnlockedItemWindow
{
    private const int MOST_WITHOUT_SCROLLING = 16;
    private const int ROOMY_COLUMNS = 7;
    private const float FADE_TIME = 0.35f;
    private const float PULSE_TIME = 0.25f;

    // As wide as the longest list that does not scroll; a shorter one stands in its middle.
    private const float LIST_WIDTH = 1510;

    // The window is as wide as the list with its arrows.
    private const float ACROSS = LIST_WIDTH + 2 * Kit.ARROW_ROOM;

    private ShineEffectView rewardShineEffectView = null!;
    private TextBox rewardTitle = null!;
    private ActionButtonLarge actionButton = null!;
    private Arrows unlockedArrows = null!;
    private UiNode unlockedContainer = null!;
    private WholeItemStrip unlockedContainerScroll = null!;
    private UiGroup canvasGroupRewardItems = null!;
    private UiGroup canvasGroupUnlockedItems = null!;
    private Tween? fade;
    private UiNode frame = null!;
    private UiNode pages = null!;
    private UiNode discoveries = null!;
    private float listWidth = LIST_WIDTH;

    private LevelUpWindowModel windowModel => (LevelUpWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        itemTypeValue = "resource-reward-LARGE";
        base.Init(config);
        ListenForLife(actionButton.onClick, OnActionButtonClick);
        ListenForLife(unlockedArrows.showPreviousPage, PreviousPage);
        ListenForLife(unlockedArrows.showNextPage, NextPage);
    }

    protected override void InitHeader() => header = Templates.Create<LevelUpHeader>();

    protected override void DrawContent()
    {
        FitAcross();
        ((LevelUpHeader)header!).SetLevel(windowModel.level);
        DrawRewards(windowModel.rewards);
        // As on the other bursts of light, each reward says under its amount what it is.
        foreach (var item in rewardLoader.GetItems().OfType<ResourceRewardBig>())
        {
            item.named = item is not RewardLootBoxItem;
            item.DrawItem();
        }
        rewardShineEffectView.Show();
        (canvasGroupRewardItems.Opacity, canvasGroupRewardItems.TakesHits) = (1, true);
        canvasGroupUnlockedItems.Node.Active = false;
        shareButton.visible = windowModel.shareSignal.hasListeners;
        SetTexts("ui_window_reward", "ui_button_get_reward");
    }

    protected override void OnShareButtonClick() => windowModel.ShareButtonHandler();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenToEvent(fit => Screen.Resized += fit, fit => Screen.Resized -= fit, FitAcross);
    }

    protected override void AfterRemovedFromStage()
    {
        fade?.Kill();
        foreach (var item in unlockedContainer.Children.ToArray())
            item.Destroy();
        windowModel.getRewardsCommand.GetRewards(windowModel.rewards);
        rewardShineEffectView.Hide();
    }

    private void OnActionButtonClick()
    {
        if (windowModel.unlockedWares.Count == 0 || canvasGroupUnlockedItems.Node.Active)
            Close();
        else
            ShowDiscoveries(windowModel.unlockedWares);
    }

    private void ShowDiscoveries(List<IRenderableItem> entries)
    {
        (canvasGroupUnlockedItems.Node.Active, canvasGroupUnlockedItems.Opacity) = (true, 0);
        canvasGroupRewardItems.TakesHits = false;
        var grid = unlockedContainer.Get<GridLayout>()!;
        grid.Columns = entries.Count / 2 + 1;
        // A grid as wide as the list already spills: its cards stand out past their cells.
        var scrolls = entries.Count > MOST_WITHOUT_SCROLLING || GridWidth(grid, 156) >= listWidth;
        grid.CellSize = new(grid.Columns <= ROOMY_COLUMNS || scrolls ? 200 : 156, 214);
        // A list that scrolls keeps whole columns; one that fits centres its short second row under the first.
        grid.CenterLastLine = !scrolls;
        var tallest = 0f;
        foreach (var item in entries.Select(entry => entry.Render("unlocked-item-big")).OfType<BaseRenderableItem>())
        {
            var scale = grid.CellSize / item.UiNode.Size;
            var fit = Math.Min(scale.X, scale.Y);
            tallest = Math.Max(tallest, item.UiNode.Height * fit);
            unlockedContainer.AddChild(Ui.Box(item.UiNode.Scaled(fit)));
            item.DrawItem();
        }
        // Narrow cells shrink their cards, and the rows close up with them: the rows stand as far apart as the cards
        // of a row.
        if (tallest > 0)
            grid.CellSize = grid.CellSize with { Y = MathF.Ceiling(tallest) };
        fade = Tween
            .Sequence()
            .Append(canvasGroupRewardItems.TweenAlpha(0, FADE_TIME))
            .Append(canvasGroupUnlockedItems.TweenAlpha(1, FADE_TIME));

        unlockedArrows.visible = unlockedContainerScroll.Horizontal = scrolls;
        unlockedContainer.LayoutNow();
        unlockedContainerScroll.NormalizedPosition = new(scrolls ? 0 : 0.5f, 1);
        SetTexts("ui_window_discovered", "ui_window_level_up_button_confirm");
    }

    private static float GridWidth(GridLayout grid, float cell) =>
        grid.Columns * cell + (grid.Columns - 1) * grid.Spacing.X + grid.Padding.Total(Axis.Horizontal);

    /// <summary>
    /// On a tall screen the list shows fewer discoveries at a time, so that the window keeps the HUD's scale rather
    /// than shrinking to fit the full list across.
    /// </summary>
    private void FitAcross()
    {
        var across = Math.Clamp(MathF.Floor(WidestFrameAtHudScale()), 2 * Kit.ARROW_ROOM + 440, ACROSS);
        if (Math.Abs(across - frame.Width) < 0.5f)
            return;
        listWidth = across - 2 * Kit.ARROW_ROOM;
        (frame.Width, pages.Width, discoveries.Width) = (across, across, listWidth);
        unlockedContainer.MinSized(listWidth, 0);
    }

    private void SetTexts(string titleAlias, string buttonAlias)
    {
        rewardTitle.text = Translator.Translate(titleAlias);
        actionButton.SetLabel(Translator.Translate(buttonAlias));
        Tween
            .Sequence()
            .Append(rewardTitle.Node.TweenScale(1.4f, PULSE_TIME))
            .Append(rewardTitle.Node.TweenScale(1, PULSE_TIME));
    }

    void PreviousPage() => unlockedContainerScroll.Page(-1);

    void NextPage() => unlockedContainerScroll.Page(1);

    [Template("Prefabs/Windows/UnlockedItemWindow/LevelUpWindow")]
    private Node Build()
    {
        unlockedContainer = Ui.Grid(1, new(156, 214), 10).Padded(new(13, 12)).MinSized(LIST_WIDTH, 0);
        // A long list shows whole columns, in the middle.
        unlockedContainerScroll = new WholeItemStrip { itemRow = () => unlockedContainer, centred = true };
        var window = Kit.FramelessWindow(
            ACROSS,
            760,
            Kit.Line(out rewardTitle, TextStyles.LightLarge),
            Ui.Box(
                    Ui.Box(
                            Kit.Rays(out rewardShineEffectView, 680),
                            Kit.Costs(out rewardLoader, "resource-reward-LARGE", titled: false)
                        )
                        .Stretch()
                        .With(out canvasGroupRewardItems),
                    Ui.Box(
                            Ui.Scroll(unlockedContainerScroll, Axis.Horizontal, unlockedContainer).Stretch(),
                            Kit.ListArrows(out unlockedArrows)
                        )
                        .Sized(LIST_WIDTH, 464)
                        .With(out canvasGroupUnlockedItems)
                        .Ref(out discoveries)
                )
                .Sized(ACROSS, 450)
                .Ref(out pages),
            Kit.Row(Kit.Button(out shareButton, ButtonStyle.Blue), Kit.Button(out actionButton))
        );
        frame = ((UiNode)window.Children[0]).At(0, -90);
        return window;
    }
}

/// <summary>A golden ribbon under a star with the new level.</summary>
public class LevelUpHeader : WindowArtHeader
{
    private TextBox userLevelTF = null!;

    public void SetLevel(int level) => userLevelTF.text = $"{level}";

    [Template("Prefabs/View/LevelUpHeader")]
    private Node Build() =>
        ArtRibbon(Palette.Orange.Lighter(0.1f))
            .Holding(
                Ui.Box(
                        Kit.Icon("ui_icon_xp", 190),
                        Kit.Line(out userLevelTF, TextStyles.Outlined(64, Palette.WoodDark)).At(0, -8)
                    )
                    .IgnoreLayout()
                    .At(0, 125)
                    .NoHits()
            );
}
