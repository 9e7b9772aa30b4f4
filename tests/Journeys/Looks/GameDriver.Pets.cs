namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public PetModel Pet(string name) => (PetModel)Character(name);

    /// <summary>The bubble of a pet's find.</summary>
    public Target RewardBubble(PetModel pet) =>
        Bubble("pet reward", () => ViewOf(pet).Node.GetInChildren<PetRewardIndicator>()!);

    /// <summary>Builds the cat's house beside the dog's and keeps the name that the cat comes with.</summary>
    public void BuildCatHouse()
    {
        LookAt(76, 89);
        OpenWares("pets");
        Drag(Ware("cat_house"), 0, 400);
        Carry(78, 90);
        ClickMode("Apply");
        Click(Button("Save", Window<PetRenameWindow>()));
    }

    /// <summary>Feeds the pet in its house's window, and leaves the window open.</summary>
    public PetDetailedView Feed(PetModel pet, string house)
    {
        Click(Object(house));
        var detail = Find<PetDetailedView>();
        Click(detail.GetActionButton());
        WaitUntil(() => !pet.isHungry && !pet.isProcessing);
        return detail;
    }
}
