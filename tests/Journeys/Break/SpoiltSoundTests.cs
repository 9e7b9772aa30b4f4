namespace Furrowdale.Journeys;

/// <summary>
/// A served sound whose data's size or channel count was spoilt read as a sound still, with frames too few or of the
/// wrong channels; the game must tell of it by its name and ask for it again, as it does for a picture that does not
/// decode, and play nothing of it.
/// </summary>
public class SpoiltSoundTests : Journey
{
    [Theory]
    [InlineData("data", 4, 0x10)]
    [InlineData("fmt ", 10, 0x2)]
    public void A_sound_whose_header_is_spoilt_is_told_of_and_fetched_again(string chunk, int at, int flipped)
    {
        using var content = new ContentCopy();
        var bird = content.Served.Single(path => Path.GetFileName(path) == "sound_bird.wav");
        var file = File.ReadAllBytes(bird);
        file[file.AsSpan().IndexOf(System.Text.Encoding.Latin1.GetBytes(chunk)) + at] ^= (byte)flipped;
        File.WriteAllBytes(bird, file);
        game.ContentFolder = content.Folder;
        game.ExpectErrors("[sound] load sound id");

        game.Start(Village.Showcase);
        game.WaitUntil(() => game.Log.Any(line => line.Contains("[sound] load sound id")), seconds: 30);

        Assert.Contains(game.Log, line =>
            line.Contains("cannot be read, and is fetched again", StringComparison.Ordinal)
            && line.Contains("sound_bird.wav", StringComparison.Ordinal)
        );
        Assert.True(game.served.Count(path => path.EndsWith("/sound_bird.wav", StringComparison.Ordinal)) > 1);
    }
}
