namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what its callers need, and is inert.
public class CustomizationHandler
{
    public CustomizationHandler(IUserData userData) { }

    public Signal characterCustomizationWindowClosedSignal { get; } = new();

    public void ShowCustomizationOnInit() { }

    public void OnLocationInit() { }
}
