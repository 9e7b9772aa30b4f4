namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The conditions of an event unlocker's stage: the first in the middle and larger, then one step of 400 to the left
/// and to the right in turn.
/// </summary>
public class EventQuestUnlockerConditionLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "halloween_quest-unlocker-condition-item";
    public const float WIDTH = 1200;
    public const float HEIGHT = 350;

    /// <summary>Wide enough for four: the fourth stands two steps left of the middle.</summary>
    public const float WIDE = 2000;

    public static (float width, float height) SizeOf(int index) => index == 0 ? (396, 340) : (376, 308);

    /// <summary>The left of the item at that index, from the loader's left.</summary>
    public static float XOf(int index, float loaderWidth)
    {
        var (width, _) = SizeOf(index);
        var middle = loaderWidth / 2 - width / 2;
        return index % 2 == 0 ? middle + index / 2 * 400 : middle - (float)Math.Ceiling(index / 2.0) * 400;
    }

    /// <summary>
    /// Four cards reach two steps to the left of the middle and one to the right: the row is laid out wider then, and
    /// drawn smaller to keep within the window. A condition that shows no card, as a wait or a level, takes no place.
    /// </summary>
    public override void DrawLoader()
    {
        base.DrawLoader();
        var box = content!;
        var rowWidth = itemArray.Count >= 4 ? WIDE : WIDTH;
        box.SizeDelta = new(rowWidth, HEIGHT);
        box.Scale = new(WIDTH / rowWidth);
        for (var index = 0; index < itemArray.Count; index++)
        {
            var node = itemArray[index].UiNode;
            var (width, height) = SizeOf(index);
            node.SetAnchors(new(0, 1), new(0, 1));
            node.Pivot = new(0, 1);
            node.SizeDelta = new(width, height);
            node.AnchoredPosition = new(XOf(index, box.SizeDelta.X), -(box.SizeDelta.Y / 2 - height / 2));
        }
    }
}
