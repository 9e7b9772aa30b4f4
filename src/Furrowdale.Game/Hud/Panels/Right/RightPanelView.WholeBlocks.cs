namespace Furrowdale.Hud;

/// <summary>The blocks that the column shows whole, the arrows that tell of those beyond, and the glide to them.</summary>
public partial class RightPanelView
{
    /// <summary>
    /// The scroll area shows only the blocks that it holds whole, each with its countdown: its edges close in on them,
    /// so that no sliver of a button or a ribbon shows above or under them, nor takes a press. An arrow beside them
    /// says that more lie beyond.
    /// </summary>
    private void ShowWholeBlocks()
    {
        var viewport = scrollRect.Viewport;
        if (viewport.Get<UiClip>() is not { } clip || viewport.Height <= 0)
        {
            (nextAbove, nextBelow) = (null, null);
            PlaceArrows(default, 0, 0);
            return;
        }
        var area = viewport.WorldRect;
        var (top, bottom) = (area.YMin, area.YMax);
        (nextAbove, nextBelow) = (null, null);
        // Indexed rather than enumerated: this runs in every frame, and the children's enumerator would be boxed.
        var blocks = eventPlace.Parent!.Children;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block == localRatingContainer.Node || block == eventMilestoneButtonsContainer.Node)
                for (var j = 0; j < block.Children.Count; j++)
                    Hold(block.Children[j], area, ref top, ref bottom);
            else
                Hold(block, area, ref top, ref bottom);
        }
        var scale = area.Height / viewport.Height;
        // With nothing whole in it, the area closes altogether.
        var (cutTop, cutBottom) =
            top <= bottom ? (viewport.Height, 0f) : ((area.YMax - top) / scale, (bottom - area.YMin) / scale);
        clip.Padding = new(-RIBBON_BLEED, cutTop, -RIBBON_BLEED, cutBottom);
        if (top <= bottom)
            (top, bottom) = (area.YMax, area.YMax);
        PlaceArrows(area, top, bottom);
    }

    /// <summary>Widens the span from <paramref name="bottom"/> up to <paramref name="top"/> over a block that the area holds whole.</summary>
    private void Hold(Node block, Rect area, ref float top, ref float bottom)
    {
        if (block is not UiNode { IsActiveInScene: true } node)
            return;
        var place = node.WorldRect;
        if (place.YMax > area.YMax + 1)
        {
            // The blocks run downwards: the last one cut off above is the next one up.
            nextAbove = node;
            return;
        }
        if (place.YMin < area.YMin - 1)
        {
            nextBelow ??= node;
            return;
        }
        // What pokes out of the place, as a mark on the button's corner, shows with it.
        var rect = Reach(node, place);
        (top, bottom) = (Math.Max(top, rect.YMax), Math.Min(bottom, rect.YMin));
    }

    /// <summary>
    /// Sets each arrow beside the blocks shown, in the room that the scroll area leaves between them and its edge and
    /// in the gap over the column kept from the panels around it, or hides it where nothing lies beyond.
    /// </summary>
    private void PlaceArrows(Rect area, float top, float bottom)
    {
        var column = moreBelowArrow.UiNode.UiParent!;
        var scale = column.WorldScale.Y;
        var half = (ARROW_HEIGHT / 2 + ARROW_GAP) * scale;
        // Under the area lies the gap kept from the panels below; over it the special offer's gap, or the column's top.
        var (under, over) = (
            PADDING_FROM_PANELS * scale,
            (specialOffersButton.visible ? OFFSET_BUTTONS : PADDING_FROM_PANELS) * scale
        );
        var middle = area.X + area.Width / 2;
        Set(moreBelowArrow, nextBelow, middle, Math.Max(bottom - half, area.YMin - under + half));
        Set(moreAboveArrow, nextAbove, middle, Math.Min(top + half, area.YMax + over - half));

        void Set(ButtonArrow arrow, UiNode? beyond, float x, float y)
        {
            var node = arrow.UiNode;
            if (node.Active != beyond is not null)
                node.Active = beyond is not null;
            if (beyond is not null)
                node.Position = column.ToLocal(new(x, y));
        }
    }

    /// <summary>Glides the column until the block shows whole at the edge it lay beyond, and those next to it as fit.</summary>
    private void ScrollToWhole(UiNode? block)
    {
        var viewport = scrollRect.Viewport;
        var content = scrollRect.Content;
        var range = content.Height * Math.Abs(content.Scale.Y) - viewport.Height;
        if (block is not { IsActiveInScene: true } || range <= 0)
            return;
        var (area, reach) = (viewport.WorldRect, Reach(block, block.WorldRect));
        var scale = area.Height / viewport.Height;
        // Lifting the content by a distance lowers the position, which is 1 at the top, by that share of the range.
        var lift = reach.YMin < area.YMin ? area.YMin - reach.YMin : area.YMax - reach.YMax;
        var target = Math.Clamp(scrollRect.VerticalPosition - lift / scale / range, 0, 1);
        scrolling?.Kill();
        scrollRect.StopMovement();
        scrolling = Tween
            .Between(scrollRect.VerticalPosition, target, SCROLL_SECONDS, at => scrollRect.VerticalPosition = at)
            .WithTarget(this);
    }

    /// <summary>All that a block draws, over its own place too, as a mark on a button's corner.</summary>
    private static Rect Reach(UiNode node, Rect reach)
    {
        if (node.Get<UiGraphic>() is { Enabled: true, Alpha: > 0 } && node.Width > 0)
            reach = reach.Union(node.WorldRect);
        for (var i = 0; i < node.ChildCount; i++)
            if (node.Children[i] is UiNode { IsActiveInScene: true } child)
                reach = Reach(child, reach);
        return reach;
    }
}
