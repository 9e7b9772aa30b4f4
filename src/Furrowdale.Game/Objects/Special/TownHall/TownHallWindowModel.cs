/*
 * Carries a request to point at the village's name from whoever opens the window to
 * TownHallWindow. It is set on TownHallShowWindowAction, which passes it to the window model; the
 * window reads it while drawing, and the model drops it on closing.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The town hall's window; the quest guidance may have it point at the village's name.</summary>
public class TownHallWindowModel(TownHallModel townHall, IUserData userData)
    : UpgradableObjectWindowModel(townHall, "town_hall")
{
    public IUserData userData { get; } = userData;
    public TownHallModel townHall => (TownHallModel)target;
    public List<TownHallCategoryModel> categories => townHall.GetCategories();

    public bool attentionVillageName
    {
        get;
        set
        {
            // Only the change from false to true subscribes, so setting true twice still leaves a
            // single reset waiting for the close.
            if (value && !field)
                closeSignal.AddOnce(ResetAttentions);
            field = value;
        }
    }

    public override void UpdateBy(WindowBaseModel other)
    {
        // The other model's request replaces this one's, so a model without it, or of another
        // type, clears it.
        attentionVillageName = other is TownHallWindowModel { attentionVillageName: true };
        base.UpdateBy(other);
    }

    void ResetAttentions() => attentionVillageName = false;
}

public class TownHallShowWindowAction(TownHallModel townHall, IUserData userData)
    : ShowUpgradableObjectWindowAction(townHall, userData)
{
    public bool attentionVillageName
    {
        set => (windowParameters as TownHallWindowModel)?.attentionVillageName = value;
    }

    protected override WindowBaseModel CreateWindowParameters() => new TownHallWindowModel(townHall, userData);
}

/// <summary>The picture behind the hall in its window.</summary>
[LibraryType("town_hall")]
public class TownHallWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? objectImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.town_hall_image_file_id);
}
