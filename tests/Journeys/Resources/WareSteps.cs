namespace Furrowdale.Journeys;

public static class WareSteps
{
    extension(GameDriver game)
    {
        /// <summary>Opens the build panel on a tab.</summary>
        public WarePanelView OpenWares(string category)
        {
            game.Click(game.Button("Build"));
            var panel = game.Find<WarePanelView>();
            game.Click(game.Named(category, panel));
            return panel;
        }

        /// <summary>A ware's card in the open panel. Drag it to a cell to build it.</summary>
        public BaseWareItem Ware(string name)
        {
            var id = game.Id("wares", name);
            bool IsIt(BaseWareItem item) => item.wareModel.libraryId == id;
            // The strip makes cards only around what it shows, and a narrow screen shows fewer: turn the wheel over it,
            // towards its end and then back, until the card is made.
            var shown = game.Find<BaseWareItem>(item => item.Node.IsActiveInScene);
            if (shown.Node.GetInParents<ScrollView>()?.Viewport is { } viewport)
                foreach (var way in (int[])[-1, 1])
                    for (var notch = 0; notch < 60 && !game.All<BaseWareItem>().Exists(IsIt); notch++)
                    {
                        game.Host.Scroll(viewport.WorldRect.Center, way);
                        game.Wait(0.1);
                    }
            return game.Find<BaseWareItem>(IsIt);
        }

        /// <summary>Waits, for two seconds at most, for the arrow that points at a card of the catalogue.</summary>
        public ArrowPointer ArrowAt(BaseWareItem card)
        {
            bool AtCard(ArrowPointer arrow) => arrow.visible && arrow.Node.IsInside(card.Node);
            game.WaitUntil(
                () => game.All<ArrowPointer>().Any(AtCard),
                seconds: 2,
                what: $"an arrow at the card of ware {card.wareModel.libraryId}"
            );
            return game.All<ArrowPointer>().Single(AtCard);
        }

        /// <summary>Drags a ware's card up out of the open panel, and lets it go over the target or where it left the panel.</summary>
        public void DragWareOut(string name, Target? onto = null)
        {
            game.Press(game.Ware(name));
            game.MoveTo(Pointer.Position + new Vector2(0, 300));
            if (onto != null)
                game.MoveTo(onto);
            game.Release();
        }

        public StorageWindow OpenStorage()
        {
            game.Click(game.Button("Storage"));
            return game.Window<StorageWindow>();
        }

        /// <summary>A resource's card in the open storage.</summary>
        public StorageItem Stored(string name) =>
            game.Find<StorageItem>(item => item.resourceId == game.Id("resources", name));
    }
}
