using Raylib_cs;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// A small window with one message, for a start that cannot go ahead but has a screen to say so on. It closes
/// on a key, a click or its close box, or after <c>frameLimit</c> frames when one is given (scripted runs).
/// </summary>
public static class MessageWindow
{
    private const int Width = 760;
    private const int Height = 180;
    private const int TextSize = 20;
    private const int Margin = 24;

    public static void Show(string message, int? frameLimit)
    {
        if (!DisplayProbe.CanOpenWindow()) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Cargoway");
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            var lines = Wrap(message + " (press any key to close)");
            for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(30, 34, 44, 255));
                for (int i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], Margin, Margin + i * (TextSize + 8), TextSize, new Color(250, 246, 232, 255));
                Raylib.EndDrawing();
                if (frame >= frameLimit) break;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static List<string> Wrap(string text)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(candidate, TextSize) > Width - 2 * Margin)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        lines.Add(line);
        return lines;
    }
}
