namespace Furrowdale.Engine.Rendering;

/// <summary>Particles in the world. They move with the node, and start afresh whenever it is activated.</summary>
public sealed class ParticleEmitter(ParticleSettings settings) : Renderer
{
    // A few boxes around the particles tell the world's kept picture more closely than one around all of them
    // where they changed. Particles this close share a box.
    const int MostPieces = 6;
    const float Nearby = 24;

    readonly List<Rect> pieces = new(MostPieces);

    public ParticleCloud Cloud { get; } = new(settings);

    public float Alpha
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = 1;

    /// <summary>The seconds from the start of a run until its last particle is gone.</summary>
    public float Duration => Cloud.Settings.Duration + Cloud.Settings.Lifetime.Max;

    public override Rect LocalBounds => Cloud.Bounds;

    protected override bool ReportsChanges => true;

    internal override bool IsWaitingForTexels => Cloud.Sprite.Texture.IsBeingDecoded;

    internal override bool IsDrawnFromCopy => Cloud.Sprite.Texture.IsDrawnFromCopyNear;

    protected override void OnActivated()
    {
        base.OnActivated();
        Cloud.Clear();
        Cloud.Play();
    }

    // Particles move on every step that has some, and the step that takes away the last leaves a gap to fill.
    protected internal override void OnUpdate()
    {
        var had = Cloud.Count > 0;
        Cloud.Advance(Clock.Delta);
        if (had || Cloud.Count > 0)
            Repaint();
    }

    internal override int PieceCount => pieces.Count;

    internal override Rect Piece(int index) => pieces[index];

    internal override void ReportChange(Rect was, Rect now, bool glows)
    {
        ReportPlace();
        FindPieces();
        foreach (var piece in pieces)
            WorldPicture.Changed(piece, glows);
    }

    internal override void ReportPlace()
    {
        foreach (var piece in pieces)
            WorldPicture.Changed(piece, glows: true);
    }

    internal override void Forget()
    {
        base.Forget();
        pieces.Clear();
    }

    /// <summary>Gathers the particles into a few boxes, each where the others grow the least.</summary>
    void FindPieces()
    {
        pieces.Clear();
        var sprite = Cloud.Sprite.Bounds;
        for (var i = 0; i < Cloud.Count; i++)
        {
            var box = sprite.Transform(Cloud.Describe(i).Placement * Node.WorldMatrix);
            var (best, growth) = (-1, float.MaxValue);
            for (var j = 0; j < pieces.Count; j++)
            {
                var joined = pieces[j].Union(box);
                var more = joined.Width * joined.Height - pieces[j].Width * pieces[j].Height;
                if (more < growth && (pieces.Count == MostPieces || pieces[j].Inflate(Nearby).Overlaps(box)))
                    (best, growth) = (j, more);
            }
            if (best < 0)
                pieces.Add(box);
            else
                pieces[best] = pieces[best].Union(box);
        }
    }

    protected override void Draw(WorldCanvas canvas)
    {
        for (var i = 0; i < Cloud.Count; i++)
        {
            var (placement, color) = Cloud.Describe(i);
            var faded = color.WithAlpha(color.A * Alpha);
            canvas.DrawSprite(Cloud.Sprite, placement * Node.WorldMatrix, faded, blend: Cloud.Settings.Blend);
        }
    }
}
