/*
 * Draws one perk as two stacked pictures: GetIconUrl gives the base class the background's
 * address, and DrawItem loads the perk's own icon after the base has drawn. Init listens to the
 * button that PerkCell assigns, so the cell has to be built first.
 */
namespace Furrowdale.Seasons;

/// <summary>A perk's icon on its background picture. A click explains the perk.</summary>
[ItemView<PerkGameResource>("season-perk-simple-item")]
public class SeasonPerkSimpleItem : BaseRenderableItem<PerkGameResource>
{
    public const string SIMPLE_ITEM_TYPE = "season-perk-simple-item";

    ImageLoader resourceIcon = null!;

    public override void Init(PerkGameResource model)
    {
        base.Init(model);
        Listen(button.onClick, ShowHint);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        resourceIcon.LoadImage(model.iconUrl);
    }

    protected override string? GetIconUrl() => model.backgroundLargeIconUrl;

    protected override void InitHint() => hintBase?.Init(model.GetName(), model.GetDescription());

    /// <summary>
    /// The icon takes 0.7 of the width, so Build's 200 by 270 cell gets one 140 wide.
    /// </summary>
    protected UiNode PerkCell(float width, float height) =>
        Ui.Box(Kit.Picture(out imageLoader, width, height), Kit.Picture(out resourceIcon, width * 0.7f))
            .Sized(width, height)
            .Hittable()
            .With(out button);

    [Template("Prefabs/Items/Season/SeasonPerkSimpleItem")]
    Node Build() => PerkCell(200, 270);
}
