namespace Furrowdale.Seasons;

/// <summary>The bands of a contest, which finds the player's own entry and brings it into view.</summary>
public class LocalRatingScrollLoader : ScrollLoaderWithJump
{
    protected override BaseRenderableItem? GetTargetItem() =>
        itemArray
            .OfType<LocalRatingRankItem>()
            .FirstOrDefault(band => band.model.HasCurrentUser())
            ?.GetCurrentUserItem();

    /// <summary>
    /// The scroll position that has the player's entry in the middle: where the entry stands in its band, and the band
    /// in the list.
    /// </summary>
    protected override float CalculateDestinationPercent(BaseRenderableItem item)
    {
        if (itemArray.OfType<LocalRatingRankItem>().FirstOrDefault(band => band.model.HasCurrentUser()) is not { } band)
            return base.CalculateDestinationPercent(item);
        var y = band.GetCurrentUserItemYPosition();
        var a = scrollPane.content.ToLocal(band.Node.WorldPosition).Y;
        return moveIntervalY == 0
            ? 0
            : Math.Clamp((height / 2 - (y + a + scrollPane.content.Height)) / moveIntervalY, 0, 1);
    }

    public void JumpToPlayer()
    {
        if (!IsActive)
            return;
        UpdateJumpButton();
        if (GetTargetItem() != null)
            OnJumpClick();
    }
}
