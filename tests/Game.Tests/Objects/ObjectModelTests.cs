/*
 * Feeds hand-made server records to an object model and checks what it makes of them. The
 * constructor fills raw with one kind of object and then builds the player; after that Make turns
 * a record into a Shed, a model that counts the hooks it runs. Tests go on to send further records
 * through Update, or register the shed with the location's objects handler and run a trigger or a
 * placing command against it. raw has to be complete before BuildPlayer, since Make looks the
 * object's data up in the library. Work on the model goes through host.Run.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

/// <summary>How an object takes its server's records: its stage, its place and its flip.</summary>
public class ObjectModelTests : LibraryTest
{
    const int SHED = 1;

    readonly UserData userData;

    public ObjectModelTests()
    {
        // The footprint is 3 by 2, not square, so that a turned object can be told from an
        // unturned one.
        raw.objects = [Object(SHED)];
        (raw.objects[0].iso_width, raw.objects[0].iso_height) = (3, 2);
        // Two buildups and then one upgrade: index 2 ends the building, and only index 3 brings
        // attributes with another state, 2. The look therefore changes at the third step and not
        // when the shed is completed.
        raw.objects[0].upgrades =
        [
            new()
            {
                type = "buildup",
                index = 1,
                buildup_state_id = 1,
            },
            new()
            {
                type = "buildup",
                index = 2,
                buildup_state_id = 2,
            },
            new()
            {
                type = "upgrade",
                index = 3,
                upgrade_attributes = new RawDecorationAttributes { state_id = 2 },
            },
        ];
        userData = BuildPlayer();
    }

    Shed Make(RawUserObjectData record) =>
        host.Run(() => new Shed(record, Library.Instance.GetObjectData(SHED)!, userData));

    /// <summary>
    /// The defaults describe a placed, unflipped object at stage 0. Tests pass a negative id for a
    /// ghost, and null for both x and y for an object that has no place yet.
    /// </summary>
    static RawUserObjectData Record(int id = 5, float? x = 10, float? y = 12, int index = 0, int? flipped = null) =>
        new()
        {
            id = id,
            object_id = SHED,
            x = x,
            y = y,
            upgrade_index = index,
            flipped = flipped,
        };

    [Fact]
    public void The_upgrade_hooks_run_once_for_each_new_index_and_the_last_buildup_completes_once()
    {
        var shed = Make(Record());
        Assert.False(shed.isConstructed);
        // One row is kept after each record, so the test compares the whole history and a hook
        // that ran too early or twice shows up in its own row.
        List<(int index, bool constructed, int upgrades, int completions, int look)> seen = [];
        // Index 2 and index 3 each come twice. The repeats must leave the counters alone, so
        // upgrades goes 1, 2, 2, 3, 3 while completions stays at 1 from the first index 2 on.
        foreach (var index in new[] { 1, 2, 2, 3, 3 })
        {
            host.Run(() => shed.Update(Record(index: index)));
            seen.Add((shed.upgradeIndex, shed.isConstructed, shed.upgrades, shed.completions, Look(shed)));
        }
        Assert.Equal(
            [(1, false, 1, 0, 1), (2, true, 2, 1, 1), (2, true, 2, 1, 1), (3, true, 3, 1, 2), (3, true, 3, 1, 2)],
            seen
        );
    }

    /// <summary>
    /// The cast holds for the shed's attributes, which carry a single state; attributes of another
    /// class would throw here.
    /// </summary>
    static int Look(ObjectModel model) => ((SingleStateAttributes)model.objectAttributes).state.id;

    [Theory]
    // A ghost, or an object at rest, goes where the record says; one in the hand stays there.
    [InlineData(-3, false, 20, 20)]
    [InlineData(5, false, 20, 20)]
    [InlineData(-3, true, 20, 20)]
    [InlineData(5, true, 10, 12)]
    public void A_record_moves_the_object_unless_the_player_holds_it(int id, bool held, int x, int y)
    {
        var shed = Make(Record(id: id));
        if (held)
            host.Run(shed.StartDrag);
        // The shed starts at (10, 12). Only a real object in the hand, id 5 with held true, is
        // still there afterwards; the ghost -3 goes to (20, 20) even while it is held.
        host.Run(() => shed.Update(Record(id: id, x: 20, y: 20)));
        Assert.Equal(new(x, y), shed.worldPosition);
    }

    [Theory]
    [InlineData(0f, 0f, 1, true)]
    [InlineData(0f, 0f, null, false)]
    [InlineData(0f, 3f, 1, false)]
    public void Only_a_record_at_nought_nought_that_says_so_is_waiting_for_a_place(
        float x,
        float y,
        int? notPlaced,
        bool unplaced
    )
    {
        // The flag alone does not decide: at (0, 3) with is_not_placed 1 the shed counts as
        // placed, and at (0, 0) without the flag it does too. Position and preferred areas are
        // taken from the record in all three cases.
        var record = Record(x: x, y: y);
        (record.is_not_placed, record.area_ids) = (notPlaced, [4]);
        var shed = Make(record);
        Assert.Equal((unplaced, new Vector2(x, y)), (shed.isNullPosition, shed.worldPosition));
        Assert.Equal([4], shed.preferredAreaIds!);
    }

    [Fact]
    public void An_id_of_nought_keeps_the_id_and_a_ghost_is_made_real_by_its_first_id()
    {
        var shed = Make(Record(id: -3));
        Assert.False(shed.isActive);
        // An id of 0 must not overwrite the ghost's -3, or the object would lose the id it is
        // known by.
        host.Run(() => shed.Update(Record(id: 0)));
        Assert.Equal(-3, shed.instanceId);
        host.Run(() => shed.Update(Record(id: 8)));
        // The same id is sent a second time to show that activation belongs to the change from
        // ghost to real: activations stays at 1.
        host.Run(() => shed.Update(Record(id: 8)));
        Assert.Equal((8, true, 1), (shed.instanceId, shed.isActive, shed.activations));
    }

    [Fact]
    public void A_flipped_object_is_made_with_its_footprint_turned_and_turns_back_when_flipped()
    {
        // Flipping swaps the two sides, so 3 by 2 is made as 2 by 3. FlipHorizontal swaps them
        // again, which gives back 3 by 2 only if the first swap was done exactly once.
        var shed = Make(Record(flipped: 1));
        Assert.Equal((true, 2, 3), (shed.flipped, shed.isoWidth, shed.isoHeight));
        host.Run(shed.FlipHorizontal);
        Assert.Equal((false, 3, 2), (shed.flipped, shed.isoWidth, shed.isoHeight));
    }

    // A trigger's answer whose record of the object is refused as spoilt leaves the object as a refusal would, and
    // its timer asks again; an answer without a record of it, as a wish's trigger has, keeps it waiting for one.
    [Theory]
    [InlineData("{objects: {'5': {id: 0, object_id: 404}}}", false, 1)]
    [InlineData("{objects: {'5': {object_id: 404}}}", false, 1)]
    [InlineData("{objects: {}}", true, 0)]
    [InlineData("{}", true, 0)]
    [InlineData("{objects: {'5': {id: 5, object_id: 1, x: 3, y: 4}}}", false, 0)]
    public void A_trigger_answer_that_refuses_the_objects_record_frees_it_and_asks_again(
        string answer,
        bool waiting,
        int askedAgain
    )
    {
        var shed = Make(Record());
        // The shed is registered under id 5, the key that the answers use for its record, and
        // OnTrigger then puts it in the waiting state that the answer may or may not end.
        host.Run(() => userData.locationHandler.locationModel.objectsHandler.AddObject(shed));
        host.Run(shed.OnTrigger);
        ApplicationBase.userData = userData;
        var trigger = new ObjectTrigger(shed, new ObjectTimer(shed));
        var asked = 0;
        // Stands in for the timer's second request, so the test can count how often one would be
        // made.
        trigger.afterRefusal = () => asked++;

        // The answers have bare names and single quotes, which Json.NET's parser accepts although
        // strict JSON does not.
        host.Run(() => trigger.HandleResponse(new(Newtonsoft.Json.Linq.JToken.Parse(answer))));

        Assert.Equal((waiting, askedAgain), (shed.isProcessing, asked));
    }

    // An object that came without a place is given one; a refusal of that place takes it away, from the handler's lists
    // as well as from the location.
    [Fact]
    public void A_refused_place_takes_the_object_out_of_every_list_of_the_handler()
    {
        var shed = Make(Record(x: null, y: null));
        var objects = userData.locationHandler.locationModel.objectsHandler;
        host.Run(() =>
        {
            objects.AddObject(shed);
            // Without this step the shed would be known to the handler only by its id; the check
            // below makes sure it is in the location too before the refusal takes it out.
            objects.InitLocationObjects(shed.locationId);
        });
        Assert.Same(shed, objects.GetLocationObjectInstance(5));
        ApplicationBase.userData = userData;
        var commit = new CommitObjectPositionCommand(shed);

        host.Run(() => commit.HandleError(new("refused", null)));

        Assert.True(shed.isRemoved);
        // Three separate lookups are asked, by id, by location and by type, because a model left
        // behind in just one of them would still be found there.
        Assert.Equal(
            (null, null, 0),
            (
                objects.GetObjectInstance(5),
                objects.GetLocationObjectInstance(5),
                objects.GetObjectsByType("decoration", false, 0)!.Count
            )
        );
    }

    // Scenery shown again, as when its area is locked once more, is kept with the rest: the area's opening takes it away.
    [Fact]
    public void Scenery_shown_again_goes_when_its_area_opens()
    {
        var objects = userData.locationHandler.locationModel.objectsHandler;
        // Collects the models in the order they are announced, so that shown[2] is the tree of
        // area 3.
        var shown = new List<LocationEntityModel>();
        objects.objectAddedSignal.Add((model, _) => shown.Add(model));
        RawDefaultObjectData Tree(int area, int x) =>
            new()
            {
                object_id = SHED,
                area_id = area,
                x = x,
                y = 4,
            };

        // The trees stand 7 apart with a footprint 3 wide, so they do not overlap.
        host.Run(() => objects.PlaceDefaultObjects([new(Tree(2, 1)), new(Tree(2, 8)), new(Tree(3, 15))]));
        Assert.Equal(3, shown.Count);
        Assert.Equal(shown, objects.GetDefaultObjects());

        host.Run(() => objects.DeleteDefaultObjects(2));
        Assert.Equal([true, true, false], shown.Select(model => model.isRemoved));
        Assert.Equal([shown[2]], objects.GetDefaultObjects());
    }

    /// <summary>A plain object that counts the hooks its records run.</summary>
    sealed class Shed(RawUserObjectData record, AbstractObjectData data, IUserData userData)
        : ObjectModel(record, data, userData)
    {
        public int upgrades,
            completions,
            activations;

        protected override void AfterUpgrade()
        {
            base.AfterUpgrade();
            upgrades++;
        }

        /// <summary>
        /// Only counts and does not call the base. isConstructed still turns true at index 2, so
        /// that flag does not hang on the base hook.
        /// </summary>
        protected override void AfterLastBuildup() => completions++;

        protected override void OnEntityActivate()
        {
            base.OnEntityActivate();
            activations++;
        }
    }
}
