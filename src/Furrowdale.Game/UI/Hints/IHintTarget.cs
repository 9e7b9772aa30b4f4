namespace Furrowdale.UI;

/// <summary>An element that a hint points at, and that keeps the hint while it is not shown.</summary>
public interface IHintTarget
{
#pragma warning disable IDE1006 // the engine's name, which every view has
    Node Node { get; }
#pragma warning restore IDE1006

    IHintView? GetHintInstance();
    void ShowHint();
    void HideHint(IHintView? hintView);
}
