using Furrowdale.Journeys;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>The news, from the corner of the HUD, which unrolls by itself while a post is unread.</summary>
        public IEnumerable<Route> Social()
        {
            yield return new("news", () =>
            {
                Target news = game.Named("News");
                if (!news.IsReachedAt(news.Point()))
                {
                    game.Click(game.Named("Unroll left"));
                    game.Wait(seconds: 0.5);
                }
                Press(news);
            });
        }
    }
}
