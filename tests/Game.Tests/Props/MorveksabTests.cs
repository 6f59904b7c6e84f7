/*
 * Brings trigger contacts to a morveksab component in a started first level and checks which scene
 * objects change, and when. Walker sets up the common state; a test then dispatches the contact
 * through the engine and lets game time run. The tests share the LevelNo collection, so xUnit does
 * not run them in parallel with other classes in it.
 */
using Cargoway.Game.Tests.Fixtures;
using Cargoway.Platform.Scenes;

namespace Cargoway.Game.Tests.Props;

[Collection("LevelNo")]
public class MorveksabTests
{
    /// <summary>
    /// Steps are split by a bar and begin with their time in seconds after the contact; + marks an
    /// object shown, - one hidden.
    /// </summary>
    private const string HandOver = "0: +BlackP3 -getp | 2: -BlackP3 -ArrowL1 +ArrowL2 -morvekpaaji +drv_cam -morvekplyear +StartEngine";

    /// <summary>The first level's state after its intro, with the companion's trigger on the given object.</summary>
    private static SceneObject Walker(GamePlayFixture f, string carrier)
    {
        f.Start(1);
        var walker = carrier == "morvekplyear" ? f.Obj("morvekplyear") : f.Engine.Spawn(new SceneObject(carrier));
        // Shown in both cases, so that hiding it in the hand-over is a real change even when
        // another object carries the trigger.
        f.Obj("morvekplyear").SetActive(true);
        walker.AddComponent<morveksab>().PRef = f.Game;
        return walker;
    }

    [Theory]
    [InlineData("morvekplyear")]
    [InlineData("Walker")]
    public void Meeting_the_start_volume_fades_to_black_and_hands_over_to_driving_2_s_later(string carrier)
    {
        using var f = new GamePlayFixture();
        var walker = Walker(f, carrier);

        // Carried by morvekplyear, the last step hides its own object midway and still runs to its end.
        new Timeline(HandOver).Run(f, () => f.Engine.DispatchTrigger(walker, f.Volume("start"), true));
    }

    [Fact]
    public void A_second_start_contact_during_the_wait_repeats_the_hand_over_2_s_after_its_own_start()
    {
        using var f = new GamePlayFixture();
        var walker = Walker(f, "Walker");
        var start = f.Volume("start");

        f.Engine.DispatchTrigger(walker, start, true);
        f.RunFor(1);
        f.Engine.DispatchTrigger(walker, start, true);
        f.RunFor(1);
        Assert.True(f.Obj("drv_cam").ActiveSelf);
        // The first hand-over has run at 2 s. Undoing two of its effects makes the second one
        // visible: at 2.9 s nothing has changed yet, and the next step brings it, 2 s after the
        // contact at 1 s.
        f.Obj("StartEngine").SetActive(false);
        f.Obj("BlackP3").SetActive(true);
        f.RunFor(0.9);
        Assert.False(f.Obj("StartEngine").ActiveSelf);
        f.Step();

        Assert.True(f.Obj("StartEngine").ActiveSelf);
        Assert.False(f.Obj("BlackP3").ActiveSelf);
    }

    [Fact]
    public void The_hand_over_does_not_happen_when_the_companion_is_hidden_during_the_wait()
    {
        using var f = new GamePlayFixture();
        var walker = Walker(f, "Walker");
        // Hidden beforehand, so finding it shown at the end would prove that the hand-over ran.
        f.Obj("drv_cam").SetActive(false);

        f.Engine.DispatchTrigger(walker, f.Volume("start"), true);
        f.RunFor(1);
        walker.SetActive(false);
        f.RunFor(3);

        Assert.False(f.Obj("drv_cam").ActiveSelf);
        Assert.True(f.Obj("BlackP3").ActiveSelf);
    }

    /// <summary>
    /// "Start" differs from the working tag in case alone, so the tag comparison must be
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("door1", "door1:anim+")]
    [InlineData("Start", "")]
    [InlineData("door2", "")]
    [InlineData("Player", "")]
    public void Only_the_door_and_start_volumes_do_anything(string tag, string changes)
    {
        using var f = new GamePlayFixture();
        var walker = Walker(f, "Walker");
        var volume = f.Volume(tag);

        new Timeline("0: " + changes).Run(f, () =>
        {
            // Two contacts at the same moment must give no more than the single change listed.
            f.Engine.DispatchTrigger(walker, volume, true);
            f.Engine.DispatchTrigger(walker, volume, true);
        });
    }
}
