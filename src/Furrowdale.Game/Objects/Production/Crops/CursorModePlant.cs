namespace Furrowdale.World;

/// <summary>A tap or a drag sows the chosen seed on empty plots.</summary>
public class CursorModePlant() : AbstractCursorMode(PLANT)
{
    PlantCursorParams? parameters;

    /// <summary>The seed's picture, while the pointer is over a plot that would take it.</summary>
    public string? iconUrl { get; private set; }

    public void SetPlantParams(PlantCursorParams value) => parameters = value;

    public override void SetIconTextureName(string? value) => (iconTextureName, iconUrl) = (value, null);

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        (parameters == null ? null : (model as PlotModel)?.GetPlantAction(parameters.plantWare))
        ?? base.GetSpecifiedAction(model);

    protected override void ApplyEntityActionParams(IEntityAction action)
    {
        base.ApplyEntityActionParams(action);
        if (action is CropPlantAction)
            iconUrl = parameters?.plantIconUrl;
    }
}
