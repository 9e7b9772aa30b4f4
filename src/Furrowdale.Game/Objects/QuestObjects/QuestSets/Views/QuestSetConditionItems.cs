/*
 * Draws the conditions of a quest set, both as list rows with buttons and as a plain row for the
 * quick-access card. The list views share the layout in Row and the drawing of the base class, and
 * differ only in the button container they pass in and, for giving, in an empty title. Either kind
 * is drawn in two steps: DrawItem restores the running look, then the caller may call
 * RenderCompleteState or RenderExpiredState. The small button containers at the end leave the tick
 * to the row.
 */
namespace Furrowdale.Quests.Objects;

/// <summary>
/// A condition in a quest set's list: its icon, text and buttons while the quest runs, a tick once it is done and a
/// cross once its cycle ran out.
/// </summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class QuestSetConditionItemBase : QuestConditionItemBase
{
    /// <summary>
    /// One name shared by the list views below; their attributes pair it with different model
    /// classes, which tells them apart.
    /// </summary>
    public const string ITEM_TYPE = "quest-set-condition-item";
    /// <summary>
    /// QuestSetItem gives the box around this row the same width, so a change moves both. The text
    /// column takes 100 less, which is 456.
    /// </summary>
    public const float ROW_WIDTH = 556;

    /// <summary>
    /// Tick and cross share one spot on the picture, so both are set together and at most one is
    /// active.
    /// </summary>
    protected UiNode tickIconImage = null!;
    protected UiNode crossIconImage = null!;
    /// <summary>
    /// The built root of the button container, kept so that the whole group can be switched off in
    /// one step.
    /// </summary>
    UiNode buttonsNode = null!;

    /// <summary>
    /// Takes away an old tick or cross and shows the buttons again, so it has to run before either
    /// render method, not after.
    /// </summary>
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

    /// <summary>
    /// Hides what only a running condition needs, the buttons and the progress title; the
    /// description and picture stay. Both outcomes end here, so an override changes the two
    /// together.
    /// </summary>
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

[ItemView<ConditionResourceModel>(QuestSetConditionItemBase.ITEM_TYPE)]
public class QuestSetConditionResourceItem : QuestSetConditionItemBase
{
    [Template(FOLDER + nameof(QuestSetConditionResourceItem))]
    Node Build() => Row(new QuestSetResourceButtonContainer());
}

/// <summary>Its button shows the amount to give, so it needs no title.</summary>
[ItemView<ConditionResourceGiveModel>(QuestSetConditionItemBase.ITEM_TYPE)]
public class QuestSetConditionResourceGiveItem : QuestSetConditionItemBase
{
    /// <summary>
    /// Row still creates the title box, so its text is kept empty rather than the box left out.
    /// </summary>
    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(QuestSetConditionResourceGiveItem))]
    Node Build() => Row(new QuestSetGiveButtonContainer());
}

/// <summary>A condition on a quest set's quick-access card: its icon and text, with no buttons.</summary>
[ItemView<QuestConditionModel>("quest-set-condition-item-info")]
public class QuestSetConditionItemInfo : BaseRenderableItem<QuestConditionModel>
{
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
        title?.visible = false;
    }

    public void RenderExpiredState()
    {
        (tickIconImage.Active, crossIconImage.Active) = (false, true);
        title?.visible = false;
    }

    /// <summary>
    /// The progress is this view's title, which is why both render methods hide the title once a
    /// mark is shown.
    /// </summary>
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

/// <summary>The buttons of a condition in a quest set's list, whose item draws its own tick.</summary>
public class QuestSetButtonContainer : QuestButtonContainer
{
    /// <summary>
    /// RenderCompleteState puts the tick on the picture and hides this whole container, so the
    /// container draws none.
    /// </summary>
    protected override bool showsCompleteIcon => false;
}

/// <inheritdoc cref="QuestSetButtonContainer"/>
public class QuestSetResourceButtonContainer : QuestResourceButtonContainer
{
    protected override bool showsCompleteIcon => false;
}

/// <inheritdoc cref="QuestSetButtonContainer"/>
public class QuestSetGiveButtonContainer : QuestGiveButtonContainer
{
    protected override bool showsCompleteIcon => false;
}
