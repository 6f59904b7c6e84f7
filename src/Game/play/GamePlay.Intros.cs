using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneLookup;

namespace Cargoway.Game;

// The staged introductions of the levels. Each starter returns a fresh sequence without running it; the scene
// start runs its first step at once. Every intro hides the driving camera and the engine-start button and,
// except the first, shows them again at its end. The late levels show their skip button for the whole intro;
// their last step is a closing method that the skip handler calls too, so the two ends cannot drift apart.
public partial class GamePlay
{
    private IEnumerator<Wait> level1()
    {
        StartEngine.SetActive(false);
        drv_cam.SetActive(false);
        camreaL1.SetActive(true);
        yield return Wait.For(21);

        BlackP3.SetActive(true);
        yield return Wait.For(2);

        // The companion's walk to the truck hands over to driving, not this intro.
        BlackP3.SetActive(false);
        ArrowL1.SetActive(true);
        camreaL1.SetActive(false);
        morvekcopy.SetActive(false);
        morvekplyear.SetActive(true);
    }

    private IEnumerator<Wait> level2()
    {
        yield return Wait.NextFrame;

        StartEngine.SetActive(false);
        drv_cam.SetActive(false);
        Cameratc.SetActive(true);
        yield return Wait.For(6);

        crane.SetActive(true);
        yield return Wait.For(2);

        pipe.SetActive(true);
        yield return Wait.For(2.8);

        // The crane camera stays on beside the driving camera.
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
    }

    private IEnumerator<Wait> level3()
    {
        drv_cam.SetActive(false);
        camL3.SetActive(true);
        StartEngine.SetActive(false);
        truckback.SetActive(false);
        yield return Wait.For(10);

        AnimatorOf(boriman.Object).SetBool("droop", true);
        PathFollowerOf(boriman.Object).Enabled = false;
        yield return Wait.For(0.1);

        bori.SetActive(false);
        truckbori.SetActive(true);
        yield return Wait.For(0.5);

        AnimatorOf(boriman.Object).SetBool("droop", false);
        yield return Wait.For(2);

        boriman.Object.SetActive(false);
        yield return Wait.NextFrame;

        phtta.SetActive(false);
        truckback.SetActive(true);
        camL3.SetActive(false);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        cement.SetActive(true);
    }

    private IEnumerator<Wait> level4()
    {
        drv_cam.SetActive(false);
        truckback1.SetActive(false);
        CameraL4.SetActive(true);
        StartEngine.SetActive(false);
        yield return Wait.For(15);

        box2.SetActive(false);
        box.Object.SetActive(true);
        yield return Wait.For(0.5);

        panelblackL4.SetActive(true);
        yield return Wait.For(1);

        panelblackL4.SetActive(false);
        box.Object.SetActive(false);
        boxman.Object.SetActive(false);
        phatta2.SetActive(false);
        truckback1.SetActive(true);
        StartEngine.SetActive(true);
        drv_cam.SetActive(true);
        CameraL4.SetActive(false);
        box3.SetActive(true);
    }

    private IEnumerator<Wait> level5()
    {
        CameraL5.SetActive(true);
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        yield return Wait.For(8);

        bigbox.SetActive(false);
        bigboxx.SetActive(true);
        StartEngine.SetActive(true);
        CameraL5.SetActive(false);
        drv_cam.SetActive(true);
    }

    private IEnumerator<Wait> level6()
    {
        drv_cam.SetActive(false);
        Cameral6.SetActive(true);
        StartEngine.SetActive(false);
        raw1.Object.SetActive(false);
        yield return Wait.For(5);

        raw1.Object.SetActive(true);
        yield return Wait.For(8);

        raw1.Object.SetActive(false);
        raw.SetActive(true);
        rawpartical.SetActive(false);
        StartEngine.SetActive(true);
        drv_cam.SetActive(true);
        Cameral6.SetActive(false);
    }

    private IEnumerator<Wait> level7()
    {
        raw.SetActive(true);
        drv_cam.SetActive(false);
        cameraL7.SetActive(true);
        StartEngine.SetActive(false);
        yield return Wait.For(12);

        walkman.SetActive(false);
        StartEngine.SetActive(true);
        drv_cam.SetActive(true);
        cameraL7.SetActive(false);
    }

