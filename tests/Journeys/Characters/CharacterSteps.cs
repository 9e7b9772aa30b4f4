namespace Furrowdale.Journeys;

public static class CharacterSteps
{
    extension(GameDriver game)
    {
        public AvatarModel Avatar => game.User.locationHandler.GetAvatar()!;

        /// <summary>The first of the player's characters of that name in the content.</summary>
        public CharacterModel Character(string name) =>
            LocationViewController
                .locationModel!.GetAllCharacters()
                .First(one => one.libraryId == game.Id("characters", name));

        public LocationEntityView ViewOf(LocationEntityModel entity) =>
            (LocationEntityView)entity.GetRenderer().target!;

        /// <summary>Waits for the camera to come to a figure, and holds that no arrow points at anything meanwhile.</summary>
        public void AssertShownWithNoArrow(CharacterModelBase figure)
        {
            game.WaitUntil(
                () => Vector2.Distance(Camera.Main.Position, figure.screenPosition) < 60,
                seconds: 4,
                what: "the camera at the figure"
            );
            Assert.DoesNotContain(game.All<ArrowPointer>(), arrow => arrow.Node.IsActiveInScene && arrow.visible);
        }

        /// <summary>Zooms all the way in on a cell, for a screenshot in which characters can be made out.</summary>
        public void LookAt(int x, int y)
        {
            game.Wheel(Screen.Size / 2, 12);
            // A move shorter than a drag would be a tap on whatever stands in the middle, and may open its window.
            if (Screen.Size / 2 - game.Cell(x, y).Point() is var way && way.Length() > 40)
                game.DragMap(way);
        }
    }
}
