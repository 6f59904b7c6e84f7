using System.Reflection;
using Cargoway.Game.Tests.Fixtures;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game.Tests.Play;

[Collection("LevelNo")]
public class LevelStartTests
{
    /// <summary>
    /// After the truck, the flags are Animalspack, DERACTIONLIHT and whether an intro runs. Levels
    /// 0 to 9 use the first truck with the light on, 10 to 14 the second with it off. The animals
    /// appear in levels 0, 8 and 9, and only level 1 has no intro.
    /// </summary>
    [Theory]
    [InlineData(0, "TruckPlayer1", true, true, true)]
    [InlineData(1, "TruckPlayer1", false, true, false)]
    [InlineData(2, "TruckPlayer1", false, true, true)]
    [InlineData(3, "TruckPlayer1", false, true, true)]
    [InlineData(4, "TruckPlayer1", false, true, true)]
    [InlineData(5, "TruckPlayer1", false, true, true)]
    [InlineData(6, "TruckPlayer1", false, true, true)]
    [InlineData(7, "TruckPlayer1", false, true, true)]
    [InlineData(8, "TruckPlayer1", true, true, true)]
    [InlineData(9, "TruckPlayer1", true, true, true)]
    [InlineData(10, "TruckPlayer2", false, false, true)]
    [InlineData(11, "TruckPlayer2", false, false, true)]
    [InlineData(12, "TruckPlayer2", false, false, true)]
    [InlineData(13, "TruckPlayer2", false, false, true)]
    [InlineData(14, "TruckPlayer2", false, false, true)]
    public void A_level_starts_with_its_group_and_number_shown_and_its_truck_at_its_start_point(
        int level, string truck, bool animals, bool sceneLight, bool intro)
    {
        using var f = new GamePlayFixture();
        f.Load(level);
        string otherTruck = truck == "TruckPlayer1" ? "TruckPlayer2" : "TruckPlayer1";
        // Poses are taken before the first frame, because that frame is what moves the objects.
        string otherPoseBefore = SceneState.Pose(f.Obj(otherTruck));
        string companionBefore = SceneState.Pose(f.Obj("morvekpaaji"));

        f.Step();

        // Goes through all fifteen, so a group or number left showing from another level fails as
        // well.
        for (int i = 0; i < 15; i++)
        {
            Assert.Equal(i == level, f.Obj($"Levels[{i}]").ActiveSelf);
            Assert.Equal(i == level, f.Obj($"levelsnumber[{i}]").ActiveSelf);
        }
        Assert.Equal(SceneState.Pose(f.Obj($"Levelpostion[{level}]")), SceneState.Pose(f.Obj(truck)));
        // The unused truck is hidden but stays where the scene put it.
        Assert.Equal(otherPoseBefore, SceneState.Pose(f.Obj(otherTruck)));
        Assert.True(f.Obj(truck).ActiveSelf);
        Assert.False(f.Obj(otherTruck).ActiveSelf);
        Assert.Equal(animals, f.Obj("Animalspack").ActiveSelf);
        Assert.Equal(sceneLight, f.Obj("DERACTIONLIHT").ActiveSelf);
        // Only level 0 moves morvekpaaji, to getpostion[1]; in the other levels it keeps its
        // place.
        string companionAt = level == 0 ? SceneState.Pose(f.Obj("getpostion[1]")) : companionBefore;
        Assert.Equal(companionAt, SceneState.Pose(f.Obj("morvekpaaji")));
        Assert.Equal(intro ? 1 : 0, f.Engine.Sequences.RunningCount);
        Assert.Empty(f.Host.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void A_level_started_from_a_paused_game_runs_at_full_speed_and_volume_without_banners(int level)
    {
        using var f = new GamePlayFixture();
        f.Load(level);
        f.Engine.Clock.TimeScale = 0;
        f.Engine.MasterVolume = 0;
        f.Ads.ShowAdaptiveTopBanner();
        f.Ads.ShowCustomBannerBottomLeft();
        f.Ads.ClearCalls();

        f.Step();

        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.Equal(1f, f.Engine.MasterVolume);
        Assert.Equal(["DestroyBottomLeftBanner", "DestroyTopBanner"], f.Ads.Calls);
        Assert.False(f.Ads.HasTopBanner);
        Assert.False(f.Ads.HasBottomLeftBanner);
    }

    /// <summary>
    /// The values run control, then both markers and the mode before the first frame, then the same
    /// three after it. Nothing saved counts as 0 and picks the wheel, 1 picks the touch buttons,
    /// and both start from the opposite state. Any other value, here 2 and -1, leaves markers and
    /// mode as they were, even when both markers are on or both off.
    /// </summary>
    [Theory]
    [InlineData(null, false, true, MobileInputMode.TouchButtons, true, false, MobileInputMode.SteeringWheel)]
    [InlineData(0, false, true, MobileInputMode.TouchButtons, true, false, MobileInputMode.SteeringWheel)]
    [InlineData(1, true, false, MobileInputMode.SteeringWheel, false, true, MobileInputMode.TouchButtons)]
    [InlineData(2, true, true, MobileInputMode.TouchButtons, true, true, MobileInputMode.TouchButtons)]
    [InlineData(2, false, false, MobileInputMode.SteeringWheel, false, false, MobileInputMode.SteeringWheel)]
    [InlineData(-1, true, false, MobileInputMode.TouchButtons, true, false, MobileInputMode.TouchButtons)]
    public void The_saved_control_value_picks_the_marker_and_the_input_mode(int? control,
        bool wheelMarkerBefore, bool buttonsMarkerBefore, MobileInputMode modeBefore,
        bool wheelMarker, bool buttonsMarker, MobileInputMode mode)
    {
        using var f = new GamePlayFixture();
        // A null row leaves the key unset, which is a different case from a saved 0.
        if (control is { } value) f.Prefs.SetInt("control", value);
        f.Engine.Vehicles.InputMode = modeBefore;
        f.Load(1);
        // The markers belong to the scene, so they can only be set after Load; the input mode
        // belongs to the engine and can be set before it.
        f.Obj("controllbtn[0]").SetActive(wheelMarkerBefore);
        f.Obj("controllbtn[1]").SetActive(buttonsMarkerBefore);

        f.Step();

        Assert.Equal(wheelMarker, f.Obj("controllbtn[0]").ActiveSelf);
        Assert.Equal(buttonsMarker, f.Obj("controllbtn[1]").ActiveSelf);
        Assert.Equal(mode, f.Engine.Vehicles.InputMode);
    }

    /// <summary>
    /// 15 is the first index past the end and the one that finishing the last level leaves behind;
    /// -1 is the nearest below the range.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_level_index_outside_the_fifteen_levels_goes_back_to_the_main_menu_with_one_log_line(int level)
    {
        using var f = new GamePlayFixture();
        f.Load(level);
        // Clock and volume outlast the scene, so they must be put back to 1 on this way out too,
        // or the menu would open frozen and silent.
        f.Engine.Clock.TimeScale = 0;
        f.Engine.MasterVolume = 0;
        f.Ads.ShowCustomBannerBottomLeft();
        f.Ads.ShowAdaptiveTopBanner();

        f.Step();

        Assert.Equal("Main menu", f.SceneName);
        // Single fails on no line as well as on two, and the line has to contain the rejected
        // index.
        var line = Assert.Single(f.Host.Log.Lines);
        Assert.Contains(level.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.Equal(1f, f.Engine.MasterVolume);
        Assert.False(f.Ads.HasBottomLeftBanner);
        Assert.False(f.Ads.HasTopBanner);
    }

    [Fact]
    public void The_controller_declares_its_slots_with_the_names_the_scene_binds_in_order()
    {
        // The names are joined and then split at single spaces, so each piece but the last must
        // end in one space; a missing or doubled space would produce a wrong or empty name.
        const string slots =
            "snowfall Faildp Complete getp morvekplyear morvekcanvas morvekcamera morvekcopy driver camreaL1 morvekpaaji "
            + "ArrowL1 ArrowL2 laodingpanel Pause TruckPlayer1 TruckPlayer2 StartEngine Controller fuelfeeling truckanim_cam "
            + "drv_cam Arrowchakp barrier Camera1 Park park3 park2 parkL4 Panelblack2 barrel Arrowa1 Arrows2 Audio IndiactorsR "
            + "IndiactorsL Cameratc crane pipe droop camL3 cement bori truckbori truckback phtta CameraL4 box2 box3 truckback1 "
            + "phatta2 panelblackL4 Arrow1 Arrow2 Parkget4 Park4 CameraL5 bigbox bigboxx Park5 Cameral6 raw rawpartical "
            + "CameraL6P park6 park7 CameraL8 box0 box1 smallbox park8 cameraL7 walkman cameraL9 boxrack boxrack1 milkbox park9 "
            + "raw21 sandeffect cameraL71 BlackP3 P2camera BREAKLIGHT BREAKLIGHT2 Animalspack DERACTIONLIHT door1 door2 fan fan2 "
            + "mirar mirar2 YELLOWLIGHTS Levels Levelpostion getpostion controllbtn L11scene finih5L L12SScne L13Scene L14s15 "
            + "okbutton levelsnumber Gamesound truck_horn maimunusound enginesound mixvoice levelvoice boriman boxman box raw1 "
            + "drooprak Player skybox1 skybox2 D_Lit";
        // Takes the public instance fields declared on GamePlay itself, leaving out inherited
        // ones. Adding, renaming, removing or moving such a field makes the comparison fail until
        // the list follows.
        var declared = typeof(GamePlay).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(field => field.Name);
        Assert.Equal(slots.Split(' '), declared);
    }
}
