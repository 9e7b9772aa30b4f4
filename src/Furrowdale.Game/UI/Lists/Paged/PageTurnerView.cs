namespace Furrowdale.UI;

/// <summary>A pair of arrows for an owner that keeps the page itself.</summary>
public class PageTurnerView : UIContainer
{
    public readonly Signal<int> nextClickSignal = new();
    public readonly Signal<int> prevClickSignal = new();

    public BaseButton leftArrow = null!;
    public BaseButton rightArrow = null!;

    public override void Init()
    {
        ListenForLife(leftArrow.onClick, OnPrevious);
        ListenForLife(rightArrow.onClick, OnNext);
    }

    void OnPrevious() => prevClickSignal.Invoke(-1);

    void OnNext() => nextClickSignal.Invoke(1);
}
