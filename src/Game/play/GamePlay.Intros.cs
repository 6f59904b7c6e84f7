/*
 * Plays the opening cutscenes as timed scripts: a step switches scene objects, cameras, animators
 * and path followers, then yields a wait before the next step. Lines between two yields run
 * together, so swaps written there appear as one cut. No progress is kept in fields; a step relies
 * on what earlier steps left shown or hidden, so moving one means checking the steps around it.
 * The waits follow the game clock, which pause() stops. Bringing back StartEngine is what hands
 * over to the player, since StartE then shows the driving controls. From level10 on, the shared
 * ending sits in a CloseLevel method.
 */
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

// The staged introductions of the levels. Each starter returns a fresh sequence without running it; the scene
// start runs its first step at once. Every intro hides the driving camera and the engine-start button and,
// except the first, shows them again at its end. The late levels show their skip button for the whole intro;
// their last step is a closing method that the skip handler calls too, so the two ends cannot drift apart.
public partial class GamePlay
{
    /// <summary>
    /// Lasts 23 seconds (21 + 2) and ends with drv_cam and StartEngine still hidden. What it leaves
    /// active is the walker, morvekplyear, which DemoPilot looks for before the engine button.
    /// </summary>
    private IEnumerator<Wait> level1()
    {
        StartEngine.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(false);
        camreaL1.Assigned().SetActive(true);
        yield return Wait.For(21);

        // Stays up for the last two seconds; the step that takes it down also makes the changes
        // below, so they show at the moment the panel goes.
        BlackP3.Assigned().SetActive(true);
        yield return Wait.For(2);

        // The companion's walk to the truck hands over to driving, not this intro.
        BlackP3.Assigned().SetActive(false);
        ArrowL1.Assigned().SetActive(true);
        camreaL1.Assigned().SetActive(false);
        // The staged figure goes and the walking one comes in the same step, so the two are not
        // seen together.
        morvekcopy.Assigned().SetActive(false);
        morvekplyear.Assigned().SetActive(true);
    }

    private IEnumerator<Wait> level2()
    {
        // The step run at scene start ends here, so the driving camera and the start button keep
        // their scene state until the sequence resumes. The waits after it add up to 10.8 seconds.
        yield return Wait.NextFrame;

        StartEngine.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(false);
        Cameratc.Assigned().SetActive(true);
        yield return Wait.For(6);

        // Crane and pipe appear one after the other, at about 6 and 8 seconds, and nothing later
        // in this sequence hides them: they belong to the level that follows.
        crane.Assigned().SetActive(true);
        yield return Wait.For(2);

        pipe.Assigned().SetActive(true);
        yield return Wait.For(2.8);

        // The crane camera stays on beside the driving camera.
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
    }

    /// <summary>
    /// Cues fall at 10, 10.1, 10.6 and 12.6 seconds, with the hand-over one frame after the last.
    /// truckback is hidden at the start and must be shown again at the end, since the truck is
    /// driven with it.
    /// </summary>
    private IEnumerator<Wait> level3()
    {
        drv_cam.Assigned().SetActive(false);
        camL3.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(false);
        truckback.Assigned().SetActive(false);
        yield return Wait.For(10);

        // The animation flag and the path follower change together: with the follower left on,
        // boriman would keep moving along the path while playing the new state.
        AnimatorOf(boriman.Assigned().Object).SetBool("droop", true);
        PathFollowerOf(boriman.Assigned().Object).Enabled = false;
        yield return Wait.For(0.1);

        // Swaps the carried object for the one on the truck 0.1 seconds into the animation, while
        // the flag is still set; the flag is cleared half a second later.
        bori.Assigned().SetActive(false);
        truckbori.Assigned().SetActive(true);
        yield return Wait.For(0.5);

        AnimatorOf(boriman.Assigned().Object).SetBool("droop", false);
        yield return Wait.For(2);

        boriman.Assigned().Object.SetActive(false);
        yield return Wait.NextFrame;

        phtta.Assigned().SetActive(false);
        truckback.Assigned().SetActive(true);
        camL3.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
        cement.Assigned().SetActive(true);
    }

