namespace Furrowdale.World;

/// <summary>Draws the icon that follows the pointer while an item is dragged out of a menu.</summary>
// TODO(world): build this; so far only its name is needed.
public class DraggableIcon : Component;
