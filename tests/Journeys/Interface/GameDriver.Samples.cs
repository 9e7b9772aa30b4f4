namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Opens a window made up for the test, outside the game's queues.</summary>
    public BaseWindow OpenSample(string title, Func<UiNode> template)
    {
        var window = new BaseWindow();
        Do(() =>
        {
            template().With(window).SetParent(null);
            window.Init();
            window.SetModel(new("sample") { headerText = title });
            window.DrawWindow();
        });
        Wait(seconds: 0.2);
        return window;
    }
}
