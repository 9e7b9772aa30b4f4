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

    /// <summary>Fails when the hint shown now covers one of these.</summary>
    public void HintKeepsClearOf(params Component[] covered)
    {
        var hint = WaitUntilShown();
        Rect[] places = [.. covered.Select(part => ((UiNode)part.Node).WorldRect)];
        Assert.DoesNotContain(places, place => hint.UiNode.WorldRect.Overlaps(place));
    }

    private IHintView WaitUntilShown()
    {
        IHintView? hint = null;
        WaitUntil(() => (hint = HintController.Instance.hintView) is { visible: true }, what: "a hint");
        TryWaitUntil(() => !Tween.AnyFinitePlaying, seconds: 0.5);
        return hint!;
    }
}
