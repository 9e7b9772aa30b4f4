/*
 * Each draw ends by setting the arrows again, from the model count and the scroll index, so they
 * follow a changed list.
 */
namespace Furrowdale.UI;

/// <summary>A row seen through a window, with arrows when there are more models than fit.</summary>
public class MaskedItemLoader : SimpleItemLoader
{
    public Arrows? arrows { get; set; }
    public ScrollSetterPosition? scrollSetterPosition { get; set; }
    public int maxVisibleCount { get; set; } = 5;

    public override void Init(string itemType)
    {
        base.Init(itemType);
        arrows?.visible = false;
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        ShowArrows();
    }

    public void ShowArrows()
    {
        arrows?.visible = totalItemCount > maxVisibleCount;
        if (scrollSetterPosition?.GetCurrentIndex() is not { } index)
            return;
        arrows?.SetLeftArrowVisibility(index > 0);
        // With 8 models and 5 visible the limit is 3: index 2 still shows the right arrow, index 3
        // hides it.
        arrows?.SetRightArrowVisibility(index < totalItemCount - maxVisibleCount);
    }

    public void UpdateArrows(Vector2 position) => arrows?.ShowFor(position.X);
}