    private IEnumerator<Wait> level8()
    {
        drv_cam.SetActive(false);
        CameraL8.SetActive(true);
        StartEngine.SetActive(false);
        yield return Wait.For(4.5);

        box1.SetActive(false);
        box0.SetActive(true);
        yield return Wait.For(6);

        drv_cam.SetActive(true);
        CameraL8.SetActive(false);
        box0.SetActive(false);
        smallbox.SetActive(true);
        StartEngine.SetActive(true);
    }

    private IEnumerator<Wait> level9()
    {
        cameraL9.SetActive(true);
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        truckback.SetActive(false);
        yield return Wait.For(8);

        yield return Wait.For(1);

        Panelblack2.SetActive(true);
        yield return Wait.For(1);

        Panelblack2.SetActive(false);
        drooprak.Object.SetActive(false);
        milkbox.SetActive(true);
        truckback.SetActive(true);
        cameraL9.SetActive(false);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
    }

    private IEnumerator<Wait> level10()
    {
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        L11scene[Staging.L11.Intro].SetActive(true);
        okbutton[Staging.Skip.Level10Intro].SetActive(true);
        yield return Wait.For(3);

        AnimatorOf(L11scene[Staging.L11.Intro]).SetBool("C112", true);
        AnimatorOf(L11scene[Staging.L11.IntroMover]).Enabled = true;
        yield return Wait.For(6);

        L11scene[Staging.L11.IntroMiddle].SetActive(true);
        L11scene[Staging.L11.IntroOpening].SetActive(false);
        yield return Wait.For(3);

        AnimatorOf(L11scene[Staging.L11.Intro]).SetBool("C113", true);
        yield return Wait.For(9);

        L11scene[Staging.L11.IntroMiddle].SetActive(false);
        L11scene[Staging.L11.IntroClosing].SetActive(true);
        yield return Wait.For(6);

        BlackP3.SetActive(true);
        yield return Wait.For(2);

        okbutton[Staging.Skip.Level10Intro].SetActive(false);
        CloseLevel10Intro();
    }

    /// <summary>The last step of <see cref="level10"/>, also taken by its skip (<see cref="okL1S"/>).</summary>
    private void CloseLevel10Intro()
    {
        BlackP3.SetActive(false);
        L11scene[Staging.L11.Intro].SetActive(false);
        L11scene[Staging.L11.IntroClosing].SetActive(false);
        L11scene[Staging.L11.AfterIntro].SetActive(true);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
    }

    private IEnumerator<Wait> level11()
    {
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        L12SScne[Staging.L12.Intro].SetActive(true);
        okbutton[Staging.Skip.Level11Intro].SetActive(true);
        yield return Wait.For(12);

        mixvoice[Staging.Mix.Level11Intro].Play();
        AnimatorOf(L12SScne[Staging.L12.Intro]).SetBool("L122", true);
        AnimatorOf(L12SScne[Staging.L12.IntroCrane]).Enabled = true;
        PathFollowerOf(L12SScne[Staging.L12.IntroCrane]).Enabled = true;
        yield return Wait.For(10);

        mixvoice[Staging.Mix.Level11Intro].Pause();
        AnimatorOf(L12SScne[Staging.L12.Intro]).SetBool("L123", true);
        AnimatorOf(L12SScne[Staging.L12.IntroCrane]).SetBool("Crane2", true);
        yield return Wait.For(7);

        L12SScne[Staging.L12.IntroOpening].SetActive(false);
        L12SScne[Staging.L12.IntroMiddle].SetActive(true);
        yield return Wait.For(3);

        AnimatorOf(L12SScne[Staging.L12.Intro]).SetBool("L124", true);
        yield return Wait.For(8);

        L12SScne[Staging.L12.IntroMiddle].SetActive(false);
        L12SScne[Staging.L12.IntroClosing].SetActive(true);
        yield return Wait.For(4);

        BlackP3.SetActive(true);
        yield return Wait.For(2);

        okbutton[Staging.Skip.Level11Intro].SetActive(false);
        CloseLevel11Intro();
    }

    /// <summary>The last step of <see cref="level11"/>, also taken by its skip (<see cref="okL2S"/>).</summary>
    private void CloseLevel11Intro()
    {
        L12SScne[Staging.L12.AfterIntro].SetActive(true);
        BlackP3.SetActive(false);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L12SScne[Staging.L12.Intro].SetActive(false);
    }

