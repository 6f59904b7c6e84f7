using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// Saves what has been drawn this frame as a PNG. Call it after the frame is drawn and before it is shown:
/// it reads the back buffer. (The window library's own screenshot call drops the folders of the path.)
/// </summary>
public static class ScreenCapture
{
    /// <summary>Writes the PNG, creating its folder; returns an error message or null.</summary>
    public static string? Save(string path)
    {
        string full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder for the screenshot {full}: {e.Message}";
        }
        Rlgl.DrawRenderBatchActive(); // anything still queued belongs in the picture
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"could not write the screenshot {full}";
        }
        finally { Raylib.UnloadImage(image); }
    }
}
