/*
 * Shows one achievement as a selectable row in the list. Init makes the stars and subscribes to
 * the model, DrawItem paints the row, and a later state change repaints just the stars and the
 * exclamation mark. A click leaves through onClick with the row itself as argument; the row
 * doesn't select itself, since the list sets active, which the two view methods turn into the
 * card's selected look.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>An achievement in its tab's list: its icon and name, a star for each level, and a mark while a reward waits.</summary>
[ItemView<AchievementModel>("achievement-primary-item")]
public class AchievementListItem : BaseRenderableItem<AchievementModel>
{
    /// <summary>
    /// 560 - 30 = 530, which keeps the row narrower than its list; the title in Frame then gets 530
    /// - 170 = 360.
    /// </summary>
    public const float WIDTH = AchievementsCategoryItem.LIST_WIDTH - 30;
    public const float HEIGHT = 150;

    protected CardFrame card = null!;
    protected AchievementProgressView progressView = null!;
    protected UiNode iconBg = null!;
    protected ExclamationIcon exclamationIcon = null!;

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        Listen(model.changeStateSignal, OnAchievementStateChange);
        // Must come before the first DrawProgress, because ColorizeStars recolours existing stars
        // and creates none.
        InitProgressView();
        useButtonCursor = true;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawProgress();
        DrawExclamation();
    }

    public override void Clear()
    {
        ReleaseListeners();
        active = false;
    }

    protected override string GetTitle() => model.GetName();

    protected override string? GetDescription() => "";

    protected override string? GetIconUrl() => model.iconURL;

    protected virtual void InitProgressView() => progressView.Init(model.questModels);

    protected virtual void OnAchievementStateChange()
    {
        DrawProgress();
        DrawExclamation();
    }

    protected virtual void DrawProgress() => progressView.ColorizeStars(model.GetArchivedQuestCount());

    protected override void DrawActiveView() => card.selected = true;

    protected override void DrawInactiveView() => card.selected = false;

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    void DrawExclamation()
    {
        // Needs at least one completed level in an achievement that isn't archived as a whole;
        // with a count of 0 the mark hides and no animation starts.
        exclamationIcon.visible = !model.isArchived && model.getCompletedQuestCount > 0;
        if (exclamationIcon.visible)
            exclamationIcon.Animate();
    }

    /// <summary>
    /// Assigns the card, picture, title and mark fields, so a template built on it only has to
    /// supply the node under the title.
    /// </summary>
    protected UiNode Frame(Node below) =>
        Kit.Card(
                out card,
                Kit.Row(
                        16,
                        Ui.Box(Kit.Picture(out imageLoader, 110)).Ref(out iconBg).Sized(120),
                        Kit.Column(6, Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(WIDTH - 170, 44), below)
                    )
                    .Pin(Place.Left, 14, 0),
                Kit.Icon(out exclamationIcon, 48).OnCorner(Place.TopRight, 30).NoHits().Hidden()
            )
            .Sized(WIDTH, HEIGHT);

    [Template("Prefabs/Items/Achievements/AchievementListItem")]
    Node Build() => Frame(AchievementProgressView.Build(out progressView));
}
