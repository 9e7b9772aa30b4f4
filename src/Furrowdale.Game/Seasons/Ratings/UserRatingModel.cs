/*
 * Joins a raw rating record with a profile that may arrive later through user. Until then the
 * profile properties give neutral values, such as an empty name and level 0. Render, ReRender and
 * GetViewType all choose the view through ViewOf, so they agree on the type for the same line.
 */
namespace Furrowdale.Seasons;

/// <summary>One player's line of a rating: the place shown, the score and the player's profile.</summary>
public class UserRatingModel(RawUserRatingData data, string? categoryIconUrl, GameResource? resource = null)
    : IRenderableItem
{
    public const string LOCAL_RATING_ITEM = "local-rating-item";
    public const string USER_LOCAL_RATING_ITEM = "user-local-rating-item";

    public readonly Signal updateScoreSignal = new();

    public int id { get; } = data.id;
    public int topRank { get; private set; } = data.rank;
    public long score { get; private set; } = data.score;
    public string? categoryIconUrl { get; } = categoryIconUrl;
    public GameResource? resource { get; } = resource;
    public UserModel? user { get; set; }

    public bool hasUserModel => user != null;
    /// <summary>
    /// Decided by the profile's type, not by id, so it stays false until user holds the player's
    /// own model.
    /// </summary>
    public bool isMe => user is PlayerModel;
    public string name => user?.name ?? "";
    public int level => user?.level ?? 0;
    public string? pictureUrl => user?.GetAvatarIconUrl();
    public int avatarIconId => user?.avatarIconId ?? 0;
    public bool isRequiredFrame => user?.isRequiredFrame ?? false;

    /// <summary>
    /// Raises no signal, unlike UpdateScore, so a view showing the place has to be redrawn by the
    /// caller.
    /// </summary>
    public void UpdateRank(int rank) => topRank = rank;

    public void UpdateScore(long value)
    {
        // An unchanged score raises no signal; a changed one is stored first, so listeners read
        // the new value.
        if (value == score)
            return;
        score = value;
        updateScoreSignal.Invoke();
    }

    // The player's own entry of a contest is drawn by a look of its own.
    string ViewOf(string itemType) => itemType == LOCAL_RATING_ITEM && isMe ? USER_LOCAL_RATING_ITEM : itemType;

    /// <summary>
    /// Null when no view is found for the item type.
    /// </summary>
    public BaseRenderableItem? Render(string itemType) => ItemView.Find(this, ViewOf(itemType))?.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, ViewOf(itemType))?.ReRender(this, item);

    public Type? GetViewType(string itemType) => ItemView.Find(this, ViewOf(itemType))?.viewType;
}
