namespace Furrowdale.Data;

/// <summary>What the hint of a modifier's icon says.</summary>
public class ModifierHintModel
{
    // TODO(ui): RenderHint, which makes and keeps the view "Prefabs/Hints/HintViews/ModifierViewHint".
    public string? modifierType { get; set; }
    public string? additionalDescription { get; set; }
}
