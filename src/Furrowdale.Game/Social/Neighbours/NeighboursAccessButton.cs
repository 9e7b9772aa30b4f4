namespace Furrowdale.Social;

/// <summary>The HUD's button that brings the neighbours' strip, under its caption.</summary>
public class NeighboursAccessButton : CircleButton
{
    public override void Init() => base.Init("");
}
