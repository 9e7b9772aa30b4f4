namespace Furrowdale.Objects;

/// <summary>An object's hint with a line for what it yields. A kind puts <c>Kit.HintPart(out resultField)</c> in its template.</summary>
public class ResultHint : ObjectHintBase
{
    protected ResultHintDecorator? resultField;

    public virtual void SetProgressWithLabel(
        int numerator,
        int denominator,
        string? label,
        string? description,
        string? iconUrl
    ) => resultField?.SetProgressProperties($"{numerator}", $"{denominator}", label, description, iconUrl);

    public virtual void SetResultVisibility(bool visible) => resultField?.visible = CheckShowAccess(visible);
}
