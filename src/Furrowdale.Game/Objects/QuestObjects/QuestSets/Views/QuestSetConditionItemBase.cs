namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A condition in a quest set's list: its icon, text and buttons while the quest runs, a tick once it is done and a
/// cross once its cycle ran out.
/// </summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class QuestSetConditionItemBase : QuestConditionItemBase
{
    public const string ITEM_TYPE = "quest-set-condition-item";
    public const float ROW_WIDTH = 556;

    protected UiNode tickIconImage = null!;
    protected UiNode crossIconImage = null!;
    UiNode buttonsNode = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        (tickIconImage.Active, crossIconImage.Active) = (false, false);
        buttonsNode.Active = true;
        title?.visible = true;
    }

    public virtual void RenderCompleteState()
    {
        (tickIconImage.Active, crossIconImage.Active) = (true, false);
        RenderState();
    }

    public void RenderExpiredState()
    {
        (tickIconImage.Active, crossIconImage.Active) = (false, true);
        RenderState();
    }

    protected virtual void RenderState()
    {
        buttonsNode.Active = false;
        title?.visible = false;
    }

    /// <summary>The description over a line of the progress and the buttons, so that a long one keeps its size.</summary>
    protected UiNode Row(QuestButtonContainer buttons, UiNode? badge = null) =>
        Kit.Row(
                12,
                Ui.Box(
                        Kit.Picture(out imageLoader, 76),
                        badge?.At(30, -24),
                        Kit.Icon(UITextureNames.ui_ico_tick, 52).At(28, -22).NoHits().Ref(out tickIconImage).Hidden(),
                        Kit.Icon(UITextureNames.ui_ico_cross, 52).At(28, -22).NoHits().Ref(out crossIconImage).Hidden()
                    )
                    .Sized(84, 76),
                Kit.Column(
                        4,
                        Kit.Text(out description, TextStyles.Small, align: Place.Left).Sized(ROW_WIDTH - 100, 0),
                        Kit.Row(
                                12,
                                Kit.Heading(out title),
                                (questConditionButtonContainer = buttons).Build().Ref(out buttonsNode)
                            )
                            .Sized(ROW_WIDTH - 100, 56)
                    )
                    .Sized(ROW_WIDTH - 100, 0)
            )
            .Sized(ROW_WIDTH, 110);

    [Template(FOLDER + nameof(QuestSetConditionItemBase))]
    Node Build() => Row(new QuestSetButtonContainer());
}
