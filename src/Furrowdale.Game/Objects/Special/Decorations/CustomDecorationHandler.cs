namespace Furrowdale.Objects.Special;

// TODO(special): build this; so far it holds only what its callers need, and is inert.
public class CustomDecorationHandler
{
    public void Update(Dictionary<int, RawDecoratorStates>? states) { }

    public void Init(Dictionary<int, RawDecoratorStates>? states) { }
}
