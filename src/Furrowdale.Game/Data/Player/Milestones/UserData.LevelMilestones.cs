namespace Furrowdale.Data;

// The rewards of the level milestones.
public partial class UserData
{
    public MilestoneLevelUpHandler milestoneLevelUpHandler => Handler<MilestoneLevelUpHandler>()!;
}
