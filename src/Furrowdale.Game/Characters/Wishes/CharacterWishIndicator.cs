namespace Furrowdale.Characters;

/// <summary>The bubble above a character who has a wish.</summary>
public class CharacterWishIndicator : CharacterIndicator
{
    public override void HandlePress() => characterStateRenderer?.wishIndicatorPressSignal.Invoke();

    [Template("Prefabs/Components/CharacterWishIndicator")]
    Node Build() => Bubble("Wish", "ui_wish_bubble");
}
