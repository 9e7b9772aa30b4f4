namespace Furrowdale.Objects.Special;

/// <summary>The modifiers of one type that raise an object's chance of random rewards. The server does the raising.</summary>
public class RandomRewardBoost(IUserData userData, IModifiableEntity entity, string type)
{
    // A neighbour's objects have no modifiers.
    readonly ModifiersHandler? handler = userData.modifiersHandler as ModifiersHandler;
    readonly EntityModifiersController modifierController = new(userData.modifiersHandler, entity);

    public ModifierModel? modifier =>
        handler == null ? null : modifierController.GetOptimalModifier(handler.GetStrategy(type));
    public float probabilityBonus =>
        handler == null ? 0 : modifierController.GetModifiersValue(handler.GetStrategy(type));

    /// <summary>Takes up the modifiers that run now, and those that the login is still to bring.</summary>
    public void Init()
    {
        handler?.modifiersInitSignal.Remove(modifierController.InitEntityModifiers);
        handler?.modifiersInitSignal.Add(modifierController.InitEntityModifiers);
        modifierController.InitEntityModifiers();
    }

    public void Clear()
    {
        handler?.modifiersInitSignal.Remove(modifierController.InitEntityModifiers);
        modifierController.Clear();
    }
}
