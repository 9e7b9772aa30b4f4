namespace Furrowdale.Seasons;

/// <summary>A line of a rating: the place, the player's picture, name and level, and the score beside its resource.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class RatingItem : UserListItem, IItemView<UserRatingModel>
{
    public const string ITEM_TYPE = "rating-item";

    protected RatingRankView rankView = null!;
    protected RatingScoreView scoreView = null!;

    public UserRatingModel ratingModel { get; private set; } = null!;

    public virtual void Init(UserRatingModel line)
    {
        ratingModel = line;
        base.Init(line.user ?? (IUser)Nobody.Instance);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
        rankView.DrawItem(ratingModel.topRank);
        DrawScoreView();
    }

    public virtual void DrawScoreView() => scoreView.DrawItem(ratingModel.score, ratingModel.categoryIconUrl);

    protected override string? GetDescription() => (user as UserModel)?.GetShownVillageName();

    [Template("Prefabs/Items/Rating/RatingItem")]
    Node Build() => RatingRow();

    /// <summary>For templates: the place before the row, the score at its end.</summary>
    protected UiNode RatingRow(float width = WIDTH) =>
        Kit.Row(
                12,
                RatingRankView.Build(out rankView),
                Row(RatingScoreView.Build(out scoreView)).Sized(width - 112, HEIGHT)
            )
            .Sized(width, HEIGHT);

    /// <summary>The player's own line: the row on a golden glow that sets it apart from the others.</summary>
    protected static UiNode MarkedAsOwn(UiNode row, float width) =>
        Ui.Box(Ui.Shape(new ShapeStyle(Palette.Gold.WithAlpha(0.45f), 30)).Stretch(-6).IgnoreLayout(), row)
            .Sized(width, HEIGHT);

    /// <summary>What an empty place of a contest shows in place of a player: nothing.</summary>
    protected sealed class Nobody : IUser
    {
        public static readonly Nobody Instance = new();

        public string name => "";
        public int level { get; set; }
        public string? pictureUrl { get; set; }
        public int avatarIconId => 0;
        public bool isRequiredFrame => false;
    }
}