    private IEnumerator<Wait> level12()
    {
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        L13Scene[Staging.L13.Intro].SetActive(true);
        okbutton[Staging.Skip.Level12Intro].SetActive(true);
        yield return Wait.For(6);

        AnimatorOf(L13Scene[Staging.L13.IntroMoverA]).Enabled = true;
        yield return Wait.For(3);

        AnimatorOf(L13Scene[Staging.L13.IntroMoverB]).Enabled = true;
        yield return Wait.For(3);

        AnimatorOf(L13Scene[Staging.L13.Intro]).SetBool("L131", true);
        AnimatorOf(L13Scene[Staging.L13.IntroWalker]).Enabled = true;
        PathFollowerOf(L13Scene[Staging.L13.IntroWalker]).Enabled = true;
        yield return Wait.For(9.5);

        PathFollowerOf(L13Scene[Staging.L13.IntroWalker]).Enabled = false;
        AnimatorOf(L13Scene[Staging.L13.IntroWalker]).SetBool("SACDroop", true);
        yield return Wait.For(0.5);

        L13Scene[Staging.L13.IntroOpening].SetActive(false);
        L13Scene[Staging.L13.IntroClosing].SetActive(true);
        yield return Wait.For(0.5);

        AnimatorOf(L13Scene[Staging.L13.IntroMoverA]).SetBool("TB", true);
        BlackP3.SetActive(true);
        yield return Wait.For(2);

        okbutton[Staging.Skip.Level12Intro].SetActive(false);
        CloseLevel12Intro();
        // Only the intro run to its end shows this; the skip leaves it as it is.
        L13Scene[Staging.L13.AfterIntros].SetActive(true);
    }

    /// <summary>The last step of <see cref="level12"/>, also taken by its skip (<see cref="okL13S"/>).</summary>
    private void CloseLevel12Intro()
    {
        BlackP3.SetActive(false);
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L13Scene[Staging.L13.Intro].SetActive(false);
        L13Scene[Staging.L13.IntroClosing].SetActive(false);
        L13Scene[Staging.L13.IntroWalker].SetActive(false);
        L13Scene[Staging.L13.IntroMoverB].SetActive(false);
        L13Scene[Staging.L13.AfterIntro].SetActive(true);
    }

    private IEnumerator<Wait> level13()
    {
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        L14s15[Staging.L14.Level13Intro].SetActive(true);
        okbutton[Staging.Skip.Level13Intro].SetActive(true);
        yield return Wait.For(8);

        BlackP3.SetActive(true);
        yield return Wait.For(2);

        // The intro run to its end hides the fade panel; its skip destroys it instead.
        BlackP3.SetActive(false);
        okbutton[Staging.Skip.Level13Intro].SetActive(false);
        CloseLevel13Intro();
        // Only the intro run to its end shows this; the skip leaves it as it is.
        L13Scene[Staging.L13.AfterIntros].SetActive(true);
    }

    /// <summary>The last step of <see cref="level13"/>, also taken by its skip (<see cref="okL14"/>).</summary>
    private void CloseLevel13Intro()
    {
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
        L14s15[Staging.L14.Level13Intro].SetActive(false);
        L14s15[Staging.L14.AfterIntro].SetActive(true);
    }

    private IEnumerator<Wait> level14()
    {
        drv_cam.SetActive(false);
        StartEngine.SetActive(false);
        L14s15[Staging.L14.Level14IntroA].SetActive(true);
        L14s15[Staging.L14.Level14IntroB].SetActive(true);
        okbutton[Staging.Skip.Level14Intro].SetActive(true);
        yield return Wait.For(7);

        // The last intro leaves its two staging objects shown and sets the ones the intro before it leaves; its skip
        // instead hides the first of its own and shows the second.
        okbutton[Staging.Skip.Level14Intro].SetActive(false);
        CloseLevel14Intro();
        L14s15[Staging.L14.Level13Intro].SetActive(false);
        L14s15[Staging.L14.AfterIntro].SetActive(true);
    }

    /// <summary>The part of the last step of <see cref="level14"/> that its skip (<see cref="okL15"/>) takes too.</summary>
    private void CloseLevel14Intro()
    {
        drv_cam.SetActive(true);
        StartEngine.SetActive(true);
    }
}
