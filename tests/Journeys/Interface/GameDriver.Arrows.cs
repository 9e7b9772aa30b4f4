namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Fails when the arrow that points something out covers one of these during a second of its bouncing.</summary>
    public void ArrowKeepsClearOf(params Component[] covered)
    {
        var arrow = Find<ArrowPointer>();
        Rect[] places = [.. covered.Select(part => ((UiNode)part.Node).WorldRect)];
        for (var frame = 0; frame < 60; frame += 4, Step(4))
            Assert.DoesNotContain(places, place => arrow.UiNode.WorldRect.Overlaps(place));
    }
}
