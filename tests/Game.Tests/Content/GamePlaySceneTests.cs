/*
 * Checks the shipped gameplay scene in two ways. The tests of the starting state and of the key
 * list build the scene and read its objects without playing a level. The others run a level
 * headless, tap keys or move objects, let simulated time pass and then assert on the slots of
 * GamePlay. The LevelNo collection keeps xunit from running this class in parallel with others
 * that use the static level number.
 */
using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Content;

/// <summary>The shipped gameplay scene as the player meets it: its first state, its cameras, its cabin keys and HUD.</summary>
[Collection("LevelNo")]
public class GamePlaySceneTests
{
    /// <summary>
    /// Builds the scene with no host and no frame stepped, so the tests see the objects as the
    /// scene files leave them, before a level has changed anything.
    /// </summary>
    private static GamePlay BuiltController()
        => ShippedContent.Scenes().Build("GamePlay").Find("GameController")!.GetComponent<GamePlay>()!;

    /// <summary>
    /// Field names of GamePlay paired with the expected active flag. Using nameof turns a renamed
    /// field into a compile error instead of a failed lookup at run time.
    /// </summary>
    public static TheoryData<string, bool> FirstState => new()
    {
        { nameof(GamePlay.TruckPlayer1), true }, { nameof(GamePlay.TruckPlayer2), false },
        { nameof(GamePlay.DERACTIONLIHT), true }, { nameof(GamePlay.drv_cam), true }, { nameof(GamePlay.StartEngine), true },
        { nameof(GamePlay.Controller), false }, { nameof(GamePlay.Animalspack), false }, { nameof(GamePlay.camreaL1), false },
        { nameof(GamePlay.Cameratc), false }, { nameof(GamePlay.camL3), false }, { nameof(GamePlay.CameraL4), false },
        { nameof(GamePlay.BlackP3), false }, { nameof(GamePlay.Panelblack2), false }, { nameof(GamePlay.panelblackL4), false },
        { nameof(GamePlay.Complete), false }, { nameof(GamePlay.Faildp), false }, { nameof(GamePlay.Pause), false },
        { nameof(GamePlay.laodingpanel), false }, { nameof(GamePlay.morvekplyear), false }, { nameof(GamePlay.morvekcopy), true },
        { nameof(GamePlay.crane), false }, { nameof(GamePlay.pipe), false }, { nameof(GamePlay.truckback), true },
        { nameof(GamePlay.truckback1), true }, { nameof(GamePlay.box3), false }, { nameof(GamePlay.snowfall), false },
    };

    [Theory]
    [MemberData(nameof(FirstState))]
    public void The_scene_starts_with_the_state_the_level_start_relies_on(string slot, bool active)
    {
        // GetField finds public fields only, so a slot turned into a property would come back null
        // and fail here; the cast also demands that the slot holds a SceneObject.
        var obj = (SceneObject)typeof(GamePlay).GetField(slot)!.GetValue(BuiltController())!;
        Assert.Equal(active, obj.ActiveSelf);
    }

    [Fact]
    public void Every_level_group_number_and_skip_button_starts_hidden()
    {
        var game = BuiltController();
        // Collects paths instead of a count, so a failure names the objects that were left on.
        var shown = game.Levels.Concat(game.levelsnumber).Concat(game.okbutton).Where(o => o.ActiveSelf).Select(o => o.Path);
        Assert.Empty(shown);
    }

    [Fact]
    public void The_driving_camera_is_drawn_over_the_intro_camera_that_the_third_level_leaves_on()
    {
        using var run = new LevelRun(2).StartDriving();
        // Guards the premise: with the intro camera already off, the next assertion would pass
        // without testing which of two active cameras wins.
        Assert.True(run.Game.Cameratc!.ActiveInHierarchy);
        Assert.Same(run.Game.drv_cam!.GetComponent<Camera>(), DrawnCamera(run));
    }

    [Theory]
    [InlineData(3, nameof(GamePlay.TruckPlayer1))]
    [InlineData(10, nameof(GamePlay.TruckPlayer2))]
    public void The_driving_camera_follows_whichever_truck_the_level_drives(int level, string truck)
    {
        // Does not call StartDriving: the camera's target is checked as soon as the driving camera
        // comes on, within 40 simulated seconds.
        using var run = new LevelRun(level);
        run.Host.RunUntil(() => run.Game.drv_cam!.ActiveInHierarchy, 40);
        var expected = (SceneObject)typeof(GamePlay).GetField(truck)!.GetValue(run.Game)!;
        Assert.Same(expected, run.Game.drv_cam!.GetComponent<Camera>()!.Target);
    }

