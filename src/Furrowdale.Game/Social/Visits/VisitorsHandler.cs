namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class VisitorsHandler
{
    public void Init() { }

    public void Clear() { }
}
