/*
 * Timed sequences for events in the middle of a level, written as iterators: each runs up to a
 * yield, hands the engine a Wait and carries on from there once the wait is over. They all act on
 * scene objects reached through GameRef, so sequences that overlap can switch the same ones.
 * Controls that were taken away come back only in a sequence's last step; one that is stopped
 * early, or that throws on a missing component, never gets there. List positions such as
 * L11scene[7] are fixed roles, so the lists filled in the scene must keep the order used here.
 */
using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneLookup;

namespace Cargoway.Game;

// The mid-level events. The four cutscenes share one frame: a black fade, the skip button, the driving camera,
// controls and music away while the staged objects play, a black fade back, then everything handed back with
// the truck's drag released. The jet plays while the player drives; the fuel stop hides the controls a moment.
public partial class Player
{
    /// <summary>Seconds the black panel covers each cut between the driving view and a cutscene.</summary>
    private const double FadeSeconds = 2;

    /// <summary>
    /// The waits add up to 28 s (2 + 5 + 4 + 1 + 1 + 2 + 3 + 8 + 2), and the driving camera is off
    /// from second 2 to the end.
    /// </summary>
    private IEnumerator<Wait> Scene1()
    {
        var g = GameRef;
        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        // Lifting the black panel and swapping the views belong to one step with no wait between,
        // so the swap is not seen half done.
        g.BlackP3.SetActive(false);
        g.okbutton[1].SetActive(true);
        g.Gamesound.Pause();
        g.drv_cam.SetActive(false);
        g.Controller.SetActive(false);
        g.L11scene[6].SetActive(true);
        // This object is hidden only for the cutscene; the last step shows it again.
        g.L11scene[9].SetActive(false);
        g.L11scene[14].SetActive(true);
        yield return Wait.For(5);

        g.mixvoice[0].Play();
        yield return Wait.For(4);

        // Voice 0 is cut after 4 s, while voice 3 runs on beneath the later voices until the last
        // step pauses it.
        g.mixvoice[3].Play();
        g.mixvoice[0].Pause();
        yield return Wait.For(1);

        g.mixvoice[1].Play();
        yield return Wait.For(1);

        // Each figure needs both calls: the flag changes its animation and the path follower moves
        // it. The flag names must match the figure's own animator, letter case included: "Dr" and
        // "DR" are different names.
        AnimatorOf(g.L11scene[7]).SetBool("Mr", true);
        PathFollowerOf(g.L11scene[7]).Enabled = true;
        AnimatorOf(g.L11scene[8]).SetBool("mr2", true);
        PathFollowerOf(g.L11scene[8]).Enabled = true;
        AnimatorOf(g.L11scene[12]).SetBool("Dr", true);
        PathFollowerOf(g.L11scene[12]).Enabled = true;
        AnimatorOf(g.L11scene[13]).SetBool("DR", true);
        PathFollowerOf(g.L11scene[13]).Enabled = true;
        g.L11scene[10].SetActive(true);
        Engine.Log.Info("AB");
        yield return Wait.For(2);

        AnimatorOf(g.L11scene[6]).SetBool("S2", true);
        yield return Wait.For(3);

        g.mixvoice[2].Play();
        AnimatorOf(g.L11scene[6]).SetBool("S3", true);
        yield return Wait.For(8);

        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        // The second voice is left to play to its end.
        g.L11scene[9].SetActive(true);
        g.BlackP3.SetActive(false);
        g.Gamesound.Play();
        g.drv_cam.SetActive(true);
        g.Controller.SetActive(true);
        g.L11scene[6].SetActive(false);
        g.L11scene[10].SetActive(false);
        g.L11scene[7].SetActive(false);
        g.L11scene[8].SetActive(false);
        g.mixvoice[3].Pause();
        g.mixvoice[2].Pause();
        g.L11scene[12].SetActive(false);
        g.L11scene[13].SetActive(false);
        g.L11scene[14].SetActive(false);
        // Shown for the first time here and left on, so it outlasts the cutscene.
        g.L11scene[15].SetActive(true);
        g.okbutton[1].SetActive(false);
        SetTruckDrag(FreeDrag);
    }

