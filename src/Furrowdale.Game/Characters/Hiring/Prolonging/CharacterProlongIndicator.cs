namespace Furrowdale.Characters;

/// <summary>The hourglass above a recruit whose hire is over, who waits to be kept on; a tap on it asks how long.</summary>
public class CharacterProlongIndicator : CharacterIndicator
{
    public override void HandlePress() => characterStateRenderer?.prolongIndicatorPressSignal.Invoke();

    [Template("Prefabs/Components/ProlongIndication")]
    Node Build() => Bubble("Prolong", "ui_prolong_bubble");
}
