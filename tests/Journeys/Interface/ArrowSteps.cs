namespace Furrowdale.Journeys;

public static class ArrowSteps
{
    extension(GameDriver game)
    {
        /// <summary>Fails when the arrow that points something out covers one of these during a second of its bouncing.</summary>
        public void ArrowKeepsClearOf(params Component[] covered)
        {
            var arrow = game.Find<ArrowPointer>();
            Rect[] places = [.. covered.Select(part => ((UiNode)part.Node).WorldRect)];
            for (var frame = 0; frame < 60; frame += 4, game.Step(4))
                Assert.DoesNotContain(places, place => arrow.UiNode.WorldRect.Overlaps(place));
        }

        /// <summary>
        /// Fails unless the arrow's tip comes, during a second of its bouncing, within a third of the arrow's length of
        /// the target's edge: farther off, it seems to point at whatever lies there.
        /// </summary>
        public void ArrowReaches(Component target)
        {
            var arrow = game.Find<ArrowPointer>();
            var place = ((UiNode)target.Node).WorldRect;
            var nearest = float.MaxValue;
            for (var frame = 0; frame < 60; frame += 4, game.Step(4))
            {
                var body = arrow.UiNode.WorldRect;
                var gap = Math.Max(
                    Math.Max(place.XMin - body.XMax, body.XMin - place.XMax),
                    Math.Max(place.YMin - body.YMax, body.YMin - place.YMax)
                );
                nearest = Math.Min(nearest, Math.Max(0, gap) / Math.Max(body.Width, body.Height));
            }
            Assert.True(nearest < 1 / 3f, $"the arrow's tip stays {nearest:0.00} of its length away from {target}");
        }

        /// <summary>Fails when the hint shown now covers one of these.</summary>
        public void HintKeepsClearOf(params Component[] covered)
        {
            var hint = game.WaitUntilShown();
            Rect[] places = [.. covered.Select(part => ((UiNode)part.Node).WorldRect)];
            Assert.DoesNotContain(places, place => hint.UiNode.WorldRect.Overlaps(place));
        }

        /// <summary>The hint shown stands beside the target, clear of it and no farther off than the target is tall.</summary>
        public void HintStandsBeside(Component target)
        {
            var (hint, place) = (game.WaitUntilShown().UiNode.WorldRect, ((UiNode)target.Node).WorldRect);
            var gap = Vector2.Max(Vector2.Max(place.Min - hint.Max, hint.Min - place.Max), Vector2.Zero);
            Assert.True(
                !hint.Overlaps(place) && gap.Length() <= place.Height,
                $"A hint at {hint} for its target at {place}, on a screen of {Screen.Size}"
            );
        }

        /// <summary>The hint on the screen, once it has come and stands still.</summary>
        public IHintView WaitUntilShown()
        {
            IHintView? hint = null;
            game.WaitUntil(() => (hint = HintController.Instance.hintView) is { visible: true }, what: "a hint");
            game.TryWaitUntil(() => !Tween.AnyFinitePlaying, seconds: 0.5);
            return hint!;
        }
    }
}
