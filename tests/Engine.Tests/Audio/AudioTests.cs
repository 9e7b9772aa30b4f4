using Furrowdale.Engine.Audio;

namespace Furrowdale.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioSource source = new Node("Speaker", Stage.Root).Add<AudioSource>();

    public void Dispose() => host.Dispose();

    private static float[] MixLeft(int frames)
    {
        var output = new float[frames * 2];
        AudioMixer.Mix(output);
        return [.. output.Where((_, i) => i % 2 == 0)];
    }

    [Fact]
    public void AWavFileIsResampledAndLooped()
    {
        // Mono, 22050 Hz, 16 bits; an odd-sized chunk stands before the two samples 0 and 0.5.
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. Convert.FromHexString("10000000010001002256000044AC000002001000"),
            .. "note\u0001\0\0\0x\0data"u8,
            .. Convert.FromHexString("0400000000000040"),
        ];
        (source.Clip, source.Loop) = (AudioClip.Decode("tone", wav), true);
        source.Play();
        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0, 0.25f], MixLeft(6));

        source.Node.Active = false;
        Assert.Equal([0, 0], MixLeft(2));
    }

    // Mono at the mixer's rate, two samples: a positive one, then the lowest that the format holds. Floats beyond the
    // range are cut to it.
    [Theory]
    [InlineData(1, 8, "C000", 0.5f, -1f)]
    [InlineData(1, 24, "000040000080", 0.5f, -1f)]
    [InlineData(1, 32, "00000040" + "00000080", 0.5f, -1f)]
    [InlineData(3, 32, "0000003F" + "000080BF", 0.5f, -1f)]
    [InlineData(3, 32, "0000C03F" + "0000C0BF", 32767f / 32768, -1f)]
    public void EveryWavSampleFormatIsHeardAlike(int kind, int bits, string data, float first, float second)
    {
        var bytes = Convert.FromHexString(data);
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. BitConverter.GetBytes(16),
            .. BitConverter.GetBytes((short)kind),
            .. BitConverter.GetBytes((short)1),
            .. BitConverter.GetBytes(AudioMixer.SampleRate),
            .. BitConverter.GetBytes(AudioMixer.SampleRate * bits / 8),
            .. BitConverter.GetBytes((short)(bits / 8)),
            .. BitConverter.GetBytes((short)bits),
            .. "data"u8,
            .. BitConverter.GetBytes(bytes.Length),
            .. bytes,
        ];
        source.Clip = AudioClip.Decode("tone", wav);
        source.Play();
        Assert.Equal([first, second, 0], MixLeft(3));
    }

    [Theory]
    // The data before the format.
    [InlineData("data04000000" + "00400080" + "fmt 10000000" + "0100010044AC00008858010002001000")]
    // The data last, claiming more than the file holds, as a writer that streams leaves it.
    [InlineData("fmt 10000000" + "0100010044AC00008858010002001000" + "dataFF000000" + "00400080")]
    [InlineData("fmt 10000000" + "0100010044AC00008858010002001000" + "dataFFFFFFFF" + "00400080", 0xFFFFFFFF)]
    // The sizes given, and the data's left open.
    [InlineData("fmt 10000000" + "0100010044AC00008858010002001000" + "data04000000" + "00400080", 0x28)]
    [InlineData("fmt 10000000" + "0100010044AC00008858010002001000" + "dataFFFFFFFF" + "00400080", 0x28)]
    public void AWavFileIsReadWhateverTheOrderOfItsChunksAndCutToItsLength(string chunks, uint size = 0)
    {
        byte[] wav =
        [
            .. "RIFF"u8,
            .. BitConverter.GetBytes(size),
            .. "WAVE"u8,
            .. Convert.FromHexString(chunks.Replace("data", "64617461").Replace("fmt ", "666D7420")),
        ];
        source.Clip = AudioClip.Decode("mono", wav);
        Assert.Equal(2, source.Clip.FrameCount);
        source.Play();
        Assert.Equal([0.5f, -1, 0], MixLeft(3));
    }

    // A file that gives its size and holds less was cut short; one without data has nothing to play. In a file that
    // gives its size, a chunk's size that was spoilt shows as a chunk past the end or a part of one left over, and a
    // channel count that was spoilt as frames that are not the samples of each channel.
    [Theory]
    [InlineData("RIFF2C000000WAVE" + "fmt 10000000" + "0100010044AC00008858010002001000" + "data08000000" + "0040")]
    [InlineData("RIFF00000000WAVE" + "fmt 10000000" + "0100010044AC00008858010002001000")]
    [InlineData("RIFF28000000WAVE" + "fmt 10000000" + "0100010044AC00008858010002001000" + "data08000000" + "00400080")]
    [InlineData("RIFF28000000WAVE" + "fmt 10000000" + "0100010044AC00008858010002001000" + "data02000000" + "00400080")]
    [InlineData("RIFF28000000WAVE" + "fmt 10000000" + "0100020044AC00008858010002001000" + "data04000000" + "00400080")]
    public void AWavFileCutShortOrWithoutDataIsNoSound(string hex)
    {
        var wav = Convert.FromHexString(
            hex.Replace("RIFF", "52494646")
                .Replace("WAVE", "57415645")
                .Replace("data", "64617461")
                .Replace("fmt ", "666D7420")
        );
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("cut", wav));
    }

    [Fact]
    public void OneShotsOverlapAtTheSourcesVolumeWhilePlayRestarts()
    {
        var clip = source.Clip = new AudioClip("beep", [0.5f, 0.5f], 1, AudioMixer.SampleRate);
        source.Volume = 0.5f;
        source.PlayOnce(clip);
        source.PlayOnce(clip);
        source.Play();
        source.Play(delay: 0.5f);
        var output = MixLeft(AudioMixer.SampleRate);
        Assert.Equal([0.5f, 0.5f, 0], output[..3]);
        Assert.Equal([0, 0.25f, 0.25f, 0], output[22049..22053]);
    }

    [Fact]
    public void AnMpegClipEndsByTheClockWithoutADevice()
    {
        byte[] silentFrame = [0xFF, 0xFB, 0x90, 0x00, .. new byte[413]];
        source.Clip = AudioClip.Decode("quiet", [.. Enumerable.Repeat(silentFrame, 40).SelectMany(frame => frame)]);
        Assert.Equal(40 * 1152 / 44100f, source.Clip.Length, 0.06);
        source.Play();
        host.Advance(0.9);
        Assert.True(source.IsPlaying);
        host.Advance(0.3);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF and nothing more")]
    [InlineData("<html>Not found</html>")]
    public void OtherFilesAreRefused(string content) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("bad", System.Text.Encoding.UTF8.GetBytes(content)));
}
