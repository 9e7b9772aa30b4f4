namespace Furrowdale.UI;

/// <summary>An element that a hint points at, and that keeps the hint while it is not shown.</summary>
public interface IHintTarget
{
    Node Node { get; }

    IHintView? GetHintInstance();
    void ShowHint();
    void HideHint(IHintView? hintView);
}