    /// <summary>
    /// Lasts 16.5 seconds (15 + 0.5 + 1). The load goes through three objects: box2 until 15
    /// seconds, box until the end, then box3 for the drive.
    /// </summary>
    private IEnumerator<Wait> level4()
    {
        drv_cam.Assigned().SetActive(false);
        truckback1.Assigned().SetActive(false);
        CameraL4.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(false);
        yield return Wait.For(15);

        box2.Assigned().SetActive(false);
        box.Assigned().Object.SetActive(true);
        yield return Wait.For(0.5);

        // Covers the change of props for one second. The whole set below switches in the step that
        // lifts the panel, so a prop added to this ending belongs after the wait too.
        panelblackL4.Assigned().SetActive(true);
        yield return Wait.For(1);

        panelblackL4.Assigned().SetActive(false);
        box.Assigned().Object.SetActive(false);
        boxman.Assigned().Object.SetActive(false);
        phatta2.Assigned().SetActive(false);
        truckback1.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
        drv_cam.Assigned().SetActive(true);
        CameraL4.Assigned().SetActive(false);
        box3.Assigned().SetActive(true);
    }

    /// <summary>
    /// A single 8-second wait between two steps; the second undoes the camera and button changes of
    /// the first and replaces bigbox with bigboxx.
    /// </summary>
    private IEnumerator<Wait> level5()
    {
        CameraL5.Assigned().SetActive(true);
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        yield return Wait.For(8);

        bigbox.Assigned().SetActive(false);
        bigboxx.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
        CameraL5.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(true);
    }

    private IEnumerator<Wait> level6()
    {
        drv_cam.Assigned().SetActive(false);
        Cameral6.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(false);
        // Hidden here so that it can appear on cue: raw1 is off for 5 seconds, on for 8, then
        // replaced by raw at 13 seconds.
        raw1.Assigned().Object.SetActive(false);
        yield return Wait.For(5);

        raw1.Assigned().Object.SetActive(true);
        yield return Wait.For(8);

        raw1.Assigned().Object.SetActive(false);
        raw.Assigned().SetActive(true);
        rawpartical.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(true);
        drv_cam.Assigned().SetActive(true);
        Cameral6.Assigned().SetActive(false);
    }

    private IEnumerator<Wait> level7()
    {
        // Shown from the start, although level6 ends by showing it too: a level begins in a newly
        // loaded scene, so nothing set by the intro before it carries over.
        raw.Assigned().SetActive(true);
        drv_cam.Assigned().SetActive(false);
        cameraL7.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(false);
        yield return Wait.For(12);

        walkman.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(true);
        drv_cam.Assigned().SetActive(true);
        cameraL7.Assigned().SetActive(false);
    }

    private IEnumerator<Wait> level8()
    {
        drv_cam.Assigned().SetActive(false);
        CameraL8.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(false);
        yield return Wait.For(4.5);

        // First of two swaps of the load: box1 gives way to box0 at 4.5 seconds, and box0 to
        // smallbox at 10.5, together with the return to the driving camera.
        box1.Assigned().SetActive(false);
        box0.Assigned().SetActive(true);
        yield return Wait.For(6);

        drv_cam.Assigned().SetActive(true);
        CameraL8.Assigned().SetActive(false);
        box0.Assigned().SetActive(false);
        smallbox.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
    }

    private IEnumerator<Wait> level9()
    {
        cameraL9.Assigned().SetActive(true);
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        truckback.Assigned().SetActive(false);
        yield return Wait.For(8);

        // Adds to the wait above, so the black panel comes at 9 seconds and the intro ends at 10.
        yield return Wait.For(1);

        Panelblack2.Assigned().SetActive(true);
        yield return Wait.For(1);

        Panelblack2.Assigned().SetActive(false);
        drooprak.Assigned().Object.SetActive(false);
        milkbox.Assigned().SetActive(true);
        truckback.Assigned().SetActive(true);
        cameraL9.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
    }

    /// <summary>
    /// Lasts 29 seconds. The staging passes from IntroOpening to IntroMiddle at 9 seconds and to
    /// IntroClosing at 21, with the black panel over the last two.
    /// </summary>
    private IEnumerator<Wait> level10()
    {
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        L11scene.At(Staging.L11.Intro).SetActive(true);
        okbutton.At(Staging.Skip.Level10Intro).SetActive(true);
        yield return Wait.For(3);

        // Sets a flag on the animator of the intro's root object and starts a separate animator on
        // IntroMover; the two are timed by the same wait and must stay in this step to run in
        // parallel.
        AnimatorOf(L11scene.At(Staging.L11.Intro)).SetBool("C112", true);
        AnimatorOf(L11scene.At(Staging.L11.IntroMover)).Enabled = true;
        yield return Wait.For(6);

        L11scene.At(Staging.L11.IntroMiddle).SetActive(true);
        L11scene.At(Staging.L11.IntroOpening).SetActive(false);
        yield return Wait.For(3);

        AnimatorOf(L11scene.At(Staging.L11.Intro)).SetBool("C113", true);
        yield return Wait.For(9);

        L11scene.At(Staging.L11.IntroMiddle).SetActive(false);
        L11scene.At(Staging.L11.IntroClosing).SetActive(true);
        yield return Wait.For(6);

        BlackP3.Assigned().SetActive(true);
        yield return Wait.For(2);

        // CloseLevel10Intro does not touch the skip button, so it is hidden here, before the
        // hand-over, and cannot be pressed once driving is open.
        okbutton.At(Staging.Skip.Level10Intro).SetActive(false);
        CloseLevel10Intro();
    }

