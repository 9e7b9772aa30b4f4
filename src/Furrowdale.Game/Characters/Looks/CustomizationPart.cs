namespace Furrowdale.Characters.Looks;

/// <summary>Makes the wardrobe's looks, and readies them for the village.</summary>
[Handler(made = 2500, located = 600)]
sealed class CustomizationPart : HandlerPart<CustomizationHandler>
{
    protected override CustomizationHandler? Make(UserData user) =>
        OrLog("customization", () => new CustomizationHandler(user));

    public override void OnLocationReady(UserData user) => user.customizationHandler?.OnLocationInit();
}
