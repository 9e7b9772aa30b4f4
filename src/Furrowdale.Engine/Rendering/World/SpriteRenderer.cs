using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>Shows a sprite in the world with its pivot at the node, one sprite pixel to a world unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    static readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How much colour is taken out, from 0 to 1.</summary>
    public float Grey
    {
        get;
        set => Change(ref field, value);
    }

    public BlendMode Blend
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Mirrors the sprite about its pivot without touching the node's children.</summary>
    public bool FlipX
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>x leans the sprite sideways by that much for each unit above <see cref="SkewOrigin"/>; y likewise.</summary>
    public Vector2 Skew
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The point of the node's space that a skew leaves in place.</summary>
    public Vector2 SkewOrigin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>When set, the sprite shows only where the mask is opaque, and not at all while it is inactive.</summary>
    public SpriteMask? Mask
    {
        get;
        set => Change(ref field, value);
    }

    public override Rect LocalBounds =>
        Sprite == null ? default
        : IsDistorted ? Sprite.Bounds.Transform(Distortion)
        : Sprite.Bounds;

    // A mask moves and switches on its own node, so a masked sprite is painted again on every frame.
    protected override bool ReportsChanges => Mask == null;

    internal override bool IsWaitingForTexels => Sprite?.Texture.IsBeingDecoded == true;

    internal override bool IsDrawnFromCopy => Sprite?.Texture.IsDrawnFromCopyNear == true;

    internal override bool CutsCleanly => Mask == null && Skew == default && Node.WorldMatrix is { M12: 0, M21: 0 };

    internal override bool DrawsSpritesAlone => Mask == null;

    internal override bool CutsAnywhere(WorldCanvas canvas) =>
        Sprite != null
        && Mask == null
        && Skew == default
        && canvas.DrawsExactly(
            Sprite,
            IsDistorted ? Distortion * Node.WorldMatrix : Node.WorldMatrix,
            Color,
            Grey,
            Blend
        );

    bool IsDistorted => FlipX || Skew != default;

    Matrix3x2 Distortion =>
        Matrix3x2.CreateScale(FlipX ? -1 : 1, 1)
        * new Matrix3x2(1, Skew.Y, Skew.X, 1, -Skew.X * SkewOrigin.Y, -Skew.Y * SkewOrigin.X);

    protected override void Draw(WorldCanvas canvas)
    {
        if (Mask == null)
            DrawSprite(canvas);
        else if (Mask is { IsActive: true, Sprite: { } shape })
        {
            var area = canvas.ToDevice(Bounds);
            var below = CanvasLayers.Open(canvas.Skia, area, null);
            DrawSprite(canvas);
            CanvasLayers.Open(canvas.Skia, area, keepInside);
            canvas.DrawSprite(shape, Mask.Node.WorldMatrix, Color.White.WithAlpha(1 / canvas.Alpha));
            CanvasLayers.Close(canvas.Skia, below);
        }
    }

    internal override void StartHalvings(WorldCanvas canvas)
    {
        if (Sprite != null && Color.A > 0 && Bounds.Overlaps(canvas.VisibleRect))
            canvas.StartHalving(Sprite, IsDistorted ? Distortion * Node.WorldMatrix : Node.WorldMatrix);
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Repaint();
    }

    void DrawSprite(WorldCanvas canvas)
    {
        if (Sprite != null)
            canvas.DrawSprite(
                Sprite,
                IsDistorted ? Distortion * Node.WorldMatrix : Node.WorldMatrix,
                Color,
                Grey,
                Blend
            );
    }
}

/// <summary>An unseen sprite that other sprites can be cut to; see <see cref="SpriteRenderer.Mask"/>.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }
}
