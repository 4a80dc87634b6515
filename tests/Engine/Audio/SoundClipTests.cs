/*
 * Checks the reading of WAV data and recording from a microphone. The WAV tests build their bytes
 * with Wav, whose samples are given as hex. The microphone tests use a simulated device, or one
 * that fails to open, and move time by steps of a sixtieth of a second, so positions can be
 * calculated exactly.
 */
namespace Mibble.Engine.Tests;

public class SoundClipTests : WorldTest
{
    /// <summary>
    /// Each row spells 0.5 and -1. Eight bits are unsigned, so C0 is (192 - 128) / 128 and 00 is
    /// -1; wider integers are signed with the low byte first, so 0040 is 16384 / 32768. Encoding 3
    /// holds floats.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C000")]
    [InlineData(1, 16, "00400080")]
    [InlineData(1, 24, "000040000080")]
    [InlineData(1, 32, "0000004000000080")]
    [InlineData(3, 32, "0000003F000080BF")]
    public void EveryCommonWavEncodingIsRead(short encoding, short bits, string data)
    {
        // The chunk before the samples has one byte and one of padding. A reader that skips only
        // the stated length would miss the data chunk.
        var clip = SoundClip.FromWav("test", Wav(encoding, bits, data));
        var samples = new float[2];
        clip.Read(samples, 0);

        Assert.Equal((1, 2, 22050), (clip.Frames, clip.Channels, clip.Frequency));
        Assert.Equal([0.5f, -1], samples);
    }

    [Fact]
    public void ADamagedWavIsRefusedAndOneCutShortKeepsItsWholeFrames()
    {
        byte[] whole = Wav(1, 16, "0040008000400080");
        // Seven of the eight data bytes remain: one stereo frame of four bytes, and a broken one
        // that is dropped.
        Assert.Equal(1, SoundClip.FromWav("test", whole[..^1]).Frames);
        // Refused are nothing at all, a file that ends inside its format chunk, one that ends
        // before the data's length, and an encoding that is not among those above.
        Assert.All(
            [[], whole[..30], whole[..^12], Wav(2, 4, "00")],
            (byte[] bytes) => Assert.Throws<InvalidDataException>(() => SoundClip.FromWav("test", bytes)));
    }

    [Fact]
    public void TheMicrophoneFillsALoopingClipOnTheSteppedClock()
    {
        var clip = Microphone.Start(loops: true, seconds: 1, frequency: 48000);
        Step(59);
        int position = Microphone.Position;
        // 59 steps of 800 frames, one step short of the clip's end.
        Assert.Equal(47200, position);

        float[] voice = [.. Enumerable.Range(0, 1600).Select(i => i / 1600f)];
        ((SimulatedMicrophone)Microphone.Device).Speak(voice);
        // The first 800 samples fill the clip to its end and the other 800 go to its beginning.
        // The read from the old position wraps in the same way, and the rising values would betray
        // a wrong order.
        Step(2);
        var heard = new float[voice.Length];
        clip.Read(heard, position);
        Assert.Equal(voice, heard);
        Assert.Equal(800, Microphone.Position);
        Assert.True(Microphone.HasDevice);
    }

    [Fact]
    public void ALongCaptureKeepsItsLastMinuteAndLetsTheRestGo()
    {
        const int Frequency = 8000;
        var clip = Microphone.Start(loops: true, seconds: 600, frequency: Frequency);
        ((SimulatedMicrophone)Microphone.Device).Speak([.. Enumerable.Repeat(0.5f, 130 * Frequency)]);
        Run(125);
        int position = Microphone.Position;
        Assert.InRange(position, 124 * Frequency, 126 * Frequency);

        var heard = new float[60 * Frequency];
        clip.Read(heard, position - heard.Length);
        Assert.All(heard, sample => Assert.Equal(0.5f, sample));
        var page = new float[1];
        // Moves by half a page so that no page is skipped, and stops a page and a second before
        // the last minute, where frames may still be held.
        for (int frame = 0; frame < position - ((61 * Frequency) + clip.PageFrames); frame += clip.PageFrames / 2)
        {
            clip.Read(page, frame);
            Assert.Equal(0, page[0]);
        }
    }

    [Fact]
    public void AMissingMicrophoneIsReportedOnceAndRecordsSilenceUntilTheClipIsFull()
    {
        Microphone.Device = new MissingMicrophone();
        Microphone.Start(loops: false, seconds: 1, frequency: 44100);
        Microphone.Start(loops: false, seconds: 1, frequency: 44100);
        Step();
        // A sixtieth of 44100: the position follows the clock although nothing is read.
        Assert.Equal(735, Microphone.Position);
        Assert.False(Microphone.HasDevice);
        Run(1);
        Assert.False(Microphone.IsRecording);
        Assert.Single(Logged);
    }

    /// <summary>A stereo file with a chunk of odd length before its samples.</summary>
    private static byte[] Wav(short encoding, short bits, string data) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt \x10\0\0\0"u8, .. BitConverter.GetBytes(encoding), 2, 0, .. BitConverter.GetBytes(22050),
        0, 0, 0, 0, 0, 0, .. BitConverter.GetBytes(bits), .. "note\x1\0\0\0!\0data"u8,
        .. BitConverter.GetBytes(data.Length / 2), .. Convert.FromHexString(data),
    ];

    private sealed class MissingMicrophone : IMicrophoneDevice
    {
        public bool Open(int frequency) => false;

        /// <summary>
        /// Read and Close throw because a device that did not open must not be used.
        /// </summary>
        public int Read(Span<float> samples) => throw new InvalidOperationException();

        public void Close() => throw new InvalidOperationException();
    }
}