    /// <summary>
    /// Lasts 31.5 s in two acts, split by a fade of their own; L12SScne[6] stays active through
    /// both.
    /// </summary>
    private IEnumerator<Wait> Scene2()
    {
        var g = GameRef;
        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.okbutton[3].SetActive(true);
        g.L12SScne[7].SetActive(true);
        g.mixvoice[10].Play();
        g.Gamesound.Pause();
        g.drv_cam.SetActive(false);
        g.Controller.SetActive(false);
        g.BlackP3.SetActive(false);
        g.L12SScne[6].SetActive(true);
        yield return Wait.For(3.5);

        // The voice stops after 3.5 s, but the picture holds for another 7 s before the cut.
        g.mixvoice[10].Pause();
        yield return Wait.For(7);

        // This fade, from 12.5 s to 14.5 s, covers a cut inside the cutscene, so camera, controls
        // and music stay away.
        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.SetActive(false);
        g.mixvoice[10].Pause();
        g.mixvoice[11].Play();
        // The four flags are set at 14.5, 19.5, 22.5 and 25.5 s. None is cleared here, so the
        // animator sees each one added to those before it.
        AnimatorOf(g.L12SScne[6]).SetBool("L121", true);
        yield return Wait.For(5);

        AnimatorOf(g.L12SScne[6]).SetBool("L122", true);
        yield return Wait.For(3);

        AnimatorOf(g.L12SScne[6]).SetBool("L123", true);
        yield return Wait.For(3);

        AnimatorOf(g.L12SScne[6]).SetBool("L125", true);
        yield return Wait.For(4);

        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        // The set of the scene's first part stays on.
        g.okbutton[3].SetActive(false);
        g.BlackP3.SetActive(false);
        g.mixvoice[11].Pause();
        g.Gamesound.Play();
        g.drv_cam.SetActive(true);
        g.Controller.SetActive(true);
        g.L12SScne[6].SetActive(false);
        SetTruckDrag(FreeDrag);
    }

    /// <summary>
    /// Lasts 20 s as a single 16 s shot between two fades. Nothing is cued during the shot, so
    /// L13Scene[7] has to play by itself once active.
    /// </summary>
    private IEnumerator<Wait> Scene3()
    {
        var g = GameRef;
        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.okbutton[5].SetActive(true);
        g.BlackP3.SetActive(false);
        g.Gamesound.Pause();
        g.drv_cam.SetActive(false);
        g.Controller.SetActive(false);
        g.L13Scene[7].SetActive(true);
        g.mixvoice[7].Play();
        g.mixvoice[8].Play();
        yield return Wait.For(16);

        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.SetActive(false);
        g.okbutton[5].SetActive(false);
        g.Gamesound.Play();
        g.drv_cam.SetActive(true);
        g.Controller.SetActive(true);
        g.L13Scene[7].SetActive(false);
        g.mixvoice[7].Pause();
        g.mixvoice[8].Pause();
        SetTruckDrag(FreeDrag);
    }

    /// <summary>
    /// Also 20 s, with the shot split into waits of 5, 3 and 8 s.
    /// </summary>
    private IEnumerator<Wait> Scene4()
    {
        var g = GameRef;
        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.SetActive(false);
        g.L14s15[7].SetActive(true);
        g.okbutton[8].SetActive(true);
        g.Gamesound.Pause();
        g.drv_cam.SetActive(false);
        g.Controller.SetActive(false);
        g.L14s15[4].SetActive(true);
        g.mixvoice[12].Play();
        yield return Wait.For(5);

        g.L14s15[6].SetActive(true);
        g.L14s15[5].SetActive(true);
        yield return Wait.For(3);

        // The object has been visible since 7 s; its animator is enabled at 10 s, which leaves 8 s
        // of animation before the fade.
        AnimatorOf(g.L14s15[6]).Enabled = true;
        yield return Wait.For(8);

        g.BlackP3.SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.SetActive(false);
        g.L14s15[7].SetActive(false);
        g.okbutton[8].SetActive(false);
        g.mixvoice[12].Pause();
        g.Gamesound.Play();
        g.drv_cam.SetActive(true);
        g.Controller.SetActive(true);
        g.L14s15[4].SetActive(false);
        g.L14s15[5].SetActive(false);
        g.L14s15[6].SetActive(false);
        SetTruckDrag(FreeDrag);
    }

    /// <summary>The jet flies over while the player keeps driving: camera, controls, music and drag stay as they are.</summary>
    private IEnumerator<Wait> Jet1()
    {
        // The voice leads the jet by 1 s, and both end together at 6 s.
        var g = GameRef;
        g.mixvoice[6].Play();
        yield return Wait.For(1);

        g.L11scene[11].SetActive(true);
        AnimatorOf(g.L11scene[11]).Enabled = true;
        yield return Wait.For(5);

        g.mixvoice[6].Pause();
        g.L11scene[11].SetActive(false);
    }

    /// <summary>A short stop: the controls go for a few seconds, then the route arrows switch.</summary>
    private IEnumerator<Wait> getpstion4()
    {
        // Of the 7 s in total, the controls are away for the last 6; the driving camera and music
        // are not touched.
        var g = GameRef;
        yield return Wait.For(1);

        g.Controller.SetActive(false);
        g.fuelfeeling.SetActive(true);
        g.Parkget4.SetActive(false);
        yield return Wait.For(4);

        g.fuelfeeling.SetActive(false);
        yield return Wait.For(1);

        // The stop has its own black panel, up for 1 s to cover the return of the controls and the
        // arrow change.
        g.Panelblack2.SetActive(true);
        yield return Wait.For(1);

        g.Panelblack2.SetActive(false);
        g.Controller.SetActive(true);
        SetTruckDrag(FreeDrag);
        g.Arrow1.SetActive(false);
        g.Arrow2.SetActive(true);
    }
}
