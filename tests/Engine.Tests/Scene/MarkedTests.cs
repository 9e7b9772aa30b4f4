/*
 * Checks that Marked finds the classes and methods carrying an attribute, or one derived from it,
 * in this test assembly. One test names the expected results for the small marked classes at the
 * end, and the other compares Marked with reflection for several attributes. Adding, moving or
 * marking a nested class here therefore changes what the first test must expect.
 */
using System.Reflection;

namespace Furrowdale.Engine.Tests;

/// <summary>The marked classes and methods that the tables filled from marks read from an assembly's metadata.</summary>
public sealed class MarkedTests
{
    /// <summary>
    /// DeclaredOnly keeps a base's methods from being listed again for a derived class: without it,
    /// Made would come up for Heir as well as for Plain.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    [Fact]
    public void AMarkIsFoundOnWhatDeclaresItOfItsClassOrADerivedOne()
    {
        var assembly = typeof(MarkedTests).Assembly;

        // Generic is found through Mark<int>, which derives from Mark, and Twice is listed once
        // despite its two marks. Heir has no mark of its own and is left out.
        Assert.Equivalent(
            new[] { typeof(Plain), typeof(Plain.Inner), typeof(Twice), typeof(Generic), typeof(Boxed<>) },
            Marked.Types(assembly, typeof(Mark)).Where(type => type.FullName!.Contains(nameof(MarkedTests)))
        );
        // This comparison is ordered, so Twice must stay declared before Generic.
        Assert.Equal([typeof(Twice), typeof(Generic)], Marked.Types(assembly, typeof(Mark<int>)));
        Assert.Empty(Marked.Types(assembly, typeof(Mark<string>)));
        Assert.Equal(
            ["Made", "Shared"],
            Marked
                .Methods(assembly, typeof(Mark))
                .Where(method => method.DeclaringType == typeof(Plain))
                .Select(method => method.Name)
        );
    }

    [Theory]
    [InlineData(typeof(Mark))]
    [InlineData(typeof(Mark<int>))]
    [InlineData(typeof(Scene.TemplateAttribute))]
    [InlineData(typeof(AttributeUsageAttribute))]
    public void WhatTheMetadataMarksIsWhatReflectionFinds(Type mark)
    {
        var assembly = typeof(MarkedTests).Assembly;

        Assert.Equal(
            assembly.GetTypes().Where(type => type.IsDefined(mark, inherit: false)),
            Marked.Types(assembly, mark)
        );
        // Reflection promises no order for methods, so they are sorted by metadata token, the
        // order in which Marked must return them.
        Assert.Equal(
            assembly
                .GetTypes()
                .SelectMany(type => type.GetMethods(Declared))
                .Where(method => method.IsDefined(mark, inherit: false))
                .Order(new ByToken()),
            Marked.Methods(assembly, mark)
        );
    }

    sealed class ByToken : IComparer<MethodInfo>
    {
        public int Compare(MethodInfo? x, MethodInfo? y) => x!.MetadataToken.CompareTo(y!.MetadataToken);
    }

    /// <summary>
    /// Although the mark is inheritable, the reflection calls pass inherit: false, so it counts
    /// where it is written.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = true)]
    class Mark : Attribute;

    sealed class Mark<T> : Mark;

    [Mark]
    class Plain
    {
        [Mark]
        public void Made() { }

        public void Unmarked() { }

        [Mark]
        static void Shared() { }

        [Mark]
        public sealed class Inner;
    }

    // Reflection without inheritance does not find the base's mark on it either.
    sealed class Heir : Plain;

    [Mark, Mark<int>]
    sealed class Twice;

    [Mark<int>]
    sealed class Generic;

    // A class of its own type parameters, and a method of one, as reflection lists them: open.
    [Mark]
    abstract class Boxed<T>
    {
        [Mark]
        public abstract T Open();

        [Mark]
        public void Shut<TLid>(TLid lid) => _ = lid;
    }
}
