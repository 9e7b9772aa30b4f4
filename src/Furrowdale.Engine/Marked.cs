using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Furrowdale.Engine;

/// <summary>
/// The classes and methods of an assembly that carry a mark, for every table that is filled from marks. The marks are
/// read once from the assembly's metadata and only the marked members are loaded: listing every class through
/// reflection loads them all, some 70 ms of the game's launch for its first table, keeps them for the life of the process,
/// and each table listed them again.
/// As reflection with <c>inherit: false</c>, a member is found by a mark that it declares itself, of the mark's class
/// or one derived from it, in the order the assembly declares them.
/// </summary>
public static class Marked
{
    static readonly ConcurrentDictionary<Assembly, Lazy<MarkIndex>> indexes = new();

    /// <summary>The classes, nested ones among them, that declare a mark of this class.</summary>
    public static IReadOnlyList<Type> Types(Assembly assembly, Type mark) => IndexOf(assembly).Types(mark);

    /// <summary>The methods, of any class and access, that declare a mark of this class.</summary>
    public static IReadOnlyList<MethodInfo> Methods(Assembly assembly, Type mark) => IndexOf(assembly).Methods(mark);

    static MarkIndex IndexOf(Assembly assembly) =>
        indexes.GetOrAdd(assembly, static assembly => new(() => MarkIndex.Read(assembly))).Value;

    /// <summary>What one assembly marks, by the class of the mark, as tokens that are resolved when asked for.</summary>
    sealed class MarkIndex
    {
        readonly Module? module;
        readonly Assembly assembly;

        // The marks' classes as the metadata names them (a definition, a reference or an instantiation), each with the
        // members that carry one, in the order of the metadata's table of marks, which is the members' order.
        readonly Dictionary<int, List<int>> typesByMark = [];
        readonly Dictionary<int, List<int>> methodsByMark = [];
        readonly ConcurrentDictionary<int, Type?> markTypes = new();
        readonly ConcurrentDictionary<Type, IReadOnlyList<Type>> types = new();
        readonly ConcurrentDictionary<Type, IReadOnlyList<MethodInfo>> methods = new();

        MarkIndex(Assembly assembly, Module? module)
        {
            this.assembly = assembly;
            this.module = module;
        }

        public static MarkIndex Read(Assembly assembly)
        {
            if (assembly.IsDynamic || assembly.Location is not { Length: > 0 } location)
                return new(assembly, null);
            var index = new MarkIndex(assembly, assembly.ManifestModule);
            using var file = new PEReader(File.OpenRead(location));
            var metadata = file.GetMetadataReader();
            foreach (var handle in metadata.CustomAttributes)
            {
                var attribute = metadata.GetCustomAttribute(handle);
                var table = attribute.Parent.Kind switch
                {
                    HandleKind.TypeDefinition => index.typesByMark,
                    HandleKind.MethodDefinition => index.methodsByMark,
                    _ => null,
                };
                if (table == null || MarkClass(metadata, attribute.Constructor) is not { } mark)
                    continue;
                if (!table.TryGetValue(mark, out var members))
                    table[mark] = members = [];
                var member = MetadataTokens.GetToken(attribute.Parent);
                // A member with several marks of one class is listed once.
                if (members.Count == 0 || members[^1] != member)
                    members.Add(member);
            }
            return index;
        }

        /// <summary>The token of the class whose constructor makes the mark.</summary>
        static int? MarkClass(MetadataReader metadata, EntityHandle constructor) =>
            constructor.Kind switch
            {
                HandleKind.MethodDefinition => MetadataTokens.GetToken(
                    metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()
                ),
                HandleKind.MemberReference => MetadataTokens.GetToken(
                    metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent
                ),
                _ => null,
            };

        public IReadOnlyList<Type> Types(Type mark) =>
            types.GetOrAdd(mark, mark =>
                module == null
                    ? [.. from type in assembly.GetTypes() where type.IsDefined(mark, inherit: false) select type]
                    : [.. Tokens(typesByMark, mark).Select(token => module.ResolveType(token))]
            );

        public IReadOnlyList<MethodInfo> Methods(Type mark) =>
            methods.GetOrAdd(mark, mark =>
                module == null
                    ?
                    [
                        .. from type in assembly.GetTypes()
                        from method in type.GetMethods(
                            BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.Instance
                                | BindingFlags.Static
                                | BindingFlags.DeclaredOnly
                        )
                        where method.IsDefined(mark, inherit: false)
                        select method,
                    ]
                    : [.. Tokens(methodsByMark, mark).Select(token => (MethodInfo)module.ResolveMethod(token)!)]
            );

        /// <summary>The members that carry a mark of this class or of one derived from it, in the metadata's order.</summary>
        IEnumerable<int> Tokens(Dictionary<int, List<int>> byMark, Type mark) =>
            byMark
                .Where(entry => MarkType(entry.Key)?.IsAssignableTo(mark) == true)
                .SelectMany(entry => entry.Value)
                .Distinct()
                .Order();

        /// <summary>The class of a mark, or null where it cannot be loaded, as then no table can ask for it.</summary>
        Type? MarkType(int token) => markTypes.GetOrAdd(token, token =>
            {
                try
                {
                    return module!.ResolveType(token);
                }
                catch (Exception unloadable) when (unloadable is TypeLoadException or FileNotFoundException)
                {
                    return null;
                }
            });
    }
}
