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

    // The picture at half its texels a side, as the first of its mipmaps has it, made on another thread from the full
    // texels as the world first draws it far away; from then on the full texels are let go until something draws them.
    SKImage? halved;

    // The copy being made, taken in once its making has reached the main thread; the full texels are drawn meanwhile.
    Halving? halving;

    // The full texels that a copy is being made from: let go meanwhile, they go once it is made, not while it is read
    // from them.
    SKImage? halvedFrom;
    bool isHalvedFromFreed;
    bool isNewlyHalved;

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
    /// The image that <see cref="ToDrawInWorld"/> would draw a part of the picture with near in the world now, in
    /// memory, and the part of it, without readying or letting go of anything: the full texels if they are at hand,
    /// else the copy at half of them; none where neither is.
    /// </summary>
    internal SKImage? DrawnNearInWorld(ref SKRect source)
    {
        if (image != null && isDecoded)
            return image;
        if (halved == null)
            return null;
        source = new(source.Left / 2, source.Top / 2, source.Right / 2, source.Bottom / 2);
        return halved;
    }

    /// <summary>
    /// The image to draw a part of the picture with in the world, and the part of that image to draw. Drawn from
    /// mipmaps at under half a screen pixel to a texel (<paramref name="isFar"/>), as a village seen whole is, the
    /// sampling picks no texel of the full picture, only of its smaller copies: so the first such drawing has a copy at
    /// half the texels made on another thread, with its own mipmaps, and draws the full texels until it is in, when
    /// they go (on the graphics card it waits for the copy instead); drawn near again, the full texels are
    /// readied on another thread, and the copy is drawn until they are in. On the graphics card, that keeps a quarter
    /// of the texels of each of the village's atlases.
    /// </summary>
    internal SKImage ToDrawInWorld(in SKSamplingOptions sampling, bool isFar, ref SKRect source)
    {
        if (halved == null && (!isFar || !HalvedInFrame()))
        {
            if (isFar)
                StartHalving();
            return ToDraw(sampling, inWorld: true);
        }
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
        else if (
            image != null
            && isDecoded
            && (isNewlyHalved || framesDrawn - fullDrawnIn > FullKeptFrames)
            && LetsGoWithoutReadingBack
        )
            LetGoFull();
        isNewlyHalved = false;
        if (DrawsOnCardHere && !halved!.IsTextureBacked)
            if (halved.ToTextureImage(card, mipmapped: true, budgeted: true) is { } uploaded && uploaded != halved)
            {
                halved.Dispose();
                halved = uploaded;
            }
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
    // drawn from there as it is, and one of odd texels would not halve into its first mipmap's texels. The copy is made
    // on another thread, with its own mipmaps drawn in memory, for halving an atlas of a village cost the first frame
    // that drew it far some 9 ms of the main thread, and each drawing thread made the copy's mipmaps at once after.
    void StartHalving()
    {
        if (CanHalve())
            Halve(Image);
    }

    // Whether a copy can be made now, from full texels at hand in memory: those that came on another thread are taken
    // in as the copy is started, as drawing them would.
    bool CanHalve() =>
        halving == null
        && halvedFrom == null
        && !IsDisposed
        && this != White
        && !isDrawnElsewhere
        && (
            isDecoded ? image ?? (unpacking is { IsCompletedSuccessfully: true } ? unpacking.Result : null)
            : decoding is { IsCompletedSuccessfully: true } ? decoding.Result
            : null
        )
            is { IsTextureBacked: false } full
        && HalvesExactly(full.Info);

    /// <summary>
    /// Whether drawing it far would wait for a copy at half its texels that is not yet being made (<see
    /// cref="WaitsForCopyHere"/>): then the frame has the copies of all that it draws far made side by side first (<see
    /// cref="StartHalvingToWaitFor"/>), and waits for each in turn while the others are made: one after another, the
    /// fourteen of the large village's first frame held it 84-115 ms on the graphics card, side by side 7-17.
    /// </summary>
    internal bool WaitsForCopy => halved == null && WaitsForCopyHere && CanHalve();

    // On the graphics card; and on the processor while no frame has drawn the full texels yet, as the village's atlases
    // when it first shows: drawn far there, their mipmaps were made from the full texels, some 25 MB in the large
    // village, only to go a frame or so later with them, at the most the program held while it loaded.
    bool WaitsForCopyHere => DrawsOnCardHere || (card == null && fullDrawnIn < 0);

    /// <summary>
    /// How many copies at half the texels the last frame that waited for one on the graphics card had begun by its
    /// first wait: all that it draws far, when they are made side by side.
    /// </summary>
    internal static int CopiesBegunBeforeTheFirstWait { get; private set; }

    // The copies begun in the frame being drawn, and whether it has waited for one yet.
    static (int Frame, int Begun, bool Waited) copiesOfTheFrame = (-1, 0, false);

    /// <summary>Starts making the copy at half its texels that drawing it far waits for (<see cref="WaitsForCopy"/>).</summary>
    internal void StartHalvingToWaitFor()
    {
        if (halved == null && WaitsForCopyHere)
            StartHalving();
    }

    // Apart from the checks above, which the world makes for every picture it draws far in every frame: the state that
    // the copy's making takes along is then made only for a copy that is made (it had cost each frame of the large
    // village some 1.9 kB for the small pictures that are never halved).
    void Halve(SKImage full)
    {
        halvedFrom = full;
        // In the full texels' own order of channels, which the mean keeps as it is.
        var layout = full.Info.WithSize(full.Width / 2, full.Height / 2);
        // Texels that would be packed to be let go are packed there too, from where they lie: copied on the main thread
        // to be packed, as the village's atlases first drawn far were, they cost that frame some 60 ms.
        var packs = stored == null && file == null && packed == null && packing == null && !triedPacking;
        if (copiesOfTheFrame.Frame != framesDrawn)
            copiesOfTheFrame = (framesDrawn, 0, false);
        copiesOfTheFrame.Begun++;
        var started = new Halving();
        started.Work = OffTheMainThread(
            $"halve {Name}",
            () => (WithSmallerCopies(Halved(full, layout), shownSmaller: true), packs ? Pack(full) : null),
            () => TakeHalved(started)
        );
        halving = started;
    }

    /// <summary>
    /// A copy being made, taken in once: by the frame that waits for it on the graphics card, or as its making reaches
    /// the main thread. Taken in twice, a copy that the frame had taken and that was let go since, with another being
    /// made from the full texels, would have its leftovers free what the picture holds now.
    /// </summary>
    sealed class Halving
    {
        public Task<(SKImage? Copy, SKData? Packed)> Work = null!;
        public bool IsTaken;
    }

    // On the graphics card the copy is waited for in the frame that first draws the picture far: drawn meanwhile, the
    // full texels went to the card with their mipmaps, only to be let go a frame or so later as the copy came, and the
    // large village's atlases so taken there made its peak with GL as it showed (some 110 MB above the copies'). So on
    // the processor for a picture that no frame has drawn whole yet (see WaitsForCopyHere).
    bool HalvedInFrame()
    {
        if (!WaitsForCopyHere)
            return false;
        StartHalving();
        if (halving is not { } started)
            return false;
        if (copiesOfTheFrame.Frame == framesDrawn && !copiesOfTheFrame.Waited)
            (CopiesBegunBeforeTheFirstWait, copiesOfTheFrame.Waited) = (copiesOfTheFrame.Begun, true);
        ((IAsyncResult)started.Work).AsyncWaitHandle.WaitOne();
        TakeHalved(started);
        return halved != null;
    }

    // Each texel the mean of the four under it, rounded down, as the first mipmap is made (HalveRow), so that drawn
    // far the copy shows the same pixels as the full texels did.
    static SKImage? Halved(SKImage full, SKImageInfo layout)
    {
        using var texels = new SKBitmap();
        if (!texels.TryAllocPixels(layout) || !HalveWhole(full, texels))
            return null;
        texels.SetImmutable();
        return SKImage.FromBitmap(texels);
    }

    // Between two frames, so that all that is drawn in one draws the same: the full texels go as the copy is first drawn.
    void TakeHalved(Halving done)
    {
        if (done.IsTaken)
            return;
        done.IsTaken = true;
        if (isHalvedFromFreed)
            Free(halvedFrom!);
        (halvedFrom, isHalvedFromFreed) = (null, false);
        var (copy, packedHere) = done.Work.IsCompletedSuccessfully ? done.Work.Result : default;
        // Gone with the texture, or the copy no longer wanted.
        if (done != halving || IsDisposed || isDrawnElsewhere || copy == null)
        {
            copy?.Dispose();
            packedHere?.Dispose();
            if (done == halving)
                halving = null;
            return;
        }
        halving = null;
        halved = copy;
        if (packedHere != null && packed == null && packing == null && stored == null && file == null)
            (packed, triedPacking) = (packedHere, true);
        else
            packedHere?.Dispose();
        // The full texels go now, unless they must wait for the thread that draws on the card. The world's kept
        // picture is not painted again for the copy, which draws the same pixels far as they did: that would paint the
        // whole village again in one frame. What is next painted there draws the copy.
        if (image is { IsTextureBacked: true } && !DrawsOnCardHere)
            isNewlyHalved = true;
        else if (image != null && isDecoded && LetsGoWithoutReadingBack)
            LetGoFull();
    }

    /// <summary>Frees full texels that are no longer the picture's, once no copy at half of them is read from them.</summary>
    void FreeFull(SKImage full)
    {
        if (full == halvedFrom)
            isHalvedFromFreed = true;
        else
            Free(full);
    }

    // What the full texels' letting go and disposing take with them.
    void DropHalved()
    {
        // A copy still being made goes as it comes.
        halving = null;
        isNewlyHalved = false;
        if (halved == null)
            return;
        Free(halved);
        halved = null;
    }
}
