/*
 * Draws the tabs of the map's category list. The base class builds the common frame with its glow,
 * rays and button, and reports taps through onClick; by itself it shows only a "soon" icon. The
 * episode category tab puts a title, a count, a progress bar and status icons into that frame, and
 * the main location tab puts in a home picture and a signal of its own. Each tab's Build must pass
 * its parts through Frame, which sets the fields that the shared selection and tap code uses.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A tab of the map: a story still to come, and the base of the other tabs.</summary>
[ItemView<BaseEpisodeCategoryModel>(BaseEpisodeCategoryModel.CATEGORY_ITEM)]
public class BaseEpisodeCategoryItem : BaseRenderableItem<BaseEpisodeCategoryModel>
{
    /// <summary>
    /// The size of the whole tab. EpisodeCategoryItem also derives the room for its corner icon
    /// from the width, so a change here moves the point where its title ends.
    /// </summary>
    public const float WIDTH = 330;
    public const float HEIGHT = 124;

    protected SelectedItemView innerGlow = null!;
    protected ShineEffectView shineEffectView = null!;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        highlightWithDelayDuration = 0.15f;
    }

    /// <summary>
    /// Equal means the very same model object; another model with the same contents counts as
    /// different data.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, model);

    protected override void DrawActiveView()
    {
        innerGlow.DrawActiveView();
        shineEffectView.Show();
    }

    protected override void DrawInactiveView()
    {
        innerGlow.innerGlow.Enabled = false;
        shineEffectView.Hide();
    }

    /// <summary>
    /// Needs the button that Frame creates. An override that leaves out the base call, as the main
    /// location tab does, replaces this tap handling altogether.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(button.onClick, OnTap);

    void OnTap() => onClick.Invoke(this);

    [Template("Prefabs/Items/BaseEpisodeCategoryItem")]
    Node Build() => Frame(Kit.Icon("ui_episode_category_soon", 84).Pin(Place.Center));

    /// <summary>
    /// Lays out rays, card, the caller's parts and the selection in that order. The rays measure
    /// 124 * 1.6 = 198.4, so they reach beyond the card's height. Since the button, the glow and
    /// the rays are assigned only here, a tab built without this method would fail on its first
    /// selection or when it starts to listen for taps.
    /// </summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Ui.Box(
                Kit.Rays(out shineEffectView, HEIGHT * 1.6f).Pin(Place.Left, -20, 0),
                Ui.Shape(Shapes.Card).Stretch(),
                Ui.Box(parts).Stretch(),
                Kit.Selection(out innerGlow, 24)
            )
            .Sized(WIDTH, HEIGHT)
            .Hittable()
            .With(out button);
}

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
    /// The full title width, used while neither corner icon shows; with one it is 214 - 46 = 168.
    /// </summary>
    const float TITLE_WIDTH = 214;

    /// <summary>The room of the bookmark or tick in the top right corner, with its margin.</summary>
    const float CORNER_ICON = 8 + 48 + 4 - (WIDTH - 102 - TITLE_WIDTH);

    public EpisodeCategoryModel? itemModel => model as EpisodeCategoryModel;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        InitIconFilter(false);
        // Gives the bar its provisional maximum of 100, which stands until DrawEpisodesCount sets
        // the real total.
        progress.Init();
        notification.visible = false;
    }

    public override void DrawItem()
    {
        if (!active)
            DrawInactiveView();
        base.DrawItem();
        // Comes after the base drawing because it sets the title's width and writes the
        // description itself.
        DrawStatus();
    }

    public void DrawNotifications() { }

    protected override string GetTitle() => itemModel?.staticModel.GetName() ?? "";

    protected override string? GetIconUrl() => itemModel?.staticModel.iconUrl;

    protected override void DrawActiveView()
    {
        base.DrawActiveView();
        main.Position = new(0, 10);
    }

    protected override void DrawInactiveView()
    {
        base.DrawInactiveView();
        main.Position = Vector2.Zero;
    }

    /// <summary>
    /// The grey lies on the picture's canvas group, so the title, the count and the sticker keep
    /// their colours.
    /// </summary>
    void InitIconFilter(bool on) => imageLoader!.canvasGroup.Grey = on ? 1 : 0;

    void DrawStatus()
    {
        if (itemModel is not { } category)
            return;
        // The looks chosen below only turn an icon on, so one left from an earlier drawing has to
        // be cleared first.
        finishIcon.visible = bookmarkIcon.visible = false;
        var kind = category.GetCategorySticker();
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
        // Both counts are read once, so the text, the bar and the choice of look rest on the same
        // numbers.
        var (completed, total) = (category.GetCompletedCount(), category.GetTotalCount());
        DrawEpisodesCount(completed, total);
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
        // A category without episodes shows neither bar nor count; the text is emptied so that an
        // earlier "3/5" does not remain.
        progress.visible = total > 0;
        if (total < 1)
        {
            SetDescriptionText("");
            return;
        }
        SetDescriptionText(string.Format("{0}/{1}", completed, total));
        progress.maximum = total;
        progress.SetValue(completed, true);
    }

    /// <summary>
    /// The bookmark and the tick are pinned to the same corner, and both lie in the main box along
    /// with the sticker, so all of them move with the title when the tab is selected.
    /// </summary>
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

/// <summary>The bar of an episode category's finished episodes; it has no text.</summary>
public class EpisodeCategoryProgressView : BaseProgressBar
{
    public override void Init()
    {
        base.Init();
        maximum = 100;
    }

    /// <summary>
    /// Left empty to keep the base class from writing on the bar; the tab gives the count as "3/5"
    /// in its description.
    /// </summary>
    protected override void DrawText(int? originalValue) { }
}

/// <summary>The tab of the player's own places. Tapped once it shows them; tapped again it takes the player home.</summary>
[ItemView<MainLocationCategory>(BaseEpisodeCategoryModel.CATEGORY_ITEM)]
public class MainLocationCategoryItem : BaseEpisodeCategoryItem
{
    /// <summary>
    /// Lies in the same place and size as the plain picture; the active and inactive views swap the
    /// two, so one of them shows at a time.
    /// </summary>
    UIContainer homeButtonView = null!;

    public Signal goToMainLocationSignal { get; } = new();

    public MainLocationCategory? itemModel => model as MainLocationCategory;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        imageLoader!.SetImage(UIAssets.GetFrame("ico_home_map"));
    }

    /// <summary>
    /// Nothing here depends on the model's state: Init sets the picture, and the active and
    /// inactive views set the title and the visible icon.
    /// </summary>
    public override void DrawItem() { }

    protected override void DrawActiveView()
    {
        base.DrawActiveView();
        SetTitleText(Translator.Translate("ui_btn_home"));
        homeButtonView.visible = true;
        imageLoader!.visible = false;
    }

    protected override void DrawInactiveView()
    {
        base.DrawInactiveView();
        SetTitleText(Translator.Translate("ui_main_location_category"));
        homeButtonView.visible = false;
        imageLoader!.visible = true;
    }

    /// <summary>
    /// Leaves out the base call, so a tap raises goToMainLocationSignal and not onClick, whether or
    /// not the tab is active.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(button.onClick, goToMainLocationSignal.Invoke);

    protected override void OnDestroyed()
    {
        // The picture and the signal's listeners are let go before the base class takes the item
        // down. The loader is checked for null in case none was ever assigned.
        imageLoader?.ClearImage();
        goToMainLocationSignal.RemoveAll();
        base.OnDestroyed();
    }

    [Template("Prefabs/Items/MainLocationCategoryItem")]
    Node Build() =>
        Frame(
            Kit.Picture(out imageLoader, 88).Pin(Place.Left, 14, 0),
            Ui.Box(Kit.Icon("ico_home_map_bgr", 88).Stretch(), Kit.Icon("ico_home_map", 58).Pin(Place.Center, 0, 2))
                .Sized(88)
                .With(out homeButtonView)
                .Pin(Place.Left, 14, 0),
            Kit.Text(out title, TextStyles.Heading, Place.Left).Sized(200, 64).Pin(Place.Left, 116, 0)
        );
}
