/*
 * Shows one condition for reading only: text, progress and picture come from the model, and a mark
 * tells how it ended. DrawItem resets the row to its running look. A caller therefore draws first
 * and then calls RenderCompleteState or RenderExpiredState, since a later draw would wipe the
 * mark.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A condition on a quest set's quick-access card: its icon and text, with no buttons.</summary>
[ItemView<QuestConditionModel>("quest-set-condition-item-info")]
public class QuestSetConditionItemInfo : BaseRenderableItem<QuestConditionModel>
{
    /// <summary>
    /// Stands on the same spot as the cross, so each method sets both flags at once and at most one
    /// shows.
    /// </summary>
    UiNode tickIconImage = null!;
    UiNode crossIconImage = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        (tickIconImage.Active, crossIconImage.Active) = (false, false);
        title?.visible = true;
    }

    public void RenderCompleteState()
    {
        (tickIconImage.Active, crossIconImage.Active) = (true, false);
        // The progress text gives way to the mark; DrawItem brings it back.
        title?.visible = false;
    }

    public void RenderExpiredState()
    {
        (tickIconImage.Active, crossIconImage.Active) = (false, true);
        title?.visible = false;
    }

    protected override string GetTitle() => model.GetProgressText();

    protected override string? GetDescription() => model.GetDescription();

    protected override string? GetIconUrl() => model.iconUrl;

    [Template("Prefabs/Windows/QuestWindow/Conditions/QuestSetConditionItemInfo")]
    Node Build() =>
        Kit.Row(
                10,
                Ui.Box(
                        Kit.Picture(out imageLoader, 60),
                        Kit.Icon(UITextureNames.ui_ico_tick, 40).At(22, -18).NoHits().Ref(out tickIconImage).Hidden(),
                        Kit.Icon(UITextureNames.ui_ico_cross, 40).At(22, -18).NoHits().Ref(out crossIconImage).Hidden()
                    )
                    .Sized(64, 60),
                Kit.Text(out description, TextStyles.Small, align: Place.Left).Sized(380, 70),
                Kit.Line(out title, TextStyles.Number).Sized(90, 50)
            )
            .Sized(560, 76);
}
