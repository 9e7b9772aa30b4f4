namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public AvatarModel Avatar => User.locationHandler.GetAvatar()!;

    /// <summary>The first of the player's characters of that name in the content.</summary>
    public CharacterModel Character(string name) =>
        LocationViewController.locationModel!.GetAllCharacters().First(one => one.libraryId == Id("characters", name));

    public LocationEntityView ViewOf(LocationEntityModel entity) => (LocationEntityView)entity.GetRenderer().target!;

    /// <summary>Zooms all the way in on a cell, for a screenshot in which characters can be made out.</summary>
    public void LookAt(int x, int y)
    {
        Wheel(Screen.Size / 2, 12);
        DragMap(Screen.Size / 2 - Cell(x, y).Point());
    }
}
