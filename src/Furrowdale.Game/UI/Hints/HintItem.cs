namespace Furrowdale.UI;

/// <summary>A view that can be a field of a hint.</summary>
public class HintItem : UIComponent;
