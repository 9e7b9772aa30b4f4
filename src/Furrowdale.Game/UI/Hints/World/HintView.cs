namespace Furrowdale.UI;

/// <summary>Stands in for another map hint. The interface also has one as the place under which these hints hang.</summary>
public class HintViewProxy : WorldHintView
{
    public WorldHintView? hintView
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public UiNode rectTransform => UiNode;

    public UiNode GetRectTransform() => UiNode;

    /// <summary>The view wrapped before is left alone, since it may still be on show.</summary>
    public void SetHintView(WorldHintView? view) => hintView = view;

    public void Clear() => hintView?.Node.Destroy();

    public override int Add(Node item) => hintView?.Add(item) ?? -1;

    public override void Clean() => hintView?.Clean();

    public override void SetVisibleById(int id, bool visible) => hintView?.SetVisibleById(id, visible);

    public override void Move(Vector2 delta) => hintView?.Move(delta);

    public override void SetParentRectTransform(UiNode parentRect) => hintView?.SetParentRectTransform(parentRect);

    /// <summary>A proxy on show takes its view in, so that both go together.</summary>
    public override void Redraw()
    {
        UiNode.Scaled(1);
        hintView?.Node.SetParent(Node, keepWorld: true);
        hintView?.UiNode.Scaled(1);
        hintView?.Redraw();
    }
}