    /// <summary>The last step of <see cref="level10"/>, also taken by its skip (<see cref="okL1S"/>).</summary>
    private void CloseLevel10Intro()
    {
        // States are set outright, not toggled, so the result for these objects is the same
        // whether or not the panel or the closing part was shown yet. level10 does not check
        // whether this has run: whoever closes the intro early must also end the sequence, or its
        // later steps would show the panel again.
        BlackP3.Assigned().SetActive(false);
        L11scene.At(Staging.L11.Intro).SetActive(false);
        L11scene.At(Staging.L11.IntroClosing).SetActive(false);
        L11scene.At(Staging.L11.AfterIntro).SetActive(true);
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
    }

    /// <summary>
    /// The longest intro, 46 seconds (12 + 10 + 7 + 3 + 8 + 4 + 2). DemoPilot counts it within its
    /// LevelTimeout, so a longer one eats into the time left there for driving.
    /// </summary>
    private IEnumerator<Wait> level11()
    {
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        L12SScne.At(Staging.L12.Intro).SetActive(true);
        okbutton.At(Staging.Skip.Level11Intro).SetActive(true);
        yield return Wait.For(12);

        mixvoice.At(Staging.Mix.Level11Intro).Play();
        AnimatorOf(L12SScne.At(Staging.L12.Intro)).SetBool("L122", true);
        // The crane needs both: the animator moves its parts and the path follower moves it along
        // its path.
        AnimatorOf(L12SScne.At(Staging.L12.IntroCrane)).Enabled = true;
        PathFollowerOf(L12SScne.At(Staging.L12.IntroCrane)).Enabled = true;
        yield return Wait.For(10);

        // Ends the clip after 10 seconds, at 22 seconds into the intro. CloseLevel11Intro leaves
        // the sound alone, so an end before this step has to see to it separately.
        mixvoice.At(Staging.Mix.Level11Intro).Pause();
        AnimatorOf(L12SScne.At(Staging.L12.Intro)).SetBool("L123", true);
        AnimatorOf(L12SScne.At(Staging.L12.IntroCrane)).SetBool("Crane2", true);
        yield return Wait.For(7);

        L12SScne.At(Staging.L12.IntroOpening).SetActive(false);
        L12SScne.At(Staging.L12.IntroMiddle).SetActive(true);
        yield return Wait.For(3);

        AnimatorOf(L12SScne.At(Staging.L12.Intro)).SetBool("L124", true);
        yield return Wait.For(8);

        L12SScne.At(Staging.L12.IntroMiddle).SetActive(false);
        L12SScne.At(Staging.L12.IntroClosing).SetActive(true);
        yield return Wait.For(4);

        BlackP3.Assigned().SetActive(true);
        yield return Wait.For(2);

        okbutton.At(Staging.Skip.Level11Intro).SetActive(false);
        CloseLevel11Intro();
    }

    /// <summary>The last step of <see cref="level11"/>, also taken by its skip (<see cref="okL2S"/>).</summary>
    private void CloseLevel11Intro()
    {
        // The order inside this method is free, as no wait divides it: the objects for the drive
        // and the staging change in one cut.
        L12SScne.At(Staging.L12.AfterIntro).SetActive(true);
        BlackP3.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
        L12SScne.At(Staging.L12.Intro).SetActive(false);
    }

