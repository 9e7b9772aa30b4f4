namespace Furrowdale.Data;

// TODO(data): build this; so far it holds only what its callers need, and is inert.
public class ModifiersHandler : IModifiersHandler
{
    public ModifiersHandler(IUserData userData) { }

    public void Init(Dictionary<int, RawUserModifierData?>? modifiers) { }

    public void Update(Dictionary<int, RawUserModifierData?>? modifiers) { }
}
