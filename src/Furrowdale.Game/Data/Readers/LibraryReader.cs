using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Furrowdale.Data;

/// <summary>Reads the library file, a single MessagePack document, into its records. Safe on any thread.</summary>
public static class LibraryReader
{
    /// <summary>Real records nest about a dozen deep; anything far beyond that is a damaged file.</summary>
    const int MAX_DEPTH = 64;

    static readonly MessagePackSerializerOptions options = MessagePackSerializerOptions
        .Standard.WithSecurity(MessagePackSecurity.TrustedData.WithMaximumObjectGraphDepth(MAX_DEPTH))
        .WithResolver(
            CompositeResolver.Create(
                // Only the hand-written object reader asks for this array, so no reader is generated for it.
                [new ArrayFormatter<RawTradingMapPointData>(), PrimitiveObjectFormatter.Instance],
                [GeneratedResolver.Instance, BuiltinResolver.Instance]
            )
        );

    /// <summary>The root record, or null when the document is a single nil.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or holds a record that cannot be built.</exception>
    public static RawLibrary? Read(ReadOnlyMemory<byte> document)
    {
        try
        {
            return MessagePackSerializer.Deserialize<RawLibrary?>(document, options);
        }
        catch (MessagePackSerializationException error)
        {
            throw (error.InnerException ?? error) switch
            {
                InvalidDataException refused => refused,
                EndOfStreamException => new InvalidDataException("The library file ends too early.", error),
                InsufficientExecutionStackException => new InvalidDataException(
                    "The library file is nested too deeply.",
                    error
                ),
                var cause => new InvalidDataException(
                    $"The library file is damaged. {LibraryPlace.Of(document, options)}{cause.Message}",
                    error
                ),
            };
        }
    }
}

/// <summary>The table of the readers that are generated from the annotated records.</summary>
[GeneratedMessagePackResolver]
partial class GeneratedResolver;
