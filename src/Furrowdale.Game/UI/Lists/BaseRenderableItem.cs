namespace Furrowdale.UI;

/// <summary>The view of one model in a list.</summary>
// TODO(ui): build this; so far only its name is needed.
public class BaseRenderableItem : Component;
