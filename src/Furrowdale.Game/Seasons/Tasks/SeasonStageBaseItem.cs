namespace Furrowdale.Seasons;

/// <summary>A stage's cell: its title and its tasks, four to a row.</summary>
public abstract class SeasonStageBaseItem : DrawableCellView<SeasonGlobalTaskStageModel>
{
    public const int PER_ROW = 4;

    // As wide as the narrower of its two lists, the tab's and the window's.
    public const float WIDTH = SeasonGlobalTaskWindow.LIST_WIDTH - 20;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    // The title's row, as high as the countdown of a stage still to open.
    const float HEADER_HEIGHT = 48;

    protected TextBox label = null!;
    protected UiNode simpleLoaderContainer = null!;

    /// <summary>One row of tasks is 238 high; any other count, none too, 418.</summary>
    public static float HeightFor(int tasks) => (int)Math.Ceiling(tasks / (double)PER_ROW) == 1 ? 238 : 418;

    protected UiNode StageFace(params ReadOnlySpan<Node?> more)
    {
        var column = Kit.Column(
            6,
            Kit.Row(12, Kit.Line(out label, TextStyles.Small, Place.Left).Sized(600, 40), Ui.Spacer(), Kit.Row(0, more))
                .Sized(WIDTH, HEADER_HEIGHT),
            Kit.Column(0).Ref(out simpleLoaderContainer)
        );
        return Ui.Box(column.Pin(Place.Top)).Sized(WIDTH, 238).With(this);
    }

    /// <summary>The cell's list of tasks, made in its container the first time it is needed and kept.</summary>
    protected T TaskList<T>(ref T? loader, string itemType)
        where T : SimpleItemLoader, new()
    {
        if (loader != null)
            return loader;
        Kit.Items(out T made, Ui.Grid(PER_ROW, new(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT), 12))
            .SetParent(simpleLoaderContainer);
        made.Init(itemType);
        return loader = made;
    }
}
