namespace Furrowdale.Journeys;

public static class SampleSteps
{
    extension(GameDriver game)
    {
        /// <summary>Opens a window made up for the test, outside the game's queues.</summary>
        public BaseWindow OpenSample(string title, Func<UiNode> template)
        {
            var window = new BaseWindow();
            game.Do(() =>
            {
                template().With(window).SetParent(null);
                window.Init();
                window.SetModel(new("sample") { headerText = title });
                window.DrawWindow();
            });
            game.Wait(seconds: 0.2);
            return window;
        }
    }
}
