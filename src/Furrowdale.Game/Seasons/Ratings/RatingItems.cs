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

/// <summary>The player's own line, under the list, marked out as the player's.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class PlayerRatingItem : RatingItem
{
    public new const string ITEM_TYPE = "player-rating-item";

    [Template("Prefabs/Items/Rating/PlayerRatingItem")]
    Node Build() => MarkedAsOwn(RatingRow(), WIDTH);
}

/// <summary>The place of a line; the first three wear their medal.</summary>
public class RatingRankView : UIComponent
{
    TextBox rankTB = null!;
    ImageLoader imageLoader = null!;

    public void DrawItem(int rank)
    {
        rankTB.text = $"{rank}";
        imageLoader.ClearImage();
        imageLoader.visible = rank is > 0 and < 4;
        if (rank is > 0 and < 4)
            imageLoader.SetImage(UIAssets.GetFrame(UITextureNames.getRankIconTextureName(rank)));
    }

    public static UiNode Build(out RatingRankView view)
    {
        view = new();
        return Ui.Box(
                Kit.Picture(out view.imageLoader, 96),
                Kit.Line(out view.rankTB, TextStyles.Outlined(34, Palette.WoodDark))
            )
            .Sized(100)
            .With(view);
    }
}

/// <summary>A score beside the picture of what is counted.</summary>
public class RatingScoreView : UIComponent
{
    protected ImageLoader imageLoader = null!;
    protected TextBox scoreTB = null!;

    public void DrawItem(long score, string? iconUrl)
    {
        scoreTB.text = $"{score}";
        imageLoader.LoadImage(iconUrl);
    }

    public static UiNode Build(out RatingScoreView view)
    {
        view = new();
        return Kit.Row(
                8,
                Kit.Line(out view.scoreTB, TextStyles.Number).Sized(150, 48),
                Kit.Picture(out view.imageLoader, 56)
            )
            .With(view);
    }
}

/// <summary>
/// How a rating's list stands in its window: as high as a whole number of lines, so that none is cut at rest, with the
/// player's own line apart under it.
/// </summary>
public static class RatingListLayout
{
    public const float LINE_GAP = 12;

    /// <summary>From the list's lower edge to the player's own line, room enough for the line's glow.</summary>
    public const float OWN_LINE_GAP = 20;

    public static float ListHeight(int lines) =>
        lines * UserListItem.HEIGHT + (lines - 1) * LINE_GAP + 2 * Kit.LIST_MARGIN;

    /// <summary>The scrolling lines, <paramref name="lines"/> of them in view.</summary>
    public static UiNode List<T>(out T loader, float width, int lines)
        where T : ScrollableItemLoader, new() => Kit.ScrollItems(out loader, width, ListHeight(lines), gap: LINE_GAP);
}
