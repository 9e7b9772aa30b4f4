/*
 * Shows a level's progress bar and the wares the next level unlocks, and animates a pending change
 * through one or more levels. DrawContent is the entry: without a pending change it draws the
 * current state and lets the progress view listen for experience; with one it starts
 * DrawLevelProgress, which detaches that listener, walks the levels and attaches it again at the
 * end. The animation awaits between steps, so it compares its own run number with the shared
 * drawing counter after each wait and stops once a newer drawing or a closing has raised it.
 */
namespace Furrowdale.Hud;

/// <summary>The level's bar with its chests, and what the next level brings. It plays a change level by level.</summary>
[Window("milestone_level_up")]
public class MilestoneLevelUpWindow : BaseWindow<MilestoneLevelUpWindowModel>
{
    private const double PAUSE = 1;

    // The strip of discoveries is as wide as six small cards with their gaps: a longer list shows whole cards, a page
    // at a time, with arrows at its ends.
    private const int STRIP_CARDS = 6;
    /// <summary>
    /// Six cards with their gaps take 6 * (150 + 16) = 996, which fits the panel's width of 1104.
    /// </summary>
    private const float CARD_WIDTH = 150;
    private const float CARD_GAP = 16;

    private TextBox title = null!;
    private ContextImagePreview contextImage = null!;
    private MilestoneLevelUpDiscoveredItemsLoader discoveredWaresLoader = null!;
    private MilestoneLevelUpProgressView progressView = null!;
    private DecorationOrnamentView decoration = null!;

    // Counts drawings and closings, so that an animation notices that it is out of date.
    private int drawing;

    /// <summary>
    /// Null when the window was given another kind of config; the context image then gets a null
    /// address.
    /// </summary>
    private MilestoneLevelUpWindowConfigData? milestoneConfig => config as MilestoneLevelUpWindowConfigData;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        title.text = Translator.Translate("ui_milestone_level_up_window_loader_title");
        discoveredWaresLoader.Init("unlocked-item-small");
    }

    protected override void AfterModelSet() => progressView.Init(windowModel, milestoneConfig);

    protected override void AfterAddedToStage() => Listen(windowModel.updatedDataSignal, DrawContent);

    /// <summary>
    /// A running animation sees the raised counter after its current wait and returns, so it
    /// neither draws on a closed window nor asks for the reward.
    /// </summary>
    protected override void AfterRemovedFromStage() => drawing++;

    protected override void DrawContent()
    {
        drawing++;
        contextImage.SetContextImage(milestoneConfig?.contextImageFileUrl);
        if (windowModel.updatedMilestonesData is { } change)
        {
            // Not awaited: DrawContent returns while the animation goes on. The counter is handed
            // over by value, so a later increment makes this run differ from it.
            DrawLevelProgress(change, drawing).Forget();
            return;
        }
        progressView.AddListenerOfExperience();
        progressView.DrawView();
        DrawDiscoveredWares(windowModel.level + 1);
    }

    private async Task DrawLevelProgress(UpdatedMilestonesData change, int run)
    {
        progressView.RemoveListenerOfExperience();
        // The end is inclusive, so a change within level 4 still makes one pass, which is both
        // first and last. From 3 to 5 there are three: 3 and 4 fill up to the experience of levels
        // 4 and 5, and 5 stops at the player's present amount.
        for (var level = change.prev_level; level <= change.next_level; level++)
        {
            var (isFirst, isFull) = (level == change.prev_level, level < change.next_level);
            var milestones = windowModel.GetLevelMilestonesData(level);
            DrawDiscoveredWares(level + 1);
            // The first level starts at the milestone already reached, with -1 raised to 0; later
            // levels start from 0.
            await progressView.DrawControlledView(
                level,
                isFirst ? Math.Max(change.prev_milestone_index, 0) : 0,
                milestones
            );
            if (run != drawing)
                return;
            await progressView.SetProgress(
                isFull ? windowModel.GetLevelExperience(level + 1) : windowModel.experience.amount
            );
            if (run != drawing)
                return;
            progressView.UpdateMilestones(isFull ? milestones.Count : change.next_milestone_index);
            // The pause is skipped on the first pass when the previous index is -1; passes after
            // the first always pause.
            if (!isFirst || change.prev_milestone_index != -1)
                await Wait.Seconds(PAUSE).AsTask(Lifetime);
            if (run != drawing)
                return;
        }
        // Reached when no newer drawing or closing cut the run short. After a closing, the model's
        // OnWindowClose makes the same request.
        windowModel.GetRewardOfMilestones();
        progressView.AddListenerOfExperience();
    }

    private void DrawDiscoveredWares(int level)
    {
        var wares = windowModel.GetDiscoveredWares(level);
        decoration.visible = wares.Count == 0;
        discoveredWaresLoader.visible = wares.Count > 0;
        if (wares.Count > 0)
            discoveredWaresLoader.Show(wares);
    }

    [Template("Prefabs/Windows/MilestoneLevelUp/MilestoneLevelUpWindow")]
    private Node Build() =>
        Kit.Window(
            1240,
            0,
            Kit.Row(Kit.Scenery(out contextImage, 200, 240), Kit.Nested(out progressView)),
            Kit.Heading(out title),
            Ui.Shape(
                    Shapes.Panel,
                    Kit.Ornament(out decoration, 360),
                    Kit.Strip(
                        out discoveredWaresLoader,
                        STRIP_CARDS * (CARD_WIDTH + CARD_GAP),
                        200,
                        ControlType.Swipe,
                        gap: CARD_GAP
                    )
                )
                .Sized(1104, 216)
        );
}

/// <summary>A strip of discoveries; a few stand in the middle.</summary>
public class MilestoneLevelUpDiscoveredItemsLoader : ScrollableItemLoader<BaseRenderableItem, IRenderableItem>
{
    private const int MOST_CENTERED = 5;

    protected override void AfterDataSet()
    {
        base.AfterDataSet();
        // Decided anew whenever the data is set: five wares are centered, six are not.
        isCentered = data.Count <= MOST_CENTERED;
    }
}

public class MilestoneLevelUpUnlockedItemLoader : UnlockedItemLoader;