    [Fact]
    public void The_last_built_level_shows_its_finish_through_the_shared_camera_with_the_driving_camera_still_on()
    {
        using var run = new LevelRun(4).StartDriving();
        var truck = run.Game.TruckPlayer1!;
        // Puts the truck straight into the bay, turned as the bay is, instead of driving the
        // route; the finish then starts from the truck's pose alone.
        truck.Position = run.Game.Park4!.Position;
        truck.Rotation = run.Game.Park4.Rotation;
        // The assertions below look at a moment inside the finish sequence, so this wait has to
        // land while the shared camera is showing the truck.
        run.Host.RunFor(2.2);
        var camera1 = run.Game.Camera1!.GetComponent<Camera>()!;
        Assert.True(run.Game.drv_cam!.ActiveInHierarchy);
        Assert.Same(camera1, DrawnCamera(run));
        Assert.InRange(Vector3.Distance(camera1.View.Position, truck.Position), 5f, 30f);
        // The dot product of two unit vectors is the cosine of the angle between them: 0.9 allows
        // the truck to be about 26 degrees off the centre of the view.
        Assert.InRange(Vector3.Dot(camera1.View.Forward, Vector3.Normalize(truck.Position - camera1.View.Position)), 0.9f, 1f);
    }

    [Theory]
    [InlineData(0, "ClosedYard")]
    [InlineData(1, "CliffEdge")]
    [InlineData(3, "Lake")]
    public void Driving_into_a_closed_area_opens_the_failure_panel(int level, string zone)
    {
        using var run = new LevelRun(level);
        // The first level hands over to a driver on foot, so the test waits for the walking figure
        // there; the other levels go on to the drive.
        if (level == 0) run.Host.RunUntil(() => run.Game.morvekplyear!.ActiveInHierarchy, 40);
        else run.StartDriving();
        // Shows that the panel was closed before the move, so its opening afterwards comes from
        // entering the zone.
        Assert.False(run.Game.Faildp!.ActiveInHierarchy);
        run.Game.TruckPlayer1!.Position = run.Game.Levels[level].Find(zone)!.Position;
        run.Host.RunFor(1);
        Assert.True(run.Game.Faildp.ActiveInHierarchy);
    }

    // Presses of the camera button: chase, high, cab, then chase again; the height of the view above the truck.
    [Theory]
    [InlineData(0, CameraViewSwitch.Chase, 3f, 9f)]
    [InlineData(1, CameraViewSwitch.High, 20f, 40f)]
    [InlineData(2, CameraViewSwitch.Cab, 2f, 3.5f)]
    [InlineData(3, CameraViewSwitch.Chase, 3f, 9f)]
    public void The_camera_key_steps_through_the_driving_views(int presses, int view, float lowest, float highest)
    {
        using var run = new LevelRun(1).StartDriving();
        // Three views make a full cycle, so three presses must give the same view and height range
        // as none.
        for (int i = 0; i < presses; i++) run.Tap("C");
        run.Host.RunFor(1.5);
        var camera = run.Game.drv_cam!.GetComponent<Camera>()!;
        Assert.Equal(view, run.Game.drv_cam.GetComponent<CameraViewSwitch>()!.View);
        // Height is taken relative to the truck, so the ranges hold wherever the level's ground
        // lies.
        Assert.InRange(camera.View.Position.Y - run.Game.TruckPlayer1!.Position.Y, lowest, highest);
    }

    // A cabin key, the slot it shows, and how many presses: a toggle's second press hides it again.
    [Theory]
    [InlineData("Q", nameof(GamePlay.IndiactorsL), 1, true)]
    [InlineData("E", nameof(GamePlay.IndiactorsR), 1, true)]
    [InlineData("M", nameof(GamePlay.mirar), 1, true)]
    [InlineData("M", nameof(GamePlay.mirar), 2, false)]
    [InlineData("B", nameof(GamePlay.BREAKLIGHT), 1, true)]
    [InlineData("B", nameof(GamePlay.BREAKLIGHT), 2, false)]
    [InlineData("N", nameof(GamePlay.YELLOWLIGHTS), 1, true)]
    [InlineData("N", nameof(GamePlay.YELLOWLIGHTS), 2, false)]
    public void A_cabin_key_switches_what_its_button_switches(string key, string slot, int presses, bool shown)
    {
        using var run = new LevelRun(1).StartDriving();
        for (int i = 0; i < presses; i++) run.Tap(key);
        var obj = (SceneObject)typeof(GamePlay).GetField(slot)!.GetValue(run.Game)!;
        Assert.Equal(shown, obj.ActiveSelf);
    }

