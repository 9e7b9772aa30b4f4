#nullable disable

namespace Furrowdale.Trading;

/// <summary>The merge game's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_MERGE_MINI_GAME)]
public class RawMergeMiniGameUserObjectData : RawFakeWorkUserObjectData
{
    public RawMergeMiniGameData merge_game_object;
}
