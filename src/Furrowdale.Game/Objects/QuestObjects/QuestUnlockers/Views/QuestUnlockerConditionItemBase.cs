/*
 * Lays out the condition card that the other event cards reuse by calling Card with their own
 * buttons and sign. Build creates the nodes, Init puts them in the unmet look, and
 * DrawCompleteState switches them to the met one.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A condition of an event unlocker's stage, as a card: its ornament turns green and it glows once met.</summary>
[ItemView<QuestConditionModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlockerConditionItemBase : QuestConditionItemBase
{
    protected const string UNLOCKER_FOLDER = "Prefabs/Windows/QuestUnlocker/Conditions/";

    protected UiNode innerGlow = null!;
    protected DecorationOrnamentView decoration = null!;
    protected ImageLoader? badge;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        // DrawCompleteState only turns the glow and the green on, so Init has to undo both for an
        // item that is shown again with another condition.
        innerGlow.Active = false;
        decoration.color = "#886d49";
    }

    protected override void DrawCompleteState()
    {
        decoration.ColorizeToGreen();
        innerGlow.Active = true;
    }

    /// <summary>
    /// Also fills the image, title, description and button fields of the base class, so a Build
    /// that skips Card would leave them unset. The extra picture is optional.
    /// </summary>
    protected UiNode Card(QuestButtonContainer buttons, UiNode? extra = null) =>
        Kit.Card(
                Ui.Shape(new ShapeStyle(Palette.Gold.WithAlpha(0.35f), 30))
                    .Stretch()
                    .IgnoreLayout()
                    .Hidden()
                    .Ref(out innerGlow),
                Kit.Ornament(out decoration, 180),
                Ui.Box(Kit.Picture(out imageLoader, 84), extra?.At(34, -30)).Sized(96, 84),
                Kit.Line(out title, TextStyles.Number),
                Kit.Text(out description, TextStyles.Small).Sized(340, 70),
                (questConditionButtonContainer = buttons).Build()
            )
            .Sized(376, 308);

    [Template(UNLOCKER_FOLDER + nameof(QuestUnlockerConditionItemBase))]
    Node Build() => Card(new QuestUnlockerButtonContainer());
}
