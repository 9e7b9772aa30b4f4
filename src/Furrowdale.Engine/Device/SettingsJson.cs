using System.Text.Json.Serialization;

namespace Furrowdale.Engine.Device;

/// <summary>
/// The settings' reader and writer, made when the program is built: the device's settings are the first JSON that a
/// launch reads, on the main thread, and the serializer's first use through reflection took some 20-40 ms there.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SettingsJson : JsonSerializerContext;
