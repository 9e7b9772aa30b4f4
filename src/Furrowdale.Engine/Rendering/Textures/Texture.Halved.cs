using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// A copy at half the texels for drawing far away, where sampling from mipmaps never reads the full texels.
public sealed partial class Texture
{
    /// <summary>
    /// The fewest texels a side that a copy at half of them is made for: a smaller picture saves too little to be
    /// worth a second copy while it is drawn near too.
    /// </summary>
    const int LeastHalved = 256;

    // The picture at half its texels a side, as the first of its mipmaps has it, made from the full texels as the
    // world first draws it far away; from then on the full texels are let go until something draws them.
    SKImage? halved;

    // The frame that last drew the full texels.
    int fullDrawnIn = -1;
    bool isHalvedDrawnNear;
    bool isDrawnElsewhere;

    /// <summary>Whether it holds a copy at half its texels, which the world draws far away.</summary>
    internal bool IsHalved => halved != null;

    /// <summary>
    /// Whether the world last drew its copy at half the texels near, while the full texels came: the world's kept
    /// picture paints it again in every frame until it draws them, for nothing else tells it when they are in.
    /// </summary>
    internal bool IsDrawnFromCopyNear => isHalvedDrawnNear;

    /// <summary>
    /// The image to draw a part of the picture with in the world, and the part of that image to draw. Drawn from
    /// mipmaps at under half a screen pixel to a texel (<paramref name="isFar"/>), as a village seen whole is, the
    /// sampling picks no texel of the full picture, only of its smaller copies: so the first such drawing makes a copy
    /// at half the texels, with its own mipmaps, and lets the full texels go; drawn near again, the full texels are
    /// readied on another thread, and the copy is drawn until they are in. On the graphics card, that keeps a quarter
    /// of the texels of each of the village's atlases.
    /// </summary>
    internal SKImage ToDrawInWorld(in SKSamplingOptions sampling, bool isFar, ref SKRect source)
    {
        if (halved == null && (!isFar || !Halve()))
            return ToDraw(sampling, inWorld: true);
        isHalvedDrawnNear = false;
        if (!isFar)
        {
            // The full texels are readied, and taken once their coming has reached the main thread, so that all that
            // is drawn between two frames draws the same. One picture a frame takes them to the card, where each costs
            // a copy of them on the drawing thread: a map zoomed in asks for all the village's at once.
            var isAtHand = image != null && isDecoded;
            if (!isAtHand && !float.IsNaN(CameBackAt))
                isAtHand = PrepareFull().IsCompleted;
            else if (!isAtHand && decoding == null && unpacking == null)
                PrepareFull();
            if (isAtHand && (!DrawsOnCardHere || image is { IsTextureBacked: true } || movesToCardLeft-- > 0))
                return ToDraw(sampling, inWorld: true);
            isHalvedDrawnNear = true;
        }
        else if (image != null && isDecoded && framesDrawn - fullDrawnIn > FullKeptFrames && LetsGoWithoutReadingBack)
            LetGoFull();
        drawnIn = framesDrawn;
        source = new(source.Left / 2, source.Top / 2, source.Right / 2, source.Bottom / 2);
        return halved!;
    }

    /// <summary>
    /// The frames drawn after the last that drew the full texels of a halved picture before the world, drawing it far
    /// again, lets them go: a map zoomed to and fro about the scale where they are needed keeps them meanwhile.
    /// </summary>
    internal const int FullKeptFrames = 120;

    static int movesToCardLeft = 1;

    static bool DrawsOnCardHere => card != null && Environment.CurrentManagedThreadId == cardThread;

    // Only texels on the card that are neither packed nor in a file would have to be read back to be let go, which
    // holds up the frame until the card has drawn all that it was given.
    bool LetsGoWithoutReadingBack =>
        image is not { IsTextureBacked: true } || packed != null || stored != null || file != null;

    // The full texels must be in memory, where their first mipmap is made from: a picture already on the card is
    // drawn from there as it is, and one of odd texels would not halve into its first mipmap's texels.
    bool Halve()
    {
        if (IsDisposed || this == White || isDrawnElsewhere)
            return false;
        // Texels that came on another thread are taken in, as drawing them would: the next frame would draw the copy
        // where this one drew the full texels, a level or so apart.
        var isAtHand = isDecoded
            ? image != null || unpacking is { IsCompleted: true }
            : decoding is { IsCompleted: true };
        if (
            !isAtHand
            || Image is not { IsTextureBacked: false } full
            || full.Width < LeastHalved
            || full.Height < LeastHalved
            || full.Width % 2 != 0
            || full.Height % 2 != 0
        )
            return false;
        // Linear sampling at exactly half the size averages each square of four texels, as the first mipmap does.
        var texels = new SKBitmap(info.WithSize(info.Width / 2, info.Height / 2));
        if (!full.ScalePixels(texels.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear)))
        {
            texels.Dispose();
            return false;
        }
        texels.SetImmutable();
        var copy = SKImage.FromBitmap(texels);
        texels.Dispose();
        halved = copy;
        if (DrawsOnCardHere)
            if (copy.ToTextureImage(card, mipmapped: true, budgeted: true) is { } uploaded && uploaded != copy)
            {
                copy.Dispose();
                halved = uploaded;
            }
        LetGoFull();
        return true;
    }

    // What the full texels' letting go and disposing take with them.
    void DropHalved()
    {
        if (halved == null)
            return;
        isCardLetGo |= halved.IsTextureBacked;
        halved.Dispose();
        halved = null;
    }
}
