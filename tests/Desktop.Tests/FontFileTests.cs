/*
 * Checks FontSet.FileProblem, which returns null for a file that passes and otherwise a text
 * saying what is wrong. It is given tiny files written to a temporary folder, the shipped font and
 * a path where no file exists.
 */
using Cargoway.Desktop.Rendering;

namespace Cargoway.Desktop.Tests;

public sealed class FontFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cargoway-font-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0x10 }, null)]
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O', 0 }, null)]
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E }, "not a TrueType or OpenType font")]
    [InlineData(new byte[] { 0x00, 0x01 }, "too short to be a font")]
    [InlineData(new byte[0], "too short to be a font")]
    public void A_font_file_that_is_not_a_font_is_found_before_it_is_loaded(byte[] contents, string? problem)
    {
        // The name ends in .ttf for every row, so the verdict has to come from the contents. Two
        // rows pass with only six and five bytes, so null does not mean the whole font can be
        // loaded.
        string path = Path.Combine(_dir, "font.ttf");
        File.WriteAllBytes(path, contents);

        var found = FontSet.FileProblem(path);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void The_shipped_font_passes_and_a_missing_one_is_named_missing()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");

        Assert.Null(FontSet.FileProblem(shipped));
        Assert.Equal("is missing", FontSet.FileProblem(Path.Combine(_dir, "none.ttf")));
    }
}
