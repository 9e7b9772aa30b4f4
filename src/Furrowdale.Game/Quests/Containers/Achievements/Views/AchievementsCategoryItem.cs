/*
 * Ties the achievement list to a detail view through signals. DrawItem binds the listeners, fills
 * the list and selects the model's actual achievement; the list's selectSignal then brings control
 * to OnSelectAchievement, which follows the chosen model and renders its details. The jump button
 * depends on three events: a state change of the selected achievement, the end of a drag, and
 * scrolling. Clear undoes a showing, and DrawItem can then start the next one.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// A tab's content: the list of its achievements beside the detail view of the one selected, and a round button that
/// brings an achievement whose reward waits into view.
/// </summary>
public class AchievementsCategoryItem : BaseRenderableItem<AchievementCategoryModel>
{
    public const float LIST_WIDTH = 560;
    /// <summary>
    /// 1560 - 560 - 40 = 960, so list, gap and details together fill the content width exactly.
    /// </summary>
    public const float DETAIL_WIDTH = AchievementWindow.CONTENT_WIDTH - LIST_WIDTH - 40;

    protected AchievementScroll achievementScroll = null!;
    protected UiNode detailedAchievementContent = null!;
    protected CircleAchievementButton jumpButton = null!;
    protected UiNode jumpFace = null!;
    BaseRenderableItem? detailedAchievementItem;
    /// <summary>
    /// The achievement whose changeStateSignal is being listened to; null between showings.
    /// </summary>
    AchievementModel? selectedAchievementModel;

    public override void Init(AchievementCategoryModel model)
    {
        base.Init(model);
        InitAchievementScroll();
        jumpButton.visible = false;
    }

    public override void DrawItem()
    {
        // Bound at each showing: the tab's item is kept for the next, and its clearing lets go of them.
        Listen(achievementScroll.onScrollUpdateSignal, OnScrollUpdate);
        Listen(achievementScroll.onDragCompleteSignal, OnDragStart);
        Listen(jumpButton.onClick, OnJumpClick);
        Listen(achievementScroll.selectSignal, OnSelectAchievement);
        DrawAchievementList();
        // Selecting raises selectSignal, so this must follow both the binding of
        // OnSelectAchievement and the filling of the list.
        ShowActualAchievement();
        model.OnItemDraw();
    }

    public override void Clear()
    {
        DrawDetailedItem(null);
        jumpButton.visible = false;
        ReleaseListeners();
        // Its listener went with ReleaseListeners, so the field is emptied to match.
        selectedAchievementModel = null;
    }

    protected virtual void DrawAchievementList()
    {
        achievementScroll.data = model.GetAchievements();
        achievementScroll.DrawLoader();
    }

    protected virtual AchievementModel? GetActualAchievementModel() => model.GetActualAchievement();

    /// <summary>
    /// Names the view used for the rows; a derived tab can override it, and it is read once, during
    /// Init.
    /// </summary>
    protected virtual string GetScrollAchievementType() => "achievement-primary-item";

    protected virtual string GetDetailedItemType() => "achievement-detailed-item";

    /// <summary>
    /// Builds a new list on each read, so changing the result doesn't touch the scroll's data.
    /// </summary>
    protected List<AchievementModel> shownAchievements => [.. achievementScroll.data];

    void InitAchievementScroll()
    {
        achievementScroll.Init(GetScrollAchievementType());
    }

    void ShowActualAchievement()
    {
        if (GetActualAchievementModel() is { } actual)
            achievementScroll.SelectAchievementByModelInstant(actual);
        else
            DrawDetailedItem(null);
    }

    void OnSelectAchievement()
    {
        // Moves the state listener from the previously selected achievement to the new one, so
        // that the jump button reacts to the one on display.
        ListenTo(ref selectedAchievementModel, achievementScroll.selectedAchievement, shown =>
            Listen(shown.changeStateSignal, OnChangeAchievementState)
        );
        DrawDetailedItem(selectedAchievementModel);
    }

    void DrawDetailedItem(AchievementModel? achievement)
    {
        // The old view goes first in every case, so passing null simply empties the detail area.
        ClearAndDestroy(ref detailedAchievementItem);
        if (achievement is null)
            return;
        model.previousShownAchievement = achievement;
        detailedAchievementItem = achievement.Render(GetDetailedItemType());
        if (detailedAchievementItem is null)
            return;
        detailedAchievementItem.Node.SetParent(detailedAchievementContent);
        detailedAchievementItem.UiNode.Stretch();
        detailedAchievementItem.DrawItem();
    }

    AchievementModel? GetAchievementWithReward() =>
        AchievementCategoryModel.GetAchievementWithReward(shownAchievements);

    void OnChangeAchievementState()
    {
        // The button is for a reward elsewhere in the list: it hides when none waits or when the
        // selected achievement has one itself. After the selected achievement's last reward is
        // claimed, it appears if another achievement still has one.
        if (GetAchievementWithReward() is null || selectedAchievementModel is { getCompletedQuestCount: > 0 })
            jumpButton.visible = false;
        else
        {
            jumpButton.visible = true;
            UpdateJumpButtonDirection();
        }
    }

    /// <summary>
    /// Bound to onDragCompleteSignal, so despite its name it runs when a drag ends. It only reveals
    /// the button; the arrow's direction comes from OnScrollUpdate.
    /// </summary>
    void OnDragStart()
    {
        if (GetAchievementWithReward() != null && !jumpButton.visible)
            jumpButton.visible = true;
    }

    void OnScrollUpdate()
    {
        if (GetAchievementWithReward() != null)
            UpdateJumpButtonDirection();
    }

    /// <summary>The arrow points down while the achievement lies below what the list shows.</summary>
    void UpdateJumpButtonDirection()
    {
        if (GetAchievementWithReward() is not { } rewarded)
            return;
        var below = achievementScroll.IsFurtherThanContentWidth(rewarded);
        // The glyph is an up arrow, so a vertical scale of -1 flips it to point down.
        jumpFace.Scale = new Vector2(1, below ? -1 : 1);
    }

    void OnJumpClick()
    {
        // A reward on the selected achievement comes first, which brings its row back after the
        // player has scrolled away; otherwise the jump goes to the one found in the list.
        var target = selectedAchievementModel is { getCompletedQuestCount: > 0 }
            ? selectedAchievementModel
            : GetAchievementWithReward();
        achievementScroll.SelectAchievementByModel(target, item =>
        {
            AnimationUtil.Pulse(item.Node, 1.05f, 0.1f);
            // Runs after the glide and the selection, so the button stays until the row is
            // reached.
            jumpButton.visible = false;
        });
    }

    /// <summary>
    /// Anything passed in aboveList shortens the list by 72, from 700 to 628, to make room for it;
    /// the detail area keeps the full height.
    /// </summary>
    protected UiNode Body(AchievementScroll scroll, params ReadOnlySpan<Node?> aboveList) =>
        Kit.Row(
                40,
                Kit.Column(
                    12,
                    [
                        .. aboveList,
                        Ui.Box(
                                Kit.List(out achievementScroll, LIST_WIDTH, 0).Stretch(),
                                Kit.RoundButton(out jumpButton, Glyphs.UP)
                                    .Ref(out jumpFace)
                                    .Named("Jump")
                                    .Pin(Place.BottomRight, -10, 10)
                            )
                            .Sized(LIST_WIDTH, AchievementWindow.CONTENT_HEIGHT - (aboveList.Length > 0 ? 72 : 0)),
                    ]
                ),
                Ui.Box("Detail")
                    .Ref(out detailedAchievementContent)
                    .Sized(DETAIL_WIDTH, AchievementWindow.CONTENT_HEIGHT)
            )
            .Sized(AchievementWindow.CONTENT_WIDTH, AchievementWindow.CONTENT_HEIGHT);

    [Template("Prefabs/Items/Achievements/AchievementsCategoryItem")]
    Node Build() => Body(new());
}
