namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class AvatarModel : CharacterModel
{
    public string? possessiveDeterminer => null;

    public void OnUserNameUpdate(string name) { }

    public int dwellingId => 0;

    public bool hasGoal => false;

    public bool randomizeStartPoint { get; set; }

    public override string GetName() => "";

    public string GetTitle() => "";

    public string GetGenderDeterminer() => "";

    public void AddGoal(IAvatarGoal goal) { }

    public void ClearGoals() { }

    public void OnCancelAvatarGoal() { }
}
