namespace Furrowdale.Net;

/// <summary>Lets the pushes held while the game loaded through, once the village is on the screen.</summary>
[Handler(located = 1600)]
sealed class DataAccessPart : HandlerPart
{
    public override void OnLocationReady(UserData user) => user.dataAccessLayer.Initialize();
}
