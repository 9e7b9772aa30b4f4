namespace Furrowdale.Journeys;

// Steps of placing, moving and building.
public static class ObjectSteps
{
    extension(GameDriver game)
    {
        /// <summary>What the player is placing or moving.</summary>
        public LocationEntityModel? InHand => LocationViewController.worldView?.movableEntity?.entityModel;

        /// <summary>Holds an object until it lifts and the edit panel is there.</summary>
        public void Lift(ObjectModel model)
        {
            game.Hold(game.Entity(model), seconds: 1.5);
            game.Find<EditPanelView>(panel => panel.isShow);
        }

        /// <summary>Drags what is in the hand until its corner is on a cell, which must be on the screen.</summary>
        public void Carry(int x, int y)
        {
            var model = game.InHand!;
            var hold = new Vector2(model.isoWidth / 2, model.isoHeight / 2);
            // The middle of the cell that the object's centre snaps to.
            var grip = new Vector2(MathF.Ceiling(hold.X), MathF.Ceiling(hold.Y)) + new Vector2(0.5f);
            game.WaitForCamera();
            game.Press(
                Target.InWorld("the lifted object", () => IsometricUtil.WorldToScreen(model.worldPosition + hold))
            );
            game.MoveTo(Screen.Size / 2 + new Vector2(0, 60));
            game.MoveTo(Screen.Size / 2 - new Vector2(0, 60));
            var aim = () => IsometricUtil.WorldToScreen(new Vector2(x, y) + grip);
            var cell = Target.InWorld($"cell {x}, {y}", aim);
            game.BringIntoView(aim);
            game.MoveTo(cell);
            // Near the screen's edge the map slides under the pointer, and the cell with it: follow it until it rests.
            for (
                var tries = 0;
                tries < 8 && (game.Location.cameraController.isMoving || model.worldPosition != new Vector2(x, y));
                tries++
            )
            {
                game.WaitForCamera();
                game.MoveTo(cell);
            }
            game.Release();
            Assert.Equal(new(x, y), model.worldPosition);
        }

        /// <summary>
        /// Rests the pointer, with something in the hand, just past the edge beyond which the map slides, on the side of a
        /// world point, until the point has come well inside that edge: as a player would, who cannot aim at a cell
        /// off the screen, and lets the map slide only so far.
        /// </summary>
        void BringIntoView(Func<Vector2> worldPoint)
        {
            const float inside = 20;
            const float past = 10;
            const int stillFrames = 10;
            var camera = game.Location.cameraController;
            var centre = camera.GetCameraCenterRect();
            if (centre.Inflate(-inside).Contains(worldPoint()))
                return;
            game.MoveTo(Camera.Main.WorldToScreen(Nearest(centre.Inflate(past), worldPoint())));
            // At the world's edge the map stops short, and the point is then as far in as it comes.
            for (var (still, last) = (0, camera.cameraPosition); still < stillFrames; )
            {
                if (camera.GetCameraCenterRect().Inflate(-inside).Contains(worldPoint()))
                    return;
                var edge = camera.GetCameraCenterRect().Inflate(past);
                game.Host.MoveTo(Camera.Main.WorldToScreen(Nearest(edge, worldPoint())));
                game.Settle();
                (still, last) = (last == camera.cameraPosition ? still + 1 : 0, camera.cameraPosition);
            }

            static Vector2 Nearest(Rect rect, Vector2 point) => Vector2.Clamp(point, rect.Min, rect.Max);
        }

        /// <summary>Takes a barn from the shop to the meadow at 78, 121 and sets it down: its site, not yet built.</summary>
        public ObjectModel PlaceBarnInTheMeadow()
        {
            game.OpenWares("buildings");
            game.DragWareOut("barn", Target.InWorld("the meadow", () => IsometricUtil.WorldToScreen(72, 114)));
            game.Carry(78, 121);
            game.ClickMode("Apply");
            return LocationViewController
                .locationModel!.GetLocationObjects()
                .Single(model => !model.isConstructed && model.libraryId == game.Id("objects", "barn"));
        }

        /// <summary>Presses a button of the edit or move panel.</summary>
        public void ClickMode(string caption) =>
            game.Click(
                game.Button(
                    caption,
                    game.Find<BasePanel>(panel => panel is EditPanelView or MovePanelView && panel.isShow)
                )
            );

        /// <summary>Fills the open window's worker slots from the top of its list.</summary>
        public void ChooseWorkers(int count)
        {
            // A window that has just moved on to its next step builds its list of workers anew.
            var selector = game.Find<WorkerSelector>(selector =>
                selector.GetSelectedWorkerCount() >= count || selector.slotLoader.GetVacantSlot() != null
            );
            while (selector.GetSelectedWorkerCount() < count)
            {
                var chosen = selector.GetSelectedWorkerCount();
                game.Click(selector.slotLoader.GetVacantSlot()!);
                game.Wait(1);
                Assert.Equal(chosen + 1, selector.GetSelectedWorkerCount());
            }
        }

        /// <summary>Picks one villager in the window's list of workers: one without a wish, who would ask first.</summary>
        public WorkerSelector ChooseWorkerWithoutWish(Component window)
        {
            var selector = game.Find<WorkerSelector>(within: window);
            if (!selector.characterLoader.visible)
                game.Click(selector.slotLoader.GetVacantSlot()!);
            game.Click(
                game.Find<WorkerCharacterItem>(item => item.character is { canWork: true, hasActiveWish: false })
            );
            return selector;
        }
    }
}
