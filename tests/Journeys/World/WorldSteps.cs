namespace Furrowdale.Journeys;

// Finders for the world. Each first drags the map, as a player would, until what it finds can be pressed.
public static class WorldSteps
{
    const int MaxMapDrags = 40;

    extension(GameDriver game)
    {
        public LocationViewController Location => Stage.Find<LocationViewController>()!;

        /// <summary>The middle of a cell.</summary>
        public Target Cell(int x, int y) =>
            game.InView(Target.InWorld($"cell {x}, {y}", () => IsometricUtil.WorldToScreen(x + 0.5f, y + 0.5f)));

        /// <summary>A point of an object's picture that nothing hides; for a character, of the cells about its feet.</summary>
        public Target Entity(LocationEntityModel entity)
        {
            var name = $"{entity.GetType().Name} {entity.instanceId}";
            var offset = IsometricUtil.WorldToScreen(entity is ObjectModel ? entity.isoCenterPoint : default);
            var target = game.InView(Target.InWorld(name, () => entity.screenPosition + offset));
            if (entity is not ObjectModel)
                return CharacterSpot(entity, target);

            var spots =
                from x in Enumerable.Range(-15, 31)
                from y in Enumerable.Range(-8, 40)
                let spot = offset + new Vector2(x, y) * 6
                orderby Vector2.DistanceSquared(spot, offset)
                select spot;
            offset = spots.FirstOrDefault(spot => IsBare(entity, entity.screenPosition + spot), offset);
            // What comes in front later, such as a bubble or loot, is waited for rather than pressed.
            return target with { TakesPressAt = world => IsBare(entity, world) };
        }

        // A character is found by the cells about its feet, part of which an object's picture in front may cover.
        static Target CharacterSpot(LocationEntityModel character, Target target)
        {
            var offset = Vector2.Zero;
            var spots =
                from x in Enumerable.Range(-3, 7)
                from y in Enumerable.Range(-3, 7)
                let spot = IsometricUtil.WorldToScreen(x / 2f, y / 2f)
                orderby spot.LengthSquared()
                select spot;
            offset = spots.FirstOrDefault(spot => IsCharacterBare(character, character.screenPosition + spot));
            return target with
            {
                Point = () => Camera.Main.WorldToScreen(character.screenPosition + offset),
                TakesPressAt = world => IsCharacterBare(character, world),
            };
        }

        static bool IsCharacterBare(LocationEntityModel character, Vector2 world)
        {
            var cell = AbstractState.GetIsometricPoint(world);
            return Collider.AtPoint(world) is []
                && LocationViewController.locationModel?.GetRolledEntityAt(Math.Abs(cell.X), Math.Abs(cell.Y))
                    == character
                && UiSystem.HitTest(Camera.Main.WorldToScreen(world)) == null;
        }

        /// <summary>
        /// A point of a bubble in the world where a press takes the bubble, and not what stands in front. A walking
        /// character's bubble passes behind the objects on its way, so the point is chosen again once the part of the
        /// bubble chosen before no longer takes a press, as a player aims at the part still in the open.
        /// </summary>
        public Target Bubble(string name, Func<IBubbleInteractable> find)
        {
            var offset = Vector2.Zero;
            var target = game.InView(Target.InWorld(name, Point));
            return target with { TakesPressAt = world => IsBubbleAt(find(), world) };

            Vector2 Point()
            {
                var (bubble, face) = (find(), Face(find()).Bounds);
                if (!IsBubbleAt(bubble, face.Center + offset))
                    offset = Spots(face.Size)
                        .Where(spot => IsBubbleAt(bubble, face.Center + spot))
                        .DefaultIfEmpty(offset)
                        .First();
                return face.Center + offset;
            }

            static IEnumerable<Vector2> Spots(Vector2 size) =>
                from x in Enumerable.Range(-4, 9)
                from y in Enumerable.Range(-4, 9)
                let spot = new Vector2(x, y) * size / 10
                orderby spot.LengthSquared()
                select spot;

            static Collider Face(IBubbleInteractable bubble) => ((Component)bubble).Node.GetInChildren<Collider>()!;
        }

        /// <summary>
        /// One object of each kind on the shown location, leaving out fields, stocks and generators: they answer a click
        /// with a hint on the map rather than a window.
        /// </summary>
        public List<ObjectModel> OneOfEachKindWithAWindow() =>
            [
                .. LocationViewController
                    .locationModel!.GetLocationObjects()
                    .Where(model => model is not (PlotModel or StockModel or GeneratorModel))
                    .GroupBy(model => model.libraryId)
                    .Select(kind => kind.First()),
            ];

