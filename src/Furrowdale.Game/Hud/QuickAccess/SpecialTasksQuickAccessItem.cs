/*
 * Draws one task row: the object's card on the left, the title and the task's conditions on the
 * right. Init keeps the model and readies the loader, then each DrawItem refreshes all three parts
 * from what the subclass hooks return. TaskRow sets the content node that the card is attached to,
 * so the template must be built before the first draw.
 */
namespace Furrowdale.Hud;

/// <summary>A row of the special-task tabs: the object's card beside the conditions of its task.</summary>
public class SpecialTasksQuickAccessItem : BaseRenderableItem
{
    protected QuestConditionLoader conditionsLoader = null!;
    protected ObjectModel? model;

    private ObjectCardItem? objectCard;

    public override void Init(IRenderableItem model)
    {
        // A model of another type becomes null here, and ShowObjectWindow then does nothing.
        this.model = model as ObjectModel;
        base.Init(model);
        conditionsLoader.Init();
    }

    public override void DrawItem()
    {
        DrawObjectCard();
        SetTitleText(GetTitle());
        conditionsLoader.Show(GetLoaderData());
    }

    public override void Clear() => conditionsLoader.Clear();

    public void ShowObjectWindow()
    {
        // Leaves before the close signal when there is no window to show, so the present one is
        // not asked to close for nothing.
        if (model?.GetMainAction() is not ShowWindowAction action)
            return;
        DispatchNeedCloseSignal();
        action.Execute();
    }

    protected virtual IReadOnlyList<IRenderableItem>? GetLoaderData() => null;

    protected virtual ObjectCardItem? GetObjectCard() => null;

    /// <summary>
    /// The left inset of 316 is the card's room: one 280 wide, pinned 18 in, ends at 298 and leaves
    /// a gap of 18.
    /// </summary>
    protected UiNode TaskRow() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Column(12, Kit.Heading(out title), Kit.ItemRow(out conditionsLoader)).Stretch(new(316, 18, 18, 18))
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH, 332)
            .Ref(out content);

    private void DrawObjectCard()
    {
        // The card is made once and kept for later draws. While GetObjectCard returns null, the
        // next draw asks again.
        if (objectCard == null && (objectCard = GetObjectCard()) != null)
        {
            objectCard.closeSignal.Add(DispatchNeedCloseSignal);
            objectCard.DrawItem();
            objectCard.UiNode.Pin(Place.TopLeft, 18, -18).SetParent(content);
        }
        // Runs on every draw, since a kept card skips the block above and its button would
        // otherwise go stale.
        objectCard?.UpdateShowWindowButtonState();
    }

    [Template("Prefabs/Items/SpecialTasksQuickAccessItem")]
    private Node Build() => TaskRow();
}
