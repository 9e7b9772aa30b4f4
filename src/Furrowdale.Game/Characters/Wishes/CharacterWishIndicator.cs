namespace Furrowdale.Characters;

/// <summary>The bubble above a character who has a wish.</summary>
// TODO(characters): its look, and the tap that fires the renderer's wishIndicatorPressSignal.
public class CharacterWishIndicator : Component
{
    [Template("Prefabs/Components/CharacterWishIndicator")]
    Node Build() => new("Wish");
}
