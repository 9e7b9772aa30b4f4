namespace Furrowdale.UI;

/// <summary>A free place in a list, which can be clicked to fill it.</summary>
public class EmptySlotItem : BaseRenderableItem
{
    public const string TEMPLATE = "Prefabs/Panels/EmptySlotItem";

    public readonly Signal clickSignal = new();

    [Template(TEMPLATE)]
    Node Build() => Kit.EmptySlot(160, 190).With(out button);

    public override void DrawItem() { }

    public void OnClick()
    {
        clickSignal.Invoke();
        onClick.Invoke(this);
    }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnClick);
}

/// <summary>Marks the background of a free place in a template.</summary>
public class VacantSlotBackground : UIComponent;