        /// <summary>The first object of that name on the shown location.</summary>
        public Target Object(string name) => game.Entity(game.Placed(name));

        /// <inheritdoc cref="Object"/>
        public ObjectModel Placed(string name) =>
            game.Await($"an object \"{name}\"", () =>
                LocationViewController
                    .locationModel?.GetLocationObjects()
                    .Find(model => model.libraryId == game.Id("objects", name))
            );

        /// <summary>
        /// Keeps the content server from giving out the pictures of an object's states, and whatever shares their bundles,
        /// until the returned action is called.
        /// </summary>
        public Action HoldPictures(string objectName)
        {
            var library = game.Server.Library;
            var states = library
                .Get("objects", game.Id("objects", objectName))
                .List("states")
                .Select(state => state.Id)
                .ToHashSet();
            var releases = library
                .All("object_layers")
                .Where(layer => states.Contains(layer.Int("state_id")) && layer.Int("atlas_id") != 0)
                .Select(layer => library.Get("atlases", layer.Int("atlas_id")).Int("android_bundle_file_id"))
                .Distinct()
                // Every fetch of a bundle begins with its manifest, whether or not the bundle is in the cache.
                .Select(file => game.Controls.Hold($"static/{library.Get("files", file).Text("path")}.manifest"))
                .ToList();
            return () => releases.ForEach(release => release());
        }

        /// <summary>Drags the map until a target in the world is well inside the screen and clear of the interface.</summary>
        public Target InView(Target target)
        {
            game.WaitForCamera();
            for (var i = 0; i < MaxMapDrags; i++)
            {
                var (point, before) = (target.Point(), Camera.Main.Position);
                var way = Screen.Size / 2 - point;
                if (
                    (Screen.Bounds.Inflate(-Screen.Height / 5f).Contains(point) && target.IsReachedAt(point))
                    || way.Length() < 60
                )
                    break;
                game.DragMap(way * Math.Min(1, Screen.Height * 0.4f / way.Length()));
                if (Camera.Main.Position == before)
                    break;
            }
            return target;
        }

        /// <summary>Drags the map by screen pixels, and rests before letting go, so that it does not glide on.</summary>
        public void DragMap(Vector2 pixels)
        {
            // A drag begins where it takes the map: on a screen wide enough to show the whole village, a hint or a
            // window's fan may stand in the middle.
            var middle = Screen.Size / 2 - pixels / 2;
            var start = ((Vector2[])[default, new(0, 120), new(0, -120), new(160, 0), new(-160, 0)])
                .Select(step => middle + step * Screen.Height / 1080)
                .FirstOrDefault(point => UiSystem.HitTest(point) is null, middle);
            game.Press(Target.InWorld("the map", () => Camera.Main.ScreenToWorld(start)));
            game.MoveTo(start + pixels);
            game.Wait(0.4);
            game.Release();
        }

        public void WaitForCamera() => game.TryWaitUntil(() => !game.Location.cameraController.isMoving, seconds: 2);

        // Bubbles and loot have colliders too, and would take the press.
        /// <summary>
        /// The share of the points that an object's own picture takes presses at where a press reaches that object, rather
        /// than something standing in front of it.
        /// </summary>
        public static double ShareInTheOpen(ObjectModel model)
        {
            var own = ((LocationEntityView)model.GetRenderer().target!).Node.GetAllInChildren<Collider>();
            var middle = model.screenPosition + IsometricUtil.WorldToScreen(model.isoCenterPoint);
            var points = (
                from x in Enumerable.Range(-50, 101)
                from y in Enumerable.Range(-25, 101)
                let point = middle + new Vector2(x, y) * 4
                where Collider.AtPoint(point).Any(own.Contains)
                select point
            ).ToList();
            return (double)points.Count(point => AbstractState.HitTestAtPoint(point) == model) / points.Count;
        }

        static bool IsBare(LocationEntityModel entity, Vector2 world) =>
            AbstractState.HitTestAtPoint(world) == entity
            && Collider.AtPoint(world).All(hit => hit.Node.Get<ObjectView>() != null)
            && UiSystem.HitTest(Camera.Main.WorldToScreen(world)) == null;

        static bool IsBubbleAt(IBubbleInteractable bubble, Vector2 world) =>
            AbstractState.BubbleAtPoint(world) == bubble && UiSystem.HitTest(Camera.Main.WorldToScreen(world)) == null;
    }
}
