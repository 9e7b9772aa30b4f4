namespace Furrowdale.World;

// TODO(world): declare its members.
public interface ILocationHandler
{
    Signal townHallConstructedSignal { get; }
    TownHallModel? GetTownHall();
    AvatarModel? GetAvatar();
}
