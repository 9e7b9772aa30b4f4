namespace Furrowdale.Seasons;

/// <summary>A prize band: its title and prize over its places; after the end the player's band is ticked, the others faded.</summary>
public class LocalRatingRankItem : BaseRenderableItem<LocalRatingRankModel>
{
    public const string ITEM_TYPE = "local-rating-rank-item";
    const float WIDTH = 1060;
    const float PLAQUE_WIDTH = 440;
    const float PLAQUE_HEIGHT = 132;
    const float PLAQUE_INDENT = 96;

    LocalRatingUserLoader userRatingLoader = null!;
    SimpleItemLoader rewardsLoader = null!;
    UiNode tick = null!;
    UiGroup filterCanvasGroup = null!;

    public override void Init(LocalRatingRankModel band)
    {
        base.Init(band);
        rewardsLoader.Init("resource-reward-with-x");
        userRatingLoader.Init(UserRatingModel.LOCAL_RATING_ITEM);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        tick.Active = false;
        filterCanvasGroup.Opacity = 1;
        if (model.isCompleted)
        {
            if (model.HasCurrentUser())
                tick.Active = true;
            else
                filterCanvasGroup.Opacity = 0.5f;
        }
        rewardsLoader.Show(model.GetRewards());
        userRatingLoader.Show(model.GetRatingModels());
    }

    protected override string GetTitle() => model.title;

    protected override string? GetIconUrl() => model.rewardBackgroundUrl;

    public BaseRenderableItem? GetCurrentUserItem() => userRatingLoader.targetItem;

    /// <summary>How far down the band the player's entry stands; 0 when the band draws none.</summary>
    public float GetCurrentUserItemYPosition() =>
        GetCurrentUserItem() is { } entry ? Node.ToLocal(entry.Node.WorldPosition).Y : 0;

    [Template("Prefabs/Items/LocalRating/LocalRatingRankItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Card,
                Kit.Column(
                        8,
                        Kit.Row(
                                16,
                                // The band's title stands on its own plaque, the contest's picture for its bands.
                                Ui.Box(
                                        Kit.Picture(out imageLoader, PLAQUE_WIDTH, PLAQUE_HEIGHT).Stretch(),
                                        Kit.Line(out title, TextStyles.Light)
                                            .Sized(PLAQUE_WIDTH - 48, PLAQUE_HEIGHT - 24)
                                    )
                                    .Sized(PLAQUE_WIDTH, PLAQUE_HEIGHT),
                                Kit.Rewards(out rewardsLoader),
                                Kit.Icon("ui_icon_tick_with_stroke", 60).Ref(out tick).Hidden()
                            )
                            // Every band's plaque stands over the players' names, whatever its prize.
                            .Sized(WIDTH - 32, PLAQUE_HEIGHT)
                            .Aligned(Place.Left)
                            .Padded(new(PLAQUE_INDENT, 0, 0, 0)),
                        Kit.ItemColumn(out userRatingLoader, 6)
                    )
                    .Padded(new(16, 12))
            )
            .AsColumn()
            .Sized(WIDTH, 0)
            .With(out filterCanvasGroup)
            .With(this);
}
