/*
 * Draws one ingredient and turns a tap into a selection on its model. A change of the model's
 * total redraws the item, and each redraw works out anew whether it may be tapped. The flight into
 * a slot starts from the model: its signal reaches OnStartAnimate, which adds the picture's world
 * position and sends it on to the list and the view above.
 */
namespace Furrowdale.Trading;

/// <summary>An ingredient the player has: its picture and the units still free; a tap puts one into a slot.</summary>
[ItemView<ExchangedIngredientModel>(ExchangedIngredientModel.ITEM_TYPE)]
public class ExchangedIngredientItem : BaseRenderableItem<ExchangedIngredientModel>
{
    public const float SIZE = 100;

    public readonly Signal<ExchangedIngredientItem, Vector2> animateSignal = new();
    BaseButton tapButton = null!;
    /// <summary>
    /// The last result of RefreshClickState, kept so that OnTap follows the same rule as the
    /// button.
    /// </summary>
    bool clickEnable;

    /// <summary>Set by the list: while an exchange runs, no ingredient is taken.</summary>
    public bool clickAllowed { get; set; } = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(tapButton.onClick, OnTap);
    }

    public override void Init(ExchangedIngredientModel ingredient)
    {
        base.Init(ingredient);
        Listen(ingredient.changeTotalValueSignal, DrawItem);
        Listen(ingredient.startAnimateSignal, OnStartAnimate);
    }

    public override void DrawItem()
    {
        SetIconUrl(model.resource.iconUrl);
        description?.SetIfChanged($"{model.resource.fakeAmount}");
        // Only an inactive model is dimmed; one with no free units keeps its full alpha but cannot
        // be tapped.
        alpha = model.active ? 1 : 0.5f;
        RefreshClickState();
    }

    void RefreshClickState()
    {
        // All four conditions must hold: with a fakeAmount of 0, for instance, the button is off
        // even for an active model with a slot to fill.
        clickEnable = clickAllowed && model.resource.fakeAmount > 0 && model.canFillSlot && model.active;
        tapButton.enable = clickEnable;
    }

    void OnTap()
    {
        if (!clickEnable)
            return;
        model.Select();
        // Selecting may use up the last free unit or the last open slot, so the state is worked
        // out again at once.
        RefreshClickState();
    }

    /// <summary>
    /// Falls back to the item's own position when there is no picture.
    /// </summary>
    void OnStartAnimate() => animateSignal.Invoke(this, imageLoader?.Node.WorldPosition ?? Node.WorldPosition);

    [Template("Prefabs/Items/ArtifactExchange/ExchangedIngredientItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(Shapes.Panel).Stretch(),
                Kit.Column(0, Kit.Picture(out imageLoader, 56), Kit.Line(out description, TextStyles.Number))
                    .Pin(Place.Center)
            )
            .Sized(SIZE, SIZE)
            .AsButton(out tapButton);
}
