namespace Furrowdale.Data;

// The other players that the game has met, and the neighbours, visitors and ratings.
public partial class UserData
{
    public UserCacheService userCache => Handler<UserCacheService>()!;
    private SocialIntegrationController socialIntegration => Handler<SocialIntegrationController>()!;
    public NeighbourHandler neighboursHandler => socialIntegration.neighboursHandler;
    public VisitorsHandler visitorsHandler => socialIntegration.visitorsHandler;
    public RatingsController ratingsController => socialIntegration.ratingsController;
}
