namespace Furrowdale.Objects.Special;

/// <summary>Collects what a building has gathered; it falls in the middle of the screen.</summary>
public class TaxesCollectCommand(ObjectModel target) : ObjectUseCommand(target, 1)
{
    protected override string GetDropLootPosition() => DropLootPosition.WORLD_CENTER;

    protected override Vector2? GetDropLootPoint() => null;
}
