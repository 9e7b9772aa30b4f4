/*
 * Checks how the options of a custom decoration are built from raw library data, and how the
 * unlocked options of each object are updated. Two tests put a single raw object in the library,
 * build it, and look at its attributes or at the log, where a faulty definition leaves its
 * message. The update test needs no built library: it drives a CustomDecorationHandler directly,
 * Init first and then Update.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class CustomDecorationTests : LibraryTest
{
    const int TRIM = 3;

    /// <summary>
    /// Added beside the inherited layers, so that an option can name TRIM by its id.
    /// </summary>
    public CustomDecorationTests() => raw.object_layers = [.. raw.object_layers, Layer(TRIM, state: 0)];

    [Fact]
    public void The_options_stand_in_the_order_of_their_sort_index_and_a_zero_layer_adds_nothing()
    {
        var attributes = Decoration(
            [State(0, sort: 2), State(1, sort: 1)],
            [LayerOption(0, sort: 1, 0), LayerOption(1, sort: 0, TRIM)]
        );

        // State 1 sorts at 1 and state 0 at 2, so the order is 1, 0, the reverse of the order
        // given.
        Assert.Equal([1, 0], attributes.customStates.Select(option => option.index));
        Assert.Equal([1, 0], attributes.customLayers.Select(option => option.index));
        // The argument is the option's index, not its place in the sorted list: option 0 stands
        // second here.
        Assert.Empty(attributes.GetCustomLayerDecorator(0)!.layers);
        Assert.Equal([TRIM], attributes.GetCustomLayerDecorator(1)!.layers.Select(layer => layer.id));
    }

    [Fact]
    public void Layers_may_be_left_out_but_never_be_one_alone_and_states_are_needed()
    {
        // Null layers give an empty collection, not null.
        Assert.Empty(Decoration([State(0)], null).customLayers);
        Assert.Contains("At least two custom layers must be added", Error([State(0)], [LayerOption(0, 0, 0)]));
        Assert.Contains("Custom states data must be not null", Error([], null));
    }

    [Fact]
    public void An_update_replaces_only_the_lists_that_it_brings()
    {
        var handler = new CustomDecorationHandler();
        handler.Init(
            new()
            {
                [5] = new()
                {
                    id = 5,
                    unlocked_states = [0, 1],
                    unlocked_layers = [0],
                },
            }
        );

        // Object 5 gets states [0, 2] in place of [0, 1], so state 1 is locked again, while its
        // layers, absent here, stay [0].
        handler.Update(
            new()
            {
                [5] = new() { id = 5, unlocked_states = [0, 2] },
                [6] = new() { id = 6 },
            }
        );

        Assert.Equal(
            (false, true, true, false),
            (
                handler.IsStateUnlocked(5, 1),
                handler.IsStateUnlocked(5, 2),
                handler.IsLayerUnlocked(5, 0),
                handler.IsLayerUnlocked(7, 0)
            )
        );
        // Object 6 first appears in the update and brings no lists, yet its states read as empty,
        // not null.
        Assert.Empty(handler.GetUnlockData(6)!.unlockedStates);
    }

    CustomDecorationAttributes Decoration(RawStateDecoratorData[] states, RawLayerDecoratorData[]? layers)
    {
        raw.objects =
        [
            Object(1, "custom_decoration", new RawCustomDecorationAttributes { states = states, layers = layers }),
        ];
        return ((CustomDecorationObjectData)Build().objects[1]).attributes;
    }

    /// <summary>What the library logs of the type.</summary>
    string Error(RawStateDecoratorData[] states, RawLayerDecoratorData[]? layers)
    {
        raw.objects =
        [
            Object(1, "custom_decoration", new RawCustomDecorationAttributes { states = states, layers = layers }),
        ];
        // The result is dropped, since only the messages logged while building matter here.
        Build();
        return log;
    }

    static RawStateDecoratorData State(int index, int sort = 0) =>
        new()
        {
            index = index,
            sort_index = sort,
            state_id = 1,
            unlock_costs = [],
        };

    static RawLayerDecoratorData LayerOption(int index, int sort, params int[] layers) =>
        new()
        {
            index = index,
            sort_index = sort,
            layer_ids = [.. layers],
            unlock_costs = [],
        };
}
