namespace Furrowdale.World;

/// <summary>The crop to sow, and a planting already prepared for a free plot.</summary>
public record PlantCursorParams(CropWareModel plantWare, IEntityAction? action)
{
    public string? plantIconUrl => plantWare.iconUrl;
}