    [Theory]
    [InlineData("H", 1)]
    [InlineData("J", 2)]
    [InlineData("K", 3)]
    public void Each_horn_key_sounds_its_own_horn(string key, int horn)
    {
        using var run = new LevelRun(1).StartDriving();
        var horns = new[] { run.Game.truck_horn!, run.Game.mixvoice[12], run.Game.mixvoice[13] };
        run.Tap(key);
        // FindIndex returns the first horn that played, counted from 0, or -1 for silence. Adding
        // 1 matches the table: J plays the second entry, index 1, giving 2, and silence gives 0,
        // which matches no row.
        Assert.Equal(horn, Array.FindIndex(horns, h => h.PlayCount > 0) + 1);
        // FindIndex stops at the first match, so this check is what catches a key that sounds two
        // horns at once.
        Assert.Single(horns, h => h.PlayCount > 0);
    }

    [Fact]
    public void The_fan_key_spins_both_cabin_fans_and_stops_them_again()
    {
        using var run = new LevelRun(1).StartDriving();
        var fans = new[] { run.Game.fan!, run.Game.fan2! }.Select(f => f.GetComponent<Animator>()!).ToArray();
        run.Tap("F");
        Assert.All(fans, f => Assert.True(f.Enabled));
        run.Tap("F");
        Assert.All(fans, f => Assert.False(f.Enabled));
    }

    [Fact]
    public void The_park_key_holds_the_truck_and_lets_it_go_again()
    {
        using var run = new LevelRun(1).StartDriving();
        var body = run.Game.TruckPlayer1!.GetComponent<Platform.Physics.RigidBody>()!;
        run.Tap("L");
        // The hold shows as drag on the truck's rigid body: 20 while parked and back to 0 once
        // released.
        Assert.Equal(20f, body.Drag);
        run.Tap("L");
        Assert.Equal(0f, body.Drag);
    }

    [Fact]
    public void The_walking_stick_steps_aside_under_the_pause_panel_and_the_fade_at_the_cab_door()
    {
        using var run = new LevelRun(0);
        var game = run.Game;
        run.Host.RunUntil(() => game.morvekplyear!.ActiveInHierarchy, 40);
        var figure = game.morvekplyear!.GetComponent<WalkingFigure>()!;
        Assert.False(figure.SteppedAside);
        run.Tap("Escape");
        Assert.True(game.Pause!.ActiveInHierarchy);
        Assert.True(figure.SteppedAside, "the walking stick stays drawn over the pause panel");
        run.Tap("Escape");
        Assert.False(figure.SteppedAside);

        // Moves the figure to the cab door instead of walking him there; reaching it sets off the
        // hand-over and its black fade.
        game.morvekplyear.Position = game.Levels[0].Find("CabDoor")!.Position;
        run.Host.RunUntil(() => game.BlackP3!.ActiveInHierarchy, 5);
        // The figure must still be active here, so that only SteppedAside can account for the
        // stick being out of the way.
        Assert.True(game.morvekplyear.ActiveInHierarchy);
        Assert.True(figure.SteppedAside, "the walking stick stays drawn over the black fade of the hand-over");
    }

    [Fact]
    public void Paused_and_resumed_before_the_engine_is_started_the_truck_still_does_not_drive()
    {
        using var run = new LevelRun(1);
        // A few frames only, so the pause falls while the start button is still waiting to be
        // pressed.
        run.Host.Step(5);
        run.Tap("Escape");
        run.Tap("Escape");
        Assert.False(run.Game.Pause!.ActiveInHierarchy);
        var start = run.Game.TruckPlayer1!.Position;
        run.Host.Engine.Input.KeyDown("W");
        run.Host.RunFor(3);
        // Confirms that the engine was still not started when W was held; otherwise the two checks
        // below would prove nothing.
        Assert.True(run.Game.StartEngine!.ActiveInHierarchy);
        Assert.False(run.Game.Controller!.ActiveInHierarchy, "the driving controls came back before the engine was started");
        Assert.True(System.Numerics.Vector3.Distance(start, run.Game.TruckPlayer1.Position) < 0.1f, "the truck drove off without its engine started");
    }

