namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class VisitHandler
{
    public VisitHandler(UserData userData) { }

    public bool isVisiting => false;
    public bool isVisitingArtificial => false;
    public int locationId => 0;

    public void OnBackToHome() { }
}
