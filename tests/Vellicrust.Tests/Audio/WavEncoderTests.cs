using Vellicrust.Audio;
using Vellicrust.Platform;

namespace Vellicrust.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void A_clip_becomes_a_mono_16_bit_wave_file()
    {
        var bytes = WavEncoder.Encode(new SoundClip("t", [1, -2, short.MaxValue], 22050));

        Assert.Equal(
            [
                .. "RIFF"u8, 42, 0, 0, 0, .. "WAVE"u8,
                .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x22, 0x56, 0, 0, 0x44, 0xAC, 0, 0, 2, 0, 16, 0,
                .. "data"u8, 6, 0, 0, 0, 1, 0, 0xFE, 0xFF, 0xFF, 0x7F,
            ],
            bytes);
    }
}
