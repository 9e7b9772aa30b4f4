using Furrowdale.Engine.Text;
using Furrowdale.Engine.Tweens;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>How a label is drawn while its scale changes: at a step, from a picture, or as it stands.</summary>
public partial class UiLabel
{
    /// <summary>
    /// How the text is drawn at the canvas's scale. At rest, as it stands. While its scale changes, at a step of it
    /// (<see cref="ScaleSteps"/>) where the step keeps pace closely enough: in a text so small that a step is a pixel or
    /// so, or in a change of a step or more from frame to frame well above its rest. A fast change up to a little
    /// above its rest, as a window's growth, is drawn from one picture painted at its rest, with the glyphs that it
    /// rests with, rather than at each step. Else, in a slow change, from a picture painted at a step
    /// (<see cref="SteppedPicture"/>) and drawn at the scale it has, so that it does not stand still and jump.
    /// </summary>
    /// <param name="canvas">Where it is to be drawn.</param>
    /// <param name="size">The text's size in the canvas's units.</param>
    Way WayToDraw(SKCanvas canvas, Vector2 size)
    {
        var scale = ScaleSteps.Of(canvas);
        // Drawn again in the same frame, as for a picture of the screen, it is drawn as it was.
        if (Clock.Frame == lastDrawn && scale == lastScale)
            return way;
        return way = WayAt(scale, size);
    }

    Way WayAt(Vector2 scale, Vector2 size)
    {
        // A change seen from one drawn frame to the next is a text in motion; so is one that comes back into sight,
        // as in a window that opens again, once it has rested somewhere. One drawn now and then, as for a picture of
        // the screen, is drawn as it stands: at rest is only a text drawn at one scale frame after frame. A window is
        // built anew at each opening, so a text first seen scaled within its canvas is taken to be growing too: drawn
        // as it stood, each opening's first frame kept the glyphs of all its texts at a scale of its own. So is one
        // that comes back so, not having rested, as in a kept window that was closed again before it stood open.
        var seen = Clock.Frame - lastDrawn <= FrameLoop.DrawEvery;
        if (!seen || guessedRest == default)
            guessedRest = GuessRest();
        var change = seen ? Vector2.Abs(scale - lastScale) / StepsRest : new(float.PositiveInfinity);
        if (seen && scale != lastScale)
            shrinking = scale.X + scale.Y < lastScale.X + lastScale.Y;
        if (!seen || scale != lastScale)
            (scaledSince, moving) = (
                Clock.Frame,
                seen || (returning && restScale != default) || ((lastDrawn == 0 || returning) && IsScaledInCanvas())
            );
        (lastScale, lastDrawn) = (scale, Clock.Frame);
        if (Clock.Frame - scaledSince >= FramesToSettle && scale is { X: > 0, Y: > 0 })
            (restScale, moving, returning) = (scale, false, false);
        if (!moving)
        {
            picture?.Forget();
            return Way.AsItStands;
        }
        // A text that stands at a step already is drawn there as it stands.
        var pixels = size * scale;
        if (ScaleSteps.Nearest(scale, StepsRest) == scale)
            return Way.AtAStep;
        // A growth slows down about its overshoot: drawn from its rest to the end, it is not painted again there.
        if (Math.Max(change.X, change.Y) >= 1f / ScaleSteps.PerRest || way == Way.FromRest)
        {
            if (!SteppedPicture.Enlarges(scale, StepsRest))
                return Way.AtAStep;
            picture ??= new();
            return Way.FromRest;
        }
        if (Math.Max(pixels.X, pixels.Y) / ScaleSteps.PerRest <= UnseenJump)
            return Way.AtAStep;
        picture ??= new();
        return Way.FromAPicture;
    }

    // What the steps of its scale are parts of: the scale it last rested at, or before it has rested, the one it is
    // likely to rest at, guessed as it comes into sight and kept while it moves, so that the steps stay where they are.
    Vector2 StepsRest =>
        restScale != default ? restScale
        : guessedRest != default ? guessedRest
        : GuessRest();

    // The scale of the scaler it stands under, as a window's own that fits a large one to the screen, times those of
    // the nodes between it and its canvas as they will stand once their tweens end, as a window's frame growing open
    // does: guessed at the design's factor alone, the texts of such a window, or of a row that scales itself to fit,
    // were painted for their growth at a scale that they never rest at, and the glyphs of their rest were first made
    // as they came to it, or, in a window closed again at once, at its second opening.
    Vector2 GuessRest()
    {
        var scale = new Vector2(Node?.GetInParents<UiScaler>()?.Factor ?? UiScaler.DesignFactor);
        for (var node = Node; node != null && node.Get<UiCanvas>() == null; node = node.Parent)
            scale *= Vector2.Abs(TweenPlayer.TryGetScaleGoal(node, out var goal) ? goal : node.Scale);
        // Nothing is drawn at no scale: a node that comes to none, as one shrinking away, leaves the steps as they were.
        if (scale.X <= 0 || scale.Y <= 0)
            scale = new(Node?.GetInParents<UiScaler>()?.Factor ?? UiScaler.DesignFactor);
        return scale;
    }

    // By itself or by the nodes between it and its canvas, whose own scale fits the canvas to the screen.
    bool IsScaledInCanvas()
    {
        for (var node = Node; node != null && node.Get<UiCanvas>() == null; node = node.Parent)
            if (node.Scale != Vector2.One)
                return true;
        return false;
    }
}