    /// <summary>
    /// Lasts 24.5 seconds. The movers start one by one, A at 6 seconds, B at 9 and the walker at
    /// 12; the walker stops at 21.5, and the closing part replaces the opening at 22.
    /// </summary>
    private IEnumerator<Wait> level12()
    {
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        L13Scene.At(Staging.L13.Intro).SetActive(true);
        okbutton.At(Staging.Skip.Level12Intro).SetActive(true);
        yield return Wait.For(6);

        AnimatorOf(L13Scene.At(Staging.L13.IntroMoverA)).Enabled = true;
        yield return Wait.For(3);

        AnimatorOf(L13Scene.At(Staging.L13.IntroMoverB)).Enabled = true;
        yield return Wait.For(3);

        AnimatorOf(L13Scene.At(Staging.L13.Intro)).SetBool("L131", true);
        AnimatorOf(L13Scene.At(Staging.L13.IntroWalker)).Enabled = true;
        PathFollowerOf(L13Scene.At(Staging.L13.IntroWalker)).Enabled = true;
        yield return Wait.For(9.5);

        // Stops the walk before the new animation flag, as level3 does with boriman, so the walker
        // performs it on the spot; half a second later the view cuts to the closing part.
        PathFollowerOf(L13Scene.At(Staging.L13.IntroWalker)).Enabled = false;
        AnimatorOf(L13Scene.At(Staging.L13.IntroWalker)).SetBool("SACDroop", true);
        yield return Wait.For(0.5);

        L13Scene.At(Staging.L13.IntroOpening).SetActive(false);
        L13Scene.At(Staging.L13.IntroClosing).SetActive(true);
        yield return Wait.For(0.5);

        AnimatorOf(L13Scene.At(Staging.L13.IntroMoverA)).SetBool("TB", true);
        BlackP3.Assigned().SetActive(true);
        yield return Wait.For(2);

        okbutton.At(Staging.Skip.Level12Intro).SetActive(false);
        CloseLevel12Intro();
        // Only the intro run to its end shows this; the skip leaves it as it is.
        L13Scene.At(Staging.L13.AfterIntros).SetActive(true);
    }

    /// <summary>The last step of <see cref="level12"/>, also taken by its skip (<see cref="okL13S"/>).</summary>
    private void CloseLevel12Intro()
    {
        BlackP3.Assigned().SetActive(false);
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
        L13Scene.At(Staging.L13.Intro).SetActive(false);
        L13Scene.At(Staging.L13.IntroClosing).SetActive(false);
        L13Scene.At(Staging.L13.IntroWalker).SetActive(false);
        L13Scene.At(Staging.L13.IntroMoverB).SetActive(false);
        // AfterIntro and AfterIntros are two different slots. This one belongs to both endings;
        // the other is set by level12 itself after this method returns.
        L13Scene.At(Staging.L13.AfterIntro).SetActive(true);
    }

    private IEnumerator<Wait> level13()
    {
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        L14s15.At(Staging.L14.Level13Intro).SetActive(true);
        okbutton.At(Staging.Skip.Level13Intro).SetActive(true);
        yield return Wait.For(8);

        BlackP3.Assigned().SetActive(true);
        yield return Wait.For(2);

        // The intro run to its end hides the fade panel; its skip destroys it instead.
        BlackP3.Assigned().SetActive(false);
        okbutton.At(Staging.Skip.Level13Intro).SetActive(false);
        CloseLevel13Intro();
        // Only the intro run to its end shows this; the skip leaves it as it is.
        L13Scene.At(Staging.L13.AfterIntros).SetActive(true);
    }

    /// <summary>The last step of <see cref="level13"/>, also taken by its skip (<see cref="okL14"/>).</summary>
    private void CloseLevel13Intro()
    {
        // Unlike the closings of level10 to level12, this one leaves BlackP3 to its caller,
        // because the two endings treat the panel differently.
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
        L14s15.At(Staging.L14.Level13Intro).SetActive(false);
        L14s15.At(Staging.L14.AfterIntro).SetActive(true);
    }

    /// <summary>
    /// Two steps around one 7-second wait, with no black panel: the return to the driving camera is
    /// a plain cut.
    /// </summary>
    private IEnumerator<Wait> level14()
    {
        drv_cam.Assigned().SetActive(false);
        StartEngine.Assigned().SetActive(false);
        L14s15.At(Staging.L14.Level14IntroA).SetActive(true);
        L14s15.At(Staging.L14.Level14IntroB).SetActive(true);
        okbutton.At(Staging.Skip.Level14Intro).SetActive(true);
        yield return Wait.For(7);

        // The last intro leaves its two staging objects shown and sets the ones the intro before it leaves; its skip
        // instead hides the first of its own and shows the second.
        okbutton.At(Staging.Skip.Level14Intro).SetActive(false);
        CloseLevel14Intro();
        // This sequence never shows Level13Intro itself; with the next line it brings L14s15 to
        // the same state that CloseLevel13Intro sets.
        L14s15.At(Staging.L14.Level13Intro).SetActive(false);
        L14s15.At(Staging.L14.AfterIntro).SetActive(true);
    }

    /// <summary>The part of the last step of <see cref="level14"/> that its skip (<see cref="okL15"/>) takes too.</summary>
    private void CloseLevel14Intro()
    {
        // Holds just what both endings share. Hiding Level14IntroA or Level14IntroB here would
        // also change the full run, which keeps the two shown.
        drv_cam.Assigned().SetActive(true);
        StartEngine.Assigned().SetActive(true);
    }
}
