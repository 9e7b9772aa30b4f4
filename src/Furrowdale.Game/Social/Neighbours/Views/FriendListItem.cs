/*
 * Shows a friend as a followed player whose cross unfollows, with a heart added for favourites.
 * The heart is drawn from neighbour.favourite when the row enters the stage and on every DrawItem,
 * which the base also calls when the model changes state.
 */
namespace Furrowdale.Social;

/// <summary>A friend, with the mark of a favourite, which takes the favourite off.</summary>
public class FriendListItem : FollowingListItem
{
    FavouriteButton? favouriteButton;

    /// <summary>
    /// Blanks the pending-request text of the base row, so the name stands alone in the middle.
    /// </summary>
    protected override string? GetDescription() => "";

    public override void DrawItem()
    {
        base.DrawItem();
        DrawFavourite();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (favouriteButton != null && neighbour.favourite)
        {
            DrawFavourite();
            Listen(favouriteButton.onClick, neighbour.HandleChangeFavouriteState);
        }
    }

    void DrawFavourite()
    {
        if (favouriteButton == null)
            return;
        // Both follow the same flag, so a heart that is not shown cannot be pressed either.
        favouriteButton.enable = neighbour.favourite;
        favouriteButton.visible = neighbour.favourite;
    }

    [Template("Prefabs/Controls/Item/Neighbour/FriendListItem")]
    Node Build() =>
        Row(
            Kit.RoundButton(out FavouriteButton favourite, Glyphs.HEART, ButtonStyle.Wood, 64)
                .Holding(Kit.Glyph(Glyphs.HEART, 30, Palette.Alert).At(0, 2))
                .Named("Favourite")
                .Do(_ => favouriteButton = favourite),
            RemoveButton()
        );
}
