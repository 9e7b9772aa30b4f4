namespace Furrowdale.UI;

// TODO(ui): declare its members.
public interface IRenderableItem;
