namespace Furrowdale.UI;

/// <summary>The look of a card: plain, selected (a green rim) or locked (dull).</summary>
public class CardFrame : UiElement
{
    public bool selected
    {
        get;
        set => Set(ref field, value);
    }

    public bool locked
    {
        get;
        set => Set(ref field, value);
    }

    private void Set(ref bool state, bool value)
    {
        state = value;
        var style = selected ? Shapes.SelectedCard : Shapes.Card;
        UiNode.Background(locked ? style with { Fill = Shapes.LockedCard.Fill } : style);
    }
}
