namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class MilestoneLevelUpWindowModel : WindowBaseModel
{
    public MilestoneLevelUpWindowModel(GameResource experience, MilestoneLevelUpHandler handler)
        : base("milestone_level_up") { }

    public UpdatedMilestonesData? updatedMilestonesData { get; set; }
    public Signal updatedDataSignal { get; } = new();
}
