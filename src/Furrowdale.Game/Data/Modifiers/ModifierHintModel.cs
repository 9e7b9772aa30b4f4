namespace Furrowdale.Data;

/// <summary>What the hint of a modifier's icon says.</summary>
public class ModifierHintModel
{
    private ModifierViewHint? hint;

    public string? modifierType { get; set; }
    public string? additionalDescription { get; set; }

    /// <summary>The view is made once, and again only if it went with the icon that kept it.</summary>
    public ModifierViewHint RenderHint()
    {
        if (hint is not { IsDestroyed: false })
            hint = Templates.Create<ModifierViewHint>();
        hint.Init(this);
        return hint;
    }
}
