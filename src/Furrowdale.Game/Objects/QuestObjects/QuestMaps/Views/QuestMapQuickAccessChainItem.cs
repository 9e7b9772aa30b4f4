/*
 * Supplies the chain's name and icon address through two overrides, for the title and picture that
 * Build lays out.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A chain on offer in the quick access: its picture and name.</summary>
public class QuestMapQuickAccessChainItem : BaseRenderableItem
{
    QuestMapQuestChainModel model = null!;

    public override void Init(IRenderableItem wareModel)
    {
        // Set before base.Init, so that GetTitle and GetIconUrl can already read it if the base
        // asks for them there.
        model = (QuestMapQuestChainModel)wareModel;
        base.Init(wareModel);
    }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.iconUrl;

    [Template("Prefabs/Items/QuickAccess/QuestMapQuickAccessChainItem")]
    Node Build() =>
        Kit.Card(Kit.Picture(out imageLoader, 150, 120), Kit.Line(out title, TextStyles.Small))
            .Sized(220, 220)
            .Hittable();
}
