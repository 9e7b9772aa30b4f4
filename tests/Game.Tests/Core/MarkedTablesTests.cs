/*
 * Checks the tables that are built from attributes on the game's classes and methods. One test
 * builds the real tables, which throw if a mark is wrong. Two compare the Marked lookup with plain
 * reflection over the same assembly. The rest feed wrong marks to the Check methods, using the
 * small classes at the end as misfits, and look for the message that names the culprit.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Furrowdale.Tests.Core;

/// <summary>The tables that the game fills from marked classes and methods, and what they say of a wrong mark.</summary>
public class MarkedTablesTests
{
    [Fact]
    public void Every_table_of_the_game_accepts_all_of_its_marks()
    {
        // The value is not needed; reading it makes Templates build its table.
        _ = Templates.Paths;
        // A LibraryTypes table exists per closed generic type, so one is needed for each marked
        // class and each of its base classes. Classes with a shared base would name it repeatedly,
        // hence Distinct.
        var families = typeof(LibraryTypeAttribute)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsDefined(typeof(LibraryTypeAttribute)))
            .SelectMany(Ancestors)
            .Distinct()
            .Select(family => typeof(LibraryTypes<>).MakeGenericType(family));
        Type[] tables =
        [
            typeof(WindowCreator),
            typeof(ItemView),
            typeof(PushNotificationFactory),
            typeof(RawObjectLocationDataConverter),
            typeof(HandlerParts),
            typeof(BaseCommand),
            .. families,
        ];
        // Running the static constructor fills and checks a table without using it. If that
        // throws, the failure surfaces here and ends the test.
        foreach (var table in tables)
            RuntimeHelpers.RunClassConstructor(table.TypeHandle);
    }

    /// <summary>The marks that the tables are filled from, read from the metadata, and by reflection over every class.</summary>
    [Theory]
    [InlineData(typeof(WindowAttribute))]
    [InlineData(typeof(ItemViewAttribute))]
    [InlineData(typeof(PushAttribute))]
    [InlineData(typeof(UserObjectRecordAttribute))]
    [InlineData(typeof(HandlerAttribute))]
    [InlineData(typeof(LibraryTypeAttribute))]
    [InlineData(typeof(ObjectAttributesAttribute))]
    public void Each_table_finds_the_classes_that_reflection_finds_marked(Type mark)
    {
        var game = typeof(BaseWindow).Assembly;
        // Without inherit: false, a subclass of a marked class could count as marked although it
        // carries no mark of its own.
        var marked = game.GetTypes().Where(type => type.IsDefined(mark, inherit: false)).ToList();

        // Two empty lists would be equal, so a lookup that finds nothing has to fail here first.
        Assert.NotEmpty(marked);
        // The lists are compared in order, so Marked.Types must return the classes in the order of
        // GetTypes.
        Assert.Equal(marked, Marked.Types(game, mark));
    }

    [Fact]
    public void The_templates_are_the_methods_that_reflection_finds_marked()
    {
        var game = typeof(BaseWindow).Assembly;
        // DeclaredOnly reports a method at the class that declares it, and not again at its
        // subclasses.
        var marked = game.GetTypes()
            .SelectMany(type =>
                type.GetMethods(
                    BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.Instance
                        | BindingFlags.Static
                        | BindingFlags.DeclaredOnly
                )
            )
            .Where(method => method.IsDefined(typeof(TemplateAttribute), inherit: false))
            .ToHashSet();

        // Guards against both searches agreeing on next to nothing.
        Assert.True(marked.Count > 100);
        // Sets are compared, so the order of the methods does not matter here.
        Assert.True(marked.SetEquals(Marked.Methods(game, typeof(TemplateAttribute))));
    }

    /// <summary>
    /// Pairs part of the expected message with a function that produces the whole. Misfit returns
    /// its message, while the Check methods throw theirs, which Fault catches. A row should break
    /// one rule: the second "shop" row borrows two real windows so that only the shared name is
    /// wrong. LoadsUnplaced overrides Load, so made = 100 alone lacks its loaded place, and adding
    /// section = 100 gives a place to a hook it does not override.
    /// </summary>
    public static TheoryData<string, Func<string?>> Wrong_marks =>
        new()
        {
            {
                "[Template(\"x\")] static String Shapes.Text() should be Node Text()",
                () => Templates.Misfit("x", Method(nameof(Shapes.Text)))
            },
            {
                "[Template(\"x\")] static Node Shapes.Counted(Int32 count) should be",
                () => Templates.Misfit("x", Method(nameof(Shapes.Counted)))
            },
            {
                "[Template(\"x\")] Node Shapes.OnPlainClass() should be",
                () => Templates.Misfit("x", Method(nameof(Shapes.OnPlainClass)))
            },
            {
                "[Window(\"shop\")] Shapes should be a BaseWindow that declares its view with [Template].",
                () => Fault(() => WindowCreator.Check([("shop", typeof(Shapes))]))
            },
            {
                "[Window(\"shop\")] marks both",
                () =>
                    Fault(() => WindowCreator.Check(WindowCreator.views.Values.Take(2).Select(view => ("shop", view))))
            },
            {
                "[ItemView<String>(\"storage-item\")] LooseItem should be a BaseRenderableItem and IItemView<String>",
                () => Fault(() => ItemView.Check([(typeof(LooseItem), new ItemViewAttribute<string>("storage-item"))]))
            },
            {
                "[Push(\"gift-sent\")] AbstractCommand should be an AbstractCommand with a public constructor",
                () => Fault(() => PushNotificationFactory.Check([("gift-sent", typeof(AbstractCommand))]))
            },
            {
                "[LibraryType(\"twice\")] TwoWays should be a class that is not abstract, with exactly one public",
                () => Fault(() => LibraryTypes<TwoWays>.Check([("twice", typeof(TwoWays))]))
            },
            {
                "[UserObjectRecord(\"no-such-type\")] RawUserObjectData should be",
                () => Fault(() => RawObjectLocationDataConverter.Check([("no-such-type", typeof(RawUserObjectData))]))
            },
            {
                "[Handler] LoadsUnplaced takes the loaded hook, and should give it a place.",
                () => Fault(() => HandlerParts.Check([(new() { made = 100 }, typeof(LoadsUnplaced))]))
            },
            {
                "[Handler(section = 100)] LoadsUnplaced should take the section hook, or give it no place.",
                () =>
                    Fault(() =>
                        HandlerParts.Check([
                            (
                                new()
                                {
                                    made = 100,
                                    loaded = 100,
                                    section = 100,
                                },
                                typeof(LoadsUnplaced)
                            ),
                        ])
                    )
            },
            {
                "[Handler(made = 100)] marks both LoadsUnplaced and KeepsText.",
                () =>
                    Fault(() =>
                        HandlerParts.Check([
                            (new() { made = 100, loaded = 100 }, typeof(LoadsUnplaced)),
                            (new() { made = 100 }, typeof(KeepsText)),
                        ])
                    )
            },
            {
                "LoadsUnplaced and KeepsText keep their handlers under one type, String.",
                () =>
                    Fault(() =>
                        HandlerParts.Check([
                            (new() { made = 100, loaded = 100 }, typeof(LoadsUnplaced)),
                            (new() { made = 200 }, typeof(KeepsText)),
                        ])
                    )
            },
            {
                "[Handler] Shapes should be a HandlerPart with a constructor without arguments.",
                () => Fault(() => HandlerParts.Check([(new() { made = 100 }, typeof(Shapes))]))
            },
            {
                "[Handler(section = 100)] is taken by Clash and ResourcesPart.",
                () => Fault(() => BaseCommand.InOrder([(100, "Clash", static (_, _, _) => { })]))
            },
        };

    /// <summary>
    /// The function runs inside the case, so one row that fails does not stop the others. Contains
    /// lets a row give just the start of a long message, and a null from Misfit, meaning no fault,
    /// fails the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wrong_marks))]
    public void A_wrong_mark_fails_as_the_table_is_built_and_names_its_member_and_shape(
        string fault,
        Func<string?> build
    ) => Assert.Contains(fault, build());

    /// <summary>
    /// Throws accepts exactly InvalidOperationException. The rows therefore call Check directly,
    /// since an error out of a static constructor would arrive wrapped in a
    /// TypeInitializationException.
    /// </summary>
    static string Fault(Action build) => Assert.Throws<InvalidOperationException>(build).Message;

    /// <summary>
    /// Yields the type itself first and then its bases, stopping before object. For LoadsUnplaced
    /// that would be LoadsUnplaced, HandlerPart&lt;string&gt; and whatever lies between that and
    /// object.
    /// </summary>
    static IEnumerable<Type> Ancestors(Type type)
    {
        for (var family = type; family != null && family != typeof(object); family = family.BaseType)
            yield return family;
    }

    /// <summary>
    /// Looks at public methods only, so a new sample method in Shapes must be public to be found.
    /// </summary>
    static MethodInfo Method(string name) =>
        typeof(Shapes).GetMethod(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)!;

    /// <summary>
    /// Holds one method per way to miss the template shape: a wrong return type, a parameter, and
    /// an instance method on a class that is no fitting owner. The class itself also serves as a
    /// wrong window and a wrong handler part.
    /// </summary>
    sealed class Shapes
    {
        public static string Text() => "";

        public static Node Counted(int count) => new();

        public Node OnPlainClass() => new();
    }

    /// <summary>
    /// Has the right base class but lacks IItemView&lt;string&gt;, so half of the rule is met.
    /// </summary>
    sealed class LooseItem : BaseRenderableItem;

    /// <summary>
    /// Overrides Load and no other optional hook, so it needs a loaded place and must not have a
    /// section place.
    /// </summary>
    sealed class LoadsUnplaced : HandlerPart<string>
    {
        protected override string? Make(UserData user) => null;

        public override void Load(UserData user, AuthResponse answer) { }
    }

    /// <summary>
    /// Has the same handler type as LoadsUnplaced, string. Even with different made places, 100 and
    /// 200, the two collide over the type under which handlers are kept.
    /// </summary>
    sealed class KeepsText : HandlerPart<string>
    {
        protected override string? Make(UserData user) => null;
    }

    /// <summary>
    /// Two public constructors leave it open which one to call, and the table asks for exactly one.
    /// </summary>
    sealed class TwoWays
    {
        public TwoWays() { }

        public TwoWays(int ignored) => _ = ignored;
    }
}
