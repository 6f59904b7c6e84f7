namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>Named ways to a screen of the shipped menu, by the buttons a player presses after the opening.</summary>
public static class MenuRoutes
{
    public const string Opening = "opening";
    public const string Main = "main";
    public const string Modes = "modes";
    public const string Driving = "driving";
    public const string Impossible = "impossible";
    public const string Settings = "settings";
    public const string Exit = "exit";
    public const string Loading = "loading";

    public static readonly string[] Screens = { Main, Modes, Driving, Impossible, Settings, Exit, Loading };

    /// <summary>Starts the menu and takes the route; "opening" stops a second before the main panel appears.</summary>
    public static MenuContent Follow(this MenuContent content, string route)
    {
        if (route == Opening)
        {
            content.Start(MenuContent.MenuScene);
            content.Wait(MenuContent.OpeningSeconds - 1);
            return content;
        }
        content.OpenMenu();
        foreach (var button in Buttons(route)) content.Click(button);
        content.Step();
        return content;
    }

    private static string[] Buttons(string route) => route switch
    {
        Main => Array.Empty<string>(),
        Modes => new[] { MenuContent.PlayButton },
        Driving => new[] { MenuContent.PlayButton, MenuContent.DrivingMode },
        Impossible => new[] { MenuContent.PlayButton, MenuContent.ImpossibleMode },
        Settings => new[] { MenuContent.MainPanel + "/Settings" },
        Exit => new[] { MenuContent.MainPanel + "/Exit" },
        Loading => new[] { MenuContent.PlayButton, MenuContent.DrivingMode, MenuContent.LevelButton(1).button },
        _ => throw new ArgumentException($"no route named '{route}'", nameof(route)),
    };
}
