using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>A band of light that sweeps across the graphic on its node.</summary>
public class UiShine : UiElement
{
    float wait;

    /// <summary>How far the band has come. It is out of sight at 0 and at 1.</summary>
    public float Position { get; set; }

    public float Brightness { get; set; } = 0.6f;

    /// <summary>The band's width as a part of the way it travels.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>The direction of travel, in degrees anticlockwise from rightwards.</summary>
    public float Rotation { get; set; } = -25;

    public float Duration { get; set; } = 1;
    public float InitialDelay { get; set; }
    public bool Loops { get; set; }
    public float LoopDelay { get; set; }
    public bool IsPlaying { get; private set; }

    internal bool IsSweeping => Position is > 0 and < 1 && Brightness > 0;

    public void Play() => (IsPlaying, Position, wait) = (true, 0, InitialDelay);

    public void Stop() => (IsPlaying, Position) = (false, 0);

    /// <summary>Runs at the end of each sweep, before the wait for the next one is fixed.</summary>
    protected virtual void OnSwept() { }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || (wait -= Clock.Delta) > 0)
            return;
        Position += Clock.Delta / Duration;
        if (Position < 1)
            return;
        OnSwept();
        (IsPlaying, Position, wait) = (Loops, 0, LoopDelay);
    }

    internal SKShader CreateShader(SKRect box)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-Rotation));
        float way = Math.Abs(box.Width * cos) + Math.Abs(box.Height * sin);
        float halfBand = way * Width / 2;
        float middle = (Position - 0.5f) * (way + 2 * halfBand);
        var clear = SKColors.White.WithAlpha(0);
        var light = SKColors.White.WithAlpha((byte)(Math.Clamp(Brightness, 0, 1) * byte.MaxValue));
        return SKShader.CreateLinearGradient(
            PointAt(middle - halfBand),
            PointAt(middle + halfBand),
            [clear, light, clear],
            SKShaderTileMode.Clamp
        );

        SKPoint PointAt(float distance) => new(box.MidX + cos * distance, box.MidY + sin * distance);
    }
}
