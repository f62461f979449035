using Vellicrust.Art;
using Vellicrust.Desktop.Art;

namespace Vellicrust.Desktop.Tests.Art;

// A parked picture comes back from its packed bytes: they must be the painted bytes exactly.
public sealed class PackedPixelsTests
{
    [Fact]
    public void A_painted_floor_comes_back_byte_for_byte_from_a_fraction_of_its_size()
    {
        Assert.True(PictureRegistry.TryGet("floor4", out Painter floor));
        byte[] rgba = floor.Render(256, 195).ToRgba8();

        var packed = new PackedPixels(rgba);
        var back = new byte[packed.length];
        packed.UnpackInto(back);

        Assert.Equal(rgba, back);
        Assert.InRange(packed.PackedLength, 1, rgba.Length / 4);
    }

    [Fact]
    public void Unpacking_into_a_buffer_of_another_size_is_refused()
    {
        var packed = new PackedPixels(new byte[64]);
        Assert.Throws<ArgumentException>(() => packed.UnpackInto(new byte[60]));
    }

    [Theory]
    [InlineData("floor4", 1000f, 1024)]
    [InlineData("floor4", 500f, 512)]
    // The sky is soft: painted at half the size it is drawn.
    [InlineData("backgroundSky", 1920f, 1024)]
    [InlineData("backgroundSky", 960f, 512)]
    public void A_picture_is_painted_in_the_bucket_its_detail_needs(string name, float drawnPixels, int bucket)
    {
        Assert.True(PictureRegistry.TryGet(name, out Painter painter));
        Assert.Equal(bucket, PaintedTextures.Bucket(painter, drawnPixels));
    }
}
