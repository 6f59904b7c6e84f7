using System.Globalization;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Services;

/// <summary>
/// Keeps the window's last size and place in window.yaml in the data folder, written when the window closes and
/// read as a settings layer over the player's settings.yaml (the command line still goes over it). The file is
/// written whole to a temporary file and renamed over the old one; a failed write is one log line and leaves no
/// temporary file.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.yaml";

    public static void Save(string dataFolder, int width, int height, int x, int y, DiagnosticLog log)
    {
        string path = Path.Combine(dataFolder, FileName);
        string text = string.Create(CultureInfo.InvariantCulture,
            $"# The game window's last size and place, kept by the game when it closes.\n{SettingNames.WindowWidth}: {width}\n"
            + $"{SettingNames.WindowHeight}: {height}\n{SettingNames.WindowX}: {x}\n{SettingNames.WindowY}: {y}\n");
        string temporary = path + ".new";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the window's size could not be kept in '{path}' ({e.Message})");
            // A full disk leaves the temporary file created but empty: it must not stay behind.
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { /* the next close writes it over */ }
        }
    }
}
