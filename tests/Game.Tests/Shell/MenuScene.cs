/*
 * Builds the menu scene that the shell tests run, without any asset files. Build creates the
 * canvas and the two controllers first, then the buttons, because a binding holds the controller
 * instance it calls. Objects are named so that a test can reach them by path, and those that the
 * menu's opening switches on are built switched off. The music object is a separate root, which
 * Build can leave out.
 */
using System.Globalization;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Shell;

/// <summary>
/// A small "Main menu" built in code: the menu's controllers on "Menu", its panels and labels, one button per
/// handler under "Menu/Buttons", the level buttons under "Menu/Levels" (locked, each with a "Lock" child)
/// and a root music object tagged "Gamemusic" that keeps itself across loads.
/// </summary>
public static class MenuScene
{
    public const string Root = "Menu";
    /// <summary>
    /// Ends with a slash so that a handler name can be appended directly to give a button's path.
    /// </summary>
    public const string Buttons = "Menu/Buttons/";
    public const string MusicObject = "Music";

    /// <summary>
    /// Each name serves both as the button's object name and as the name of the MainMenu method it
    /// calls, so it must match the method's spelling exactly.
    /// </summary>
    public static readonly string[] MenuHandlers =
    {
        "Play", "Exit", "Setting", "Rateus", "Moregame", "privaceypolicey", "save", "yess", "No",
        "imposible", "draving", "SteeringControl", "ScreenTouch", "MusisOn", "Musicof",
    };

    /// <summary>
    /// Handlers that live on LEVELSELECTED. A name placed in the wrong list would be bound to a
    /// controller that is not meant to handle it.
    /// </summary>
    public static readonly string[] LevelSelectionHandlers = { "BACK", "backimp", "Addmd", "BackL" };

    /// <summary>Level indices that the "Menu/Buttons/SelectN" buttons pass to SelectLevels.</summary>
    public static readonly int[] SelectArguments = { 1, 4, 7 };

    public static Scene Build(int levelButtons = 3, bool withMusic = true)
    {
        var scene = new Scene(ShellHost.MenuScene);
        var root = new SceneObject(Root);
        // Added before the music object, so the menu stays at Roots[0], where a test picks it up
        // to empty a slot.
        scene.Roots.Add(root);

        var canvas = Child(root, "Canvas");
        canvas.AddComponent(new CanvasScaler { ScreenMatchMode = ScreenMatchMode.Expand });

        var menu = new MainMenu
        {
            CANVAS = canvas,
            MainmenuPanel = Child(canvas, "MainmenuPanel", active: false),
            SettingPanel = Child(canvas, "SettingPanel", active: false),
            ExitPanel = Child(canvas, "ExitPanel", active: false),
            modbtn = Child(canvas, "modbtn"),
            PARTICAL = Child(root, "Particles", active: false),
            gloop = Child(root, "Gloop"),
            MenuMusic = Child(root, "MenuMusic").AddComponent<AudioSource>(),
            morveksong = Child(root, "Song").AddComponent<AudioSource>(),
            TotalCoins = Child(canvas, "TotalCoins").AddComponent<Label>(),
            modpanelstotalcoin = Child(canvas, "ModCoins").AddComponent<Label>(),
            levelselectedtotalcoin = Child(canvas, "LevelCoins").AddComponent<Label>(),
        };
        menu.gloop.AddComponent(new Animator { Enabled = false });
        root.AddComponent(menu);

        var levels = new LEVELSELECTED
        {
            Mref = menu,
            Modpanels = Child(canvas, "Modpanels", active: false),
            levelpanels = Child(canvas, "levelpanels"),
            SelectButton = Child(canvas, "SelectButton"),
            laodingpanel = Child(canvas, "laodingpanel", active: false),
            impossiblemod = Child(canvas, "impossiblemod"),
        };
        var levelList = Child(canvas, "Levels");
        for (int i = 0; i < levelButtons; i++)
        {
            // The buttons are named by index, so the default of three gives "0", "1" and "2" under
            // "Menu/Canvas/Levels".
            var button = Child(levelList, i.ToString(CultureInfo.InvariantCulture));
            button.AddComponent(new Button { Interactable = false });
            Child(button, "Lock");
            levels.levelbtn.Add(button);
        }
        root.AddComponent(levels);

        var buttons = Child(root, "Buttons");
        foreach (var handler in MenuHandlers) AddButton(buttons, handler, ButtonBinding.Call(menu, handler));
        foreach (var handler in LevelSelectionHandlers) AddButton(buttons, handler, ButtonBinding.Call(levels, handler));
        // These buttons share one method and differ in the argument bound to them: "Select4" calls
        // SelectLevels with 4.
        foreach (var level in SelectArguments) AddButton(buttons, "Select" + level, ButtonBinding.Call(levels, "SelectLevels", level));

        if (withMusic) scene.Roots.Add(MusicObjectCopy());
        return scene;
    }

    /// <summary>The menu music as each scene brings it: tagged, playing as it appears, keeping itself.</summary>
    public static SceneObject MusicObjectCopy()
    {
        var music = new SceneObject(MusicObject, "Gamemusic");
        music.AddComponent(new AudioSource { PlayOnActivate = true, Loop = true });
        // Keeps the object across loads, which only makes sense for a root; under "Menu" it would
        // belong to the scene's own tree.
        music.AddComponent<DoNOtdestroy>();
        return music;
    }

    /// <summary>
    /// Returns the child and not the parent, so a component can be added in the same expression.
    /// </summary>
    public static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = new SceneObject(name, active: active);
        parent.AddChild(child);
        return child;
    }

    private static void AddButton(SceneObject parent, string name, ButtonBinding binding)
    {
        var button = new Button();
        button.Bindings.Add(binding);
        Child(parent, name).AddComponent(button);
    }
}
