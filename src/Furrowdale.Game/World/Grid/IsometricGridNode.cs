namespace Furrowdale.World;

/// <summary>Something that stands on cells and decides how they are walked.</summary>
public interface IPassableEntity
{
    bool passable { get; }

    /// <summary>The price of a step onto one of its cells; 0 blocks them.</summary>
    int passableCost { get; }
}

/// <summary>One cell of the location: its kind of ground, its area and what stands on it.</summary>
public class IsometricGridNode(int x, int y) : IPoint
{
    public const int WALKABLE_COST = 14;
    public const int UNWALKABLE_COST = 0;

    const int BLOCKED_LAND = 1;
    const int WATER = 2;
    const int BLOCKED_WATER = 3;
    const int RESERVED_LAND = 4;
    const int RESERVED_WATER = 5;

    public float x { get; } = x;
    public float y { get; } = y;
    public int areaId { get; private set; }
    public IPassableEntity? entity { get; private set; }
    public bool land { get; set; } = true;

    /// <summary>False where nobody walks or builds.</summary>
    public bool available { get; private set; } = true;

    /// <summary>False where one may walk but not build.</summary>
    public bool canBeEngaged { get; private set; } = true;

    public bool isWater => !land;
    public bool engaged => entity != null;
    public bool passable => available && (entity?.passable ?? true);
    public int passableCost => entity?.passableCost ?? WALKABLE_COST;
    public float moveSpeedMultiplier => 1;

    public int GetDefaultPassableCost() => available ? WALKABLE_COST : UNWALKABLE_COST;

#pragma warning disable IDE1006 // as the game's design names it
    public void update(int tileType, int areaId)
#pragma warning restore IDE1006
    {
        this.areaId = areaId;
        land = tileType is not (WATER or BLOCKED_WATER or RESERVED_WATER);
        available = tileType is not (BLOCKED_LAND or BLOCKED_WATER);
        canBeEngaged = tileType is not (RESERVED_LAND or RESERVED_WATER);
    }

    /// <summary>A cell that is taken keeps its owner.</summary>
    public void Engage(IPassableEntity target) => entity ??= target;

    public void Release(IPassableEntity target)
    {
        if (entity == target)
            entity = null;
    }

    public string GetDebugInfo() =>
        $"{{areaId:{areaId}, available:{available}, land:{land}, canBeEngaged:{canBeEngaged}, engaged:{engaged}, "
        + $"passable:{passable}, passableCost:{passableCost}}}";
}
