namespace Furrowdale.Quests.Containers;

/// <summary>
/// The large panel of the chosen tab. This one stands for a story still to come; the episode categories and the
/// player's own places draw theirs on it.
/// </summary>
[ItemView<BaseEpisodeCategoryModel>(BaseEpisodeCategoryModel.DETAILED_ITEM)]
public class BaseEpisodeCategoryDetailedItem : BaseRenderableItem<BaseEpisodeCategoryModel>
{
    public const float WIDTH = 1140;
    public const float HEIGHT = 680;
    public const string PATH_POINT = "ui_episode_path_point";

    protected UiNode itemsContainer = null!;
    protected UiNode pathwayContainer = null!;
    protected PathwayRenderer pathwayRenderer = null!;
    protected TitleTextLabel nameLabel = null!;
    uint pendingPaths;

    // On a page still to come, the row of the stories that are to fill it.
    const int COMING_EPISODES = 4;
    const float CELL_GAP = 16;
    EpisodesScrollLoader? comingEpisodes;

    public override float alpha
    {
        get => canvasGroup.Opacity;
        set => canvasGroup.Opacity = value;
    }

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        highlightWithDelayDuration = 0.15f;
        InitIcon();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (comingEpisodes == null)
            return;
        comingEpisodes.Init(COMING_EPISODES * (EpisodeItem.SIZE + CELL_GAP), EpisodeItem.SIZE);
        comingEpisodes.data = [];
        comingEpisodes.DrawLoader();
    }

    public virtual void DrawPathItems() { }

    public virtual void InitRollFilters() { }

    public virtual void SetPopupContainer(UiNode container) { }

    /// <summary>Every old path goes; the new ones are drawn once the panel has been laid out.</summary>
    public void DrawPathways()
    {
        foreach (var path in pathwayContainer.Children.ToList())
            path.Destroy();
        if (pendingPaths != 0)
            Ticker.ClearTimeout(pendingPaths);
        pendingPaths = Ticker.SetTimeout(
            () =>
            {
                pendingPaths = 0;
                if (!IsDestroyed && Node.IsActiveInScene)
                    DrawPathItems();
            },
            0
        );
    }

    public void FadeIn()
    {
        canvasGroup.KillTweens();
        canvasGroup.Opacity = 0;
        canvasGroup.TweenAlpha(1, 0.8f);
    }

    /// <summary>A dot of a path; one whose child episode may be begun shows the point picture.</summary>
    public static PathNode CreatePathNode(Sprite? sprite)
    {
        Kit.PathDot(out var node, 20);
        if (sprite != null)
            node.SetImage(sprite);
        return node;
    }

    public override void Clear() => pathwayRenderer.StopAnimation();

    protected override string GetTitle() => Translator.Translate("coming_soon_descr");

    protected override string? GetIconUrl() => model.GetBackgroundImageUrl();

    protected override void SetTitleText(string text) => nameLabel.SetText(text);

    [Template("Prefabs/Items/BaseEpisodeCategoryDetailedItem")]
    Node Build() =>
        Panel(
            Kit.Picture(out imageLoader, 640, 400).Pin(Place.Center),
            Kit.Icon("ui_episode_category_soon", 220).Pin(Place.Center),
            Kit.List(
                    out EpisodesScrollLoader coming,
                    COMING_EPISODES * (EpisodeItem.SIZE + CELL_GAP) + CELL_GAP,
                    EpisodeItem.SIZE + 2 * CELL_GAP,
                    COMING_EPISODES
                )
                .Named("Stories to come")
                .Pin(Place.Bottom, 0, 40)
                .Do(_ => comingEpisodes = coming)
        );

    protected UiNode Panel(params ReadOnlySpan<Node?> backdrop) =>
        Ui.Box(
                Ui.Shape(Shapes.Panel).Stretch(),
                Ui.Box(backdrop).Stretch(),
                Ui.Box("Paths").Stretch().Ref(out pathwayContainer),
                Ui.Box("Items").Stretch().Ref(out itemsContainer),
                Ui.Box("Pathway").Stretch().With(pathwayRenderer = new()),
                Kit.Title(out nameLabel).Pin(Place.Top, 0, 4)
            )
            .Sized(WIDTH, HEIGHT)
            .Clipped(24)
            .Hittable()
            .With(out button);
}
