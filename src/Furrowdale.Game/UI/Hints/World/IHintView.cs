global using WorldHintController = Furrowdale.UI.WorldHints.HintController;
global using WorldHintView = Furrowdale.UI.WorldHints.IHintView;

namespace Furrowdale.UI.WorldHints;

/// <summary>A hint over a place of the map, made of parts that come and go. Elsewhere it goes by <c>WorldHintView</c>.</summary>
public class IHintView : UiElement
{
    public readonly Signal changeStyleSignal = new();

    /// <summary>Returns the part's id, or -1 when this kind takes no parts.</summary>
    public virtual int Add(Node item) => -1;

    public virtual void Clean() { }

    public virtual void SetVisibleById(int id, bool visible) { }

    public virtual void Redraw() { }

    /// <summary>Follows the camera. The distance is in widths of the screen.</summary>
    public virtual void Move(Vector2 delta) { }

    public virtual void SetParentRectTransform(UiNode parentRect) { }
}
