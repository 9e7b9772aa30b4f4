using Furrowdale.Engine.Device;

namespace Furrowdale.Desktop;

sealed record LaunchOptions(DirectoryInfo DataDirectory);

/// <summary>The game cannot start, for a reason that the player can be told in one line.</summary>
sealed class LaunchException(string message) : Exception(message);

/// <summary>Puts the program together and runs it until its window closes.</summary>
static class Launcher
{
    public static DirectoryInfo DefaultDataDirectory =>
        new(
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Furrowdale"
            )
        );

    public static void Run(LaunchOptions options)
    {
        using var window = new WindowHost("Furrowdale", AppIcon.Paint());
        using var audio = AudioOutput.TryOpen();
        Prepare(options.DataDirectory);

        // TODO(app): start the local server and the game here, and delete TrialScene.
        window.Run(TrialScene.Start);
    }

    static void Prepare(DirectoryInfo dataDirectory)
    {
        try
        {
            dataDirectory.Create();
            Platform.Start(dataDirectory.FullName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot use the data folder: {exception.Message}");
        }
    }
}
