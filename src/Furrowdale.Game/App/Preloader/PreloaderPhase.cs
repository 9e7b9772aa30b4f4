namespace Furrowdale.App;

/// <summary>A step of loading: the alias of its text, and how far the progress bar stands.</summary>
public interface IPreloaderPhase
{
    string alias { get; }
    int percentage { get; }
}

/// <inheritdoc cref="IPreloaderPhase"/>
public record PreloaderPhase(string alias, int percentage) : IPreloaderPhase;
