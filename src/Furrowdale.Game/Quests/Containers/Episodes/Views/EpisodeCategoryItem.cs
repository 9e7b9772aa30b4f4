/*
 * Draws one map tab for an episode category. Build creates the parts and fills the fields, Init
 * puts them in their starting state, and DrawItem then paints the model's state by way of
 * DrawStatus. DrawStatus takes the counts and the sticker from the category and chooses one of
 * three looks: running, completed or not completed. The base class supplies the frame, the tap and
 * the selection effects, to which the active and inactive views here add a shift of the content.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A category of episodes: its name, how many are done, and whether one runs, all are done or none is left.</summary>
[ItemView<EpisodeCategoryModel>(BaseEpisodeCategoryModel.CATEGORY_ITEM)]
public class EpisodeCategoryItem : BaseEpisodeCategoryItem
{
    NotificationCircle notification = null!;
    EpisodeCategoryProgressView progress = null!;
    UIContainer bookmarkIcon = null!;
    UIContainer finishIcon = null!;
    GlowEffect sticker = null!;
    UiNode main = null!;

    /// <summary>
    /// The title starts at 102 and ends at 316, which leaves 14 of the tab's 330 free. A corner
    /// icon needs 8 + 48 + 4 = 60, so CORNER_ICON comes to 46 and the title shrinks to 168 when an
    /// icon shows.
    /// </summary>
    const float TITLE_WIDTH = 214;

    /// <summary>The room of the bookmark or tick in the top right corner, with its margin.</summary>
    const float CORNER_ICON = 8 + 48 + 4 - (WIDTH - 102 - TITLE_WIDTH);

    /// <summary>
    /// Null when the model is of another category type; the title, the icon and DrawStatus each
    /// allow for that.
    /// </summary>
    public EpisodeCategoryModel? itemModel => model as EpisodeCategoryModel;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        // The grey is set again only for a category that is neither running nor completed, so the
        // picture has to start in full colour here.
        InitIconFilter(false);
        progress.Init();
        notification.visible = false;
    }

    public override void DrawItem()
    {
        // An inactive tab gets its resting look here, before the base draws and the status is laid
        // over it.
        if (!active)
            DrawInactiveView();
        base.DrawItem();
        DrawStatus();
    }

    public void DrawNotifications() { }

    protected override string GetTitle() => itemModel?.staticModel.GetName() ?? "";

    protected override string? GetIconUrl() => itemModel?.staticModel.iconUrl;

    protected override void DrawActiveView()
    {
        base.DrawActiveView();
        // Only the content box moves; the card, the rays and the selection glow lie outside it and
        // stay where they are.
        main.Position = new(0, 10);
    }

    protected override void DrawInactiveView()
    {
        base.DrawInactiveView();
        main.Position = Vector2.Zero;
    }

    void InitIconFilter(bool on) => imageLoader!.canvasGroup.Grey = on ? 1 : 0;

    void DrawStatus()
    {
        if (itemModel is not { } category)
            return;
        // Both icons share one corner, so they are hidden first and at most one is turned on
        // below. The title's width is worked out last because it depends on the outcome.
        finishIcon.visible = bookmarkIcon.visible = false;
        var kind = category.GetCategorySticker();
        // None falls into the default arm and still gets the "new" picture, but its node is
        // switched off here and does not show it.
        sticker.Node.Active = kind != CategorySticker.None;
        sticker.SetSprite(
            UIAssets.GetFrame(
                kind switch
                {
                    CategorySticker.BestChoice => EpisodeItemStickers.iconBestChoice,
                    CategorySticker.Recommended => EpisodeItemStickers.iconRecommend,
                    _ => EpisodeItemStickers.iconNew,
                }
            )
        );
        var (completed, total) = (category.GetCompletedCount(), category.GetTotalCount());
        DrawEpisodesCount(completed, total);
        // A running episode wins over the counts. Without one, 5 of 5 gets the tick and 3 of 5 the
        // not completed look; 0 of 0 also gets the latter, because an empty category does not
        // count as completed.
        if (category.GetActiveCount() > 0)
            DrawInProgressView();
        else if (completed == total && total > 0)
            DrawCompletedView();
        else
            DrawNotCompletedView(category);
        // The name gives the bookmark or the tick its corner.
        title!.UiNode.Width = TITLE_WIDTH - (bookmarkIcon.visible || finishIcon.visible ? CORNER_ICON : 0);
    }

    void DrawInProgressView() => bookmarkIcon.visible = true;

    void DrawCompletedView() => finishIcon.visible = true;

    /// <summary>Greyed when nothing of the category is left to begin or to take up again.</summary>
    void DrawNotCompletedView(EpisodeCategoryModel category) =>
        InitIconFilter(!category.HasFailedEpisodes() && !category.HasAvailableEpisodes());

    void DrawEpisodesCount(int completed, int total)
    {
        progress.visible = total > 0;
        if (total < 1)
        {
            SetDescriptionText("");
            return;
        }
        SetDescriptionText(string.Format("{0}/{1}", completed, total));
        // The total replaces the maximum of 100 from Init, so the plain count can serve as the
        // value: 3 of 8 is value 3 with maximum 8.
        progress.maximum = total;
        progress.SetValue(completed, true);
    }

    [Template("Prefabs/Items/EpisodeCategoryItem")]
    Node Build() =>
        Frame(
            Ui.Box(
                    Kit.Picture(out imageLoader, 80).Pin(Place.Left, 12, 0),
                    Kit.Text(out title, TextStyles.Small with { textSize = 26 }, Place.Left)
                        .Sized(TITLE_WIDTH, 70)
                        .Pin(Place.TopLeft, 102, -6),
                    Kit.Line(out description, TextStyles.Caption, Place.Left)
                        .Sized(90, 38)
                        .Pin(Place.BottomLeft, 102, 12),
                    Kit.Progress(out progress, 120, 22).Pin(Place.BottomLeft, 196, 16),
                    Kit.Icon("ui_icon_bookmark", 44).With(out bookmarkIcon).Pin(Place.TopRight, -8, -6),
                    Kit.Icon("ui_episode_finish", 48).With(out finishIcon).Pin(Place.TopRight, -8, -6),
                    Ui.Image(out _)
                        .Sized(56)
                        .With(sticker = new GlowEffect(GlowEffectGroup.Episode))
                        .Pin(Place.TopLeft, -10, 10),
                    Kit.Counter(out notification)
                )
                .Stretch()
                .Ref(out main)
        );
}
