namespace Furrowdale.World;

// TODO(world): declare its members.
public interface ILocationHandler
{
    Signal townHallConstructedSignal { get; }
    bool IsLocationActive(int locationId);
    TownHallModel? GetTownHall();
    AvatarModel? GetAvatar();
}
