namespace Furrowdale.World;

/// <summary>A new entity that the player is to put down, with the action that does so.</summary>
public record MovableEntityParams(
    LocationEntityModel locationEntityModel,
    IEntityAction? entityAction,
    WareModel? wareModel = null
);
