namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public AvatarModel Avatar => User.locationHandler.GetAvatar()!;

    /// <summary>The first of the player's characters of that name in the content.</summary>
    public CharacterModel Character(string name) =>
        LocationViewController.locationModel!.GetAllCharacters().First(one => one.libraryId == Id("characters", name));

    public LocationEntityView ViewOf(LocationEntityModel entity) => (LocationEntityView)entity.GetRenderer().target!;

    /// <summary>The map's arrow, once it shows, and how far its tip stands from a figure's head, in screen pixels.</summary>
    public (ArrowPointer arrow, Func<float> offHead) MapArrowOver(CharacterModelBase figure)
    {
        var arrow = Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene && arrow.visible);
        return (arrow, () =>
            Vector2.Distance(arrow.Node.Parent!.WorldPosition, Camera.Main.WorldToScreen(figure.overHeadPoint))
        );
    }

    /// <summary>Sends a character six cells west, and waits until it has gone a good way.</summary>
    public void WalkOn(CharacterModel character)
    {
        var start = character.overHeadPoint;
        Do(() => character.MoveToPosition(character.isoX - 6, character.isoY, force: true));
        WaitUntil(() => Vector2.Distance(character.overHeadPoint, start) > 60, seconds: 4, what: "a walk");
    }

    /// <summary>Zooms all the way in on a cell, for a screenshot in which characters can be made out.</summary>
    public void LookAt(int x, int y)
    {
        Wheel(Screen.Size / 2, 12);
        // A move shorter than a drag would be a tap on whatever stands in the middle, and may open its window.
        if (Screen.Size / 2 - Cell(x, y).Point() is var way && way.Length() > 40)
            DragMap(way);
    }
}