    [Fact]
    public void The_pause_key_pauses_and_the_same_key_resumes()
    {
        using var run = new LevelRun(1).StartDriving();
        run.Tap("Escape");
        Assert.True(run.Game.Pause!.ActiveInHierarchy);
        Assert.Equal(0f, run.Host.Engine.Clock.TimeScale);
        // The key has to be read while the time scale is 0, so resuming cannot depend on scaled
        // time passing.
        run.Tap("Escape");
        Assert.False(run.Game.Pause.ActiveInHierarchy);
        Assert.Equal(1f, run.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void No_two_buttons_shown_while_driving_answer_the_same_key_nor_a_driving_key()
    {
        string[] drivingKeys = { "W", "A", "S", "D", "Up", "Down", "Left", "Right", "Space" };
        using var run = new LevelRun(1).StartDriving();
        // Buttons without a key are left out first, since they would group together under null and
        // look like a clash; the last assertion reports them separately.
        var keyed = ShownButtons(run).Where(b => b.Key is not null).ToList();
        Assert.Empty(keyed.GroupBy(b => b.Key).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(keyed.Where(b => drivingKeys.Contains(b.Key)).Select(b => b.Object.Path));
        Assert.Empty(ShownButtons(run).Where(b => b.Key is null).Select(b => b.Object.Path));
    }

    [Fact]
    public void The_driving_controls_page_lists_every_key_of_the_gameplay_buttons()
    {
        string page = File.ReadAllText(Path.Combine(Directory.GetParent(ShippedContent.Folder)!.FullName, "docs", "controls.md"));
        var scene = ShippedContent.Scenes().Build("GamePlay");
        // Takes in buttons that are hidden at the start too, such as those on closed panels;
        // OfType drops objects with no button and buttons with no key.
        var keys = scene.AllObjects().Select(o => o.GetComponent<Button>()?.Key).OfType<string>().Distinct();
        // The backticks are part of the search, so a key such as S is not found by accident inside
        // an ordinary word.
        Assert.All(keys, k => Assert.Contains($"`{k}`", page));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_cabin_buttons_stay_clear_of_the_driving_widgets(int width, int height)
    {
        using var run = new LevelRun(1).StartDriving();
        run.Host.Engine.Input.ScreenWidth = width;
        run.Host.Engine.Input.ScreenHeight = height;
        // One frame runs after the size change, so the interface is laid out for the new screen
        // before its rectangles are compared with the widgets.
        run.Host.Step();
        var layout = DrivingControlsLayout.For(width, height);
        var widgets = new[] { layout.Wheel, layout.Gas, layout.Brake, layout.Left, layout.Right };
        var ui = run.Host.Engine.GetSystem<UiSystem>();
        var overlapping = ShownButtons(run)
            .Where(b => ui.ScreenRectOf(run.Host.Engine, b.Object) is { } r && widgets.Any(w => Overlap(r, w)))
            .Select(b => b.Object.Path);
        Assert.Empty(overlapping);
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: if one ends at x = 100 and the other begins at 100,
    /// they do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, System.Drawing.RectangleF b)
        => a.X < b.Right && b.Left < a.Right && a.Y < b.Bottom && b.Top < a.Bottom;

    /// <summary>
    /// A button counts as shown when it is active and has a UiRect wider than zero, so one without
    /// a rectangle or with no width is ignored.
    /// </summary>
    private static IEnumerable<Button> ShownButtons(LevelRun run)
        => run.Host.Engine.AllObjects().Select(o => o.GetComponent<Button>()).OfType<Button>()
            .Where(b => b.IsActiveAndEnabled && b.Object.GetComponent<UiRect>() is { Size.X: > 0 });

    /// <summary>
    /// Passes every camera in the scene, active or not, to CameraSelector and leaves the choice to
    /// it; the result can be null.
    /// </summary>
    private static Camera? DrawnCamera(LevelRun run)
        => CameraSelector.Pick(run.Host.Engine.AllObjects().Select(o => o.GetComponent<Camera>()).OfType<Camera>());

    [Fact]
    public void In_the_fifth_levels_intro_the_worker_has_brought_the_crate_to_the_truck_when_it_is_lifted_on()
    {
        // The level number is static and has to be set before the scene loads, so that the load
        // starts the fifth level, index 4.
        LEVELSELECTED.LevelNo = 4;
        using var host = ShippedContent.Host();
        host.Load("GamePlay");
        var game = host.Get<GamePlay>("GameController");
        var walkEnd = game.boxman!.Object.GetComponent<PathFollower>()!.Waypoints[^1].Position;

        // The crate turning active marks the moment of the lift, and the worker's position is read
        // in that same frame.
        host.RunUntil(() => game.box!.Object.ActiveSelf, 20);

        // Measured on the ground plane from X and Z, so a difference in height between the worker
        // and the waypoint does not count.
        float left = Vector2.Distance(new(game.boxman.Object.Position.X, game.boxman.Object.Position.Z), new(walkEnd.X, walkEnd.Z));
        Assert.True(left < 0.5f, $"the worker is still {left:0.0} m from the end of his walk when the crate jumps onto the lift");
    }
}
