using System.Text.Json;
using Cargoway.Game;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Desktop.Diagnostics;

/// <summary>
/// The state a finished run leaves behind, as JSON: the scene, the frame count, the current level index, the saved
/// values the game knows ("TotalCash", "control", the level keys; only those ever written), the paths of the active
/// objects, the active truck (its path, position, heading in degrees as the scene files write it, speed in km/h,
/// gear, impacts; null when no truck is active), the notices posted for the player and the error lines of the log.
/// </summary>
public static class StateDump
{
    public static string ToJson(Engine engine)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", engine.CurrentScene?.Name);
            json.WriteNumber("frame", engine.Clock.Frame);
            json.WriteNumber("levelNo", LEVELSELECTED.LevelNo);

            json.WriteStartObject("savedValues");
            foreach (var key in KnownKeys())
                if (engine.Services.Prefs.HasKey(key)) json.WriteNumber(key, engine.Services.Prefs.GetInt(key));
            json.WriteEndObject();

            json.WriteStartArray("activeObjects");
            foreach (var o in engine.AllObjects())
                if (o.ActiveInHierarchy && !o.IsDestroyPending) json.WriteStringValue(o.Path);
            json.WriteEndArray();

            WriteTruck(json, engine);

            json.WriteStartArray("notices");
            foreach (var text in engine.Services.Notices.Posted) json.WriteStringValue(text);
            json.WriteEndArray();

            json.WriteStartArray("errors");
            foreach (var line in engine.Log.Errors) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteTruck(Utf8JsonWriter json, Engine engine)
    {
        var truck = engine.TryGetSystem<DrivingInputSystem>()?.Vehicles.FirstOrDefault(v => v.IsActiveAndEnabled && v.Body is { IsInWorld: true });
        if (truck is null)
        {
            json.WriteNull("truck");
            return;
        }
        var p = truck.Object.Position;
        float heading = truck.Body!.PlaneAngle * 180f / MathF.PI;
        json.WriteStartObject("truck");
        json.WriteString("path", truck.Object.Path);
        json.WriteNumber("x", Math.Round(p.X, 2));
        json.WriteNumber("z", Math.Round(p.Z, 2));
        json.WriteNumber("heading", Math.Round((heading % 360f + 360f) % 360f, 1));
        json.WriteNumber("speed", Math.Round(truck.SpeedKmh, 1));
        json.WriteString("gear", truck.GearLabel);
        json.WriteNumber("impacts", truck.ImpactCount);
        json.WriteNumber("hardestImpact", Math.Round(truck.HardestImpact, 2));
        json.WriteEndObject();
    }

    /// <summary>Writes the dump, creating its folder; returns an error message or null.</summary>
    public static string? Write(Engine engine, string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, ToJson(engine));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not write the state dump {path}: {e.Message}";
        }
    }

    private static IEnumerable<string> KnownKeys()
    {
        yield return prefs.TotalCash;
        yield return prefs.Control;
        for (int i = 0; i < CommandLine.LaunchOptionsParser.LevelCount; i++) yield return prefs.LevelKey(i);
    }
}
