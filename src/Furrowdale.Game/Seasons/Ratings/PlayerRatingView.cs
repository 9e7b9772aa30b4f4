/*
 * Holds the player's own line in a fixed-size box: Build makes the box empty, and DrawItem swaps a
 * freshly rendered line into it.
 */
namespace Furrowdale.Seasons;

/// <summary>The player's own line, kept as it is while the player's place loads.</summary>
public class PlayerRatingView : UIComponent
{
    PlayerRatingItem? playerRatingItem;
    UiNode holder = null!;

    public bool enabled { get; set; }

    public void DrawItem(UserRatingModel? playerRating)
    {
        // This check comes before Destroy, so a call while disabled or without a rating leaves the
        // previous line on screen.
        if (!enabled || playerRating == null)
            return;
        playerRatingItem?.Node.Destroy();
        playerRatingItem = ((IRenderableItem)playerRating).Render(PlayerRatingItem.ITEM_TYPE) as PlayerRatingItem;
        if (playerRatingItem == null)
            return;
        playerRatingItem.DrawItem();
        playerRatingItem.Node.SetParent(holder);
    }

    public static UiNode Build(out PlayerRatingView view)
    {
        view = new();
        return Ui.Box().Sized(UserListItem.WIDTH, UserListItem.HEIGHT).Ref(out view.holder).With(view);
    }
}
