/*
 * Draws a perk cell whose veil and icon follow the perk's modifier. DrawItem draws the whole cell
 * and ends in DrawState; while the item is on the stage, the model's modifierChangeSignal calls
 * DrawState alone, so a change leaves name and picture as they are.
 */
namespace Furrowdale.Seasons;

/// <summary>A perk in the perks tab: a tick while its boost works, a lock and a veil while it does not.</summary>
[ItemView<PerkGameResource>(ITEM_TYPE)]
public class SeasonPerkItem : SeasonPerkSimpleItem
{
    public const string ITEM_TYPE = "season-perk-item";
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonPerkItem";

    UiNode overlayBackground = null!;
    UiImage stateIcon = null!;
    TextBox perkName = null!;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.modifierChangeSignal, DrawState);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        perkName.text = model.GetName();
        DrawState();
    }

    /// <summary>Whether the cell is drawn as working: ticked and unveiled.</summary>
    public bool drawnActive => !overlayBackground.Active;

    /// <summary>
    /// Veil and icon are set from one reading of isModifierActive, so they cannot disagree.
    /// drawnActive reads the veil back and so tells what was last drawn, not what the perk's state
    /// is now.
    /// </summary>
    void DrawState()
    {
        var active = model.isModifierActive;
        overlayBackground.Active = !active;
        stateIcon.Sprite = UIAssets.GetFrame(active ? "ui_icon_tick_with_stroke" : "ui_icon_lock_with_stroke");
    }

    [Template(TEMPLATE)]
    Node Build() =>
        Kit.Column(
                8,
                Ui.Box(
                        PerkCell(220, 290),
                        Ui.Shape(new(Palette.WoodDark.WithAlpha(0.45f), 24))
                            .Stretch()
                            .Ref(out overlayBackground)
                            .NoHits(),
                        Ui.Image(out stateIcon).Sized(60).OnCorner(Place.BottomRight, 10).NoHits()
                    )
                    .Sized(220, 290),
                Kit.Line(out perkName, TextStyles.Small).Sized(230, 40)
            )
            .Sized(240, 340)
            .With(this);
}
