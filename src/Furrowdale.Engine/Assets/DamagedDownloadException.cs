namespace Furrowdale.Engine.Assets;

/// <summary>A bundle that arrived as no whole zip, or with a spoilt file in it. Its copy is gone, so that the next load
/// fetches it again.</summary>
public sealed class DamagedDownloadException(string name, InvalidDataException cause)
    : Exception($"The download {name} arrived damaged: {cause.Message}", cause);
