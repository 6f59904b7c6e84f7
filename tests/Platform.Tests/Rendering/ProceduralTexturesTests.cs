/*
 * Checks the textures that ProceduralTextures.Create builds from a name: pixels that repeat
 * exactly and are opaque, the road markings on asphalt, and the refusal of an unknown name.
 */
using Cargoway.Platform.Rendering;

namespace Cargoway.Platform.Tests.Rendering;

public class ProceduralTexturesTests
{
    [Theory]
    [InlineData("asphalt")]
    [InlineData("bays")]
    [InlineData("grass")]
    [InlineData("gravel")]
    [InlineData("snow")]
    public void Each_named_texture_is_opaque_and_the_same_on_every_build(string name)
    {
        var a = ProceduralTextures.Create(name);
        var b = ProceduralTextures.Create(name);
        Assert.Equal(a.Pixels, b.Pixels);
        // Each pixel takes four bytes with the opacity last, so the loop visits 3, 7, 11 and so
        // on.
        for (int i = 3; i < a.Pixels.Length; i += 4) Assert.Equal(255, a.Pixels[i]);
    }

    [Fact]
    public void Asphalt_carries_bright_edge_lines_and_a_dashed_centre_line_along_its_length()
    {
        var t = ProceduralTextures.Create(ProceduralTextures.Asphalt);
        // Sample columns scale with the texture: a width of 256 would give 128, 14 and 64.
        int mid = t.Width / 2, edge = (int)(t.Width * 0.055f), lane = t.Width / 4;
        // The red channel alone serves as brightness, on a scale where 1 is full.
        float Brightness(int x, int y) => t.PixelAt(x, y).R;
        Assert.True(Brightness(edge, t.Height * 3 / 4) > 0.7f);
        Assert.True(Brightness(mid, t.Height / 4) > 0.7f);      // a dash
        Assert.True(Brightness(mid, t.Height * 3 / 4) < 0.4f);  // the gap after it
        Assert.True(Brightness(lane, t.Height / 4) < 0.4f);     // the lane itself
        Assert.Equal(0, t.TileMetres.X);                        // stretched once across the road
    }

    [Fact]
    public void An_unknown_texture_name_is_refused_with_the_known_names()
    {
        var e = Assert.Throws<ArgumentException>(() => ProceduralTextures.Create("lava"));
        Assert.Contains("lava", e.Message);
        // The message must list the names in this order, joined by commas.
        Assert.Contains("asphalt, bays, grass, gravel, snow", e.Message);
    }
}
