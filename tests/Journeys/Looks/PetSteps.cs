namespace Furrowdale.Journeys;

public static class PetSteps
{
    extension(GameDriver game)
    {
        public PetModel Pet(string name) => (PetModel)game.Character(name);

        /// <summary>The bubble of a pet's find.</summary>
        public Target RewardBubble(PetModel pet) =>
            game.Bubble("pet reward", () => game.ViewOf(pet).Node.GetInChildren<PetRewardIndicator>()!);

        /// <summary>Builds the cat's house beside the dog's and keeps the name that the cat comes with.</summary>
        public void BuildCatHouse()
        {
            game.LookAt(76, 89);
            game.OpenWares("pets");
            game.Drag(game.Ware("cat_house"), 0, 400);
            game.Carry(78, 90);
            game.ClickMode("Apply");
            game.Click(game.Button("Save", game.Window<PetRenameWindow>()));
        }

        /// <summary>Feeds the pet in its house's window, and leaves the window open.</summary>
        public PetDetailedView Feed(PetModel pet, string house)
        {
            game.Click(game.Object(house));
            var detail = game.Find<PetDetailedView>();
            game.Click(detail.GetActionButton());
            game.WaitUntil(() => !pet.isHungry && !pet.isProcessing);
            return detail;
        }
    }
}
