namespace Furrowdale.UI;

/// <summary>A map hint whose fields are added one by one.</summary>
public class HintView : WorldHintView
{
    public readonly List<HintItem?> fields = [];

    private UiNode fieldsContainer => field ??= Node.AddChild(Ui.Column(8).Named("FieldsContainer"));

    public override int Add(Node item)
    {
        fields.Add(item.Get<HintItem>());
        item.SetParent(fieldsContainer);
        Redraw();
        return fields.Count - 1;
    }

    public override void Clean()
    {
        fieldsContainer.DestroyChildren();
        fields.Clear();
    }
}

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
