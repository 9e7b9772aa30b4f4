namespace Furrowdale.UI;

// TODO(ui): placement, the arrow and the close signal.
public abstract class IHintView : UIComponent;
