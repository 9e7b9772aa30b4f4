/*
 * Draws a card from a library quest alone: Init sets the same icon for each quest, and DrawItem
 * turns its rewards into cost models. FutureFace builds the layout and fills the fields that both
 * methods use, so it must run before them; SeasonGlobalTaskCompletedItem adds a corner node to it.
 */
namespace Furrowdale.Seasons;

/// <summary>A task that a stage still to open will ask: a plain icon and its rewards.</summary>
[ItemView<QuestData>(ITEM_TYPE)]
public class SeasonGlobalTaskFutureItem : BaseRenderableItem<QuestData>
{
    public const string ITEM_TYPE = "season-task-future";

    protected SimpleItemLoader rewardLoader = null!;
    protected UiImage icn = null!;

    public QuestData quest => model;

    public override void Init(QuestData model)
    {
        base.Init(model);
        icn.Sprite = UIAssets.GetFrame("ui_icon_season_global_task_future");
    }

    /// <summary>
    /// Rewards for which CreateCostModel gives no CostModel are dropped, so the row may be shorter
    /// than the quest's list.
    /// </summary>
    public override void DrawItem() =>
        rewardLoader.Show([
            .. model
                .rewards.Select(cost => ApplicationBase.userData.resourcesHandler.CreateCostModel(cost))
                .OfType<CostModel>(),
        ]);

    /// <summary>
    /// The plain icon and the loaded picture share one box, so a subclass that loads a picture
    /// hides icn.
    /// </summary>
    protected UiNode FutureFace(params ReadOnlySpan<Node?> more) =>
        Kit.Card(
                Kit.Column(
                    4,
                    Ui.Box(Ui.Image(out icn).Sized(64), Kit.Picture(out imageLoader, 64)).Sized(64),
                    Kit.Line(out title, TextStyles.Small).Sized(280, 34),
                    Kit.Rewards(out rewardLoader, "resource-reward-extra-small-with-x").Sized(280, 70)
                ),
                Ui.Box(more).OnCorner(Place.TopRight, 8)
            )
            .Sized(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT);

    [Template("Prefabs/Items/Season/SeasonGlobalTaskFutureItem")]
    Node Build() => FutureFace().With(this);
}
