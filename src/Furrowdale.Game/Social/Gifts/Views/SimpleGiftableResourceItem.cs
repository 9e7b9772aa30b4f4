/*
 * Draws a gift model as a resource card, handing its resource to the inherited Init and keeping
 * the model for those who ask which gift the card shows.
 */
namespace Furrowdale.Social;

/// <summary>A giftable resource: its picture and name.</summary>
[ItemView<ResourceGiftModel>(TYPE)]
public class SimpleGiftableResourceItem : ResourceItem, IItemView<ResourceGiftModel>
{
    public const string TYPE = "simple-gift-window-item";
    protected const float WIDTH = 180;

    protected ResourceGiftModel giftModel = null!;
    protected CardFrame card = null!;

    public ResourceGiftModel gift => giftModel;

    public virtual void Init(ResourceGiftModel model, GameResource resource)
    {
        baseModel = model;
        Init(resource, null);
        // Set after the inherited Init, so code which that call runs still sees the former model,
        // or null the first time.
        giftModel = model;
    }

    /// <summary>
    /// Forwards to the virtual overload, so a subclass's override runs for this call too.
    /// </summary>
    public void Init(ResourceGiftModel model) => Init(model, model.resource);

    /// <summary>
    /// Compares by instance: two models of the same resource count as different.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, giftModel);

    protected override string? GetDescription() => "";

    [Template("Prefabs/Controls/Item/Gift/SimpleGiftableResourceItem")]
    Node Build() =>
        Kit.Card(out card, Kit.Line(out title, TextStyles.Small).Sized(WIDTH - 24, 36), ShadowedIcon(120))
            .Set<StackLayout>(column => column.Spacing = 4)
            .Padded(8)
            .Sized(WIDTH, 196)
            .With(out button);
}
