using MessagePack;

namespace Furrowdale.Tests.Data;

/// <summary>Library files written as JSON with single quotes, read as the game reads its library file.</summary>
static class LibraryDocument
{
    public static byte[] Pack(string json) => MessagePackSerializer.ConvertFromJson(json.Replace('\'', '"'));

    public static RawLibrary Read(string json) => LibraryReader.Read(Pack(json))!;

    public static RawObjectData ReadObject(string fields) => Read($"{{'objects': [{{{fields}}}]}}").objects.Single();

    public static AbstractResourceData ReadResource(string fields) =>
        Read($"{{'resources': [{{'alias': 'hay', 'nominal_textures': [], {fields}}}]}}").resources.Single();

    public static string Failure(byte[] document) =>
        Assert.Throws<InvalidDataException>(() => LibraryReader.Read(document)).Message;
}
