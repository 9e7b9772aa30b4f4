namespace Furrowdale.UI;

/// <summary>A cell of a <see cref="RenderableTarvelScroller"/>. It enters the stage once, and stays on it while it is reused.</summary>
public class RenderableCellView : ListCell
{
    public bool isAddedToStage { get; private set; }

    public UiNode rectTransform => UiNode;
    public float width => UiNode.Width;
    public float height => UiNode.Height;

    public bool visible
    {
        get => !IsDestroyed && Node.Active;
        set => Node.Active = value && !IsDestroyed;
    }

    public void SetSize(float width, float height) => UiNode.SizeDelta = new(width, height);

    public void OnAddedToStageHandler()
    {
        if (!isAddedToStage)
            AfterAddedToStage();
        isAddedToStage = true;
    }

    public void OnRemovedFromStageHandler()
    {
        if (isAddedToStage)
            AfterRemovedFromStage();
        isAddedToStage = false;
    }

    protected virtual void AfterAddedToStage() { }

    protected virtual void AfterRemovedFromStage() { }

    protected override void OnActivated() => StartRoutine(StageEntry.After(OnAddedToStageHandler));

    protected override void OnDestroyed() => OnRemovedFromStageHandler();
}
