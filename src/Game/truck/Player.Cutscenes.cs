using Cargoway.Platform.Timing;
using static Cargoway.Game.SceneSlots;

namespace Cargoway.Game;

// The mid-level events. The four cutscenes share one frame: a black fade, the skip button, the driving camera,
// controls and music away while the staged objects play, a black fade back, then everything handed back with
// the truck's drag released. The jet plays while the player drives; the fuel stop hides the controls a moment.
public partial class Player
{
    /// <summary>Seconds the black panel covers each cut between the driving view and a cutscene.</summary>
    private const double FadeSeconds = 2;

    private IEnumerator<Wait> Scene1()
    {
        var g = GameRef.Assigned();
        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.Assigned().SetActive(false);
        g.okbutton.At(Staging.Skip.Scene1).SetActive(true);
        g.Gamesound.Assigned().Pause();
        g.drv_cam.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.L11scene.At(Staging.L11.Scene1Set).SetActive(true);
        g.L11scene.At(Staging.L11.HiddenInScene1).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1Backdrop).SetActive(true);
        yield return Wait.For(5);

        g.mixvoice.At(Staging.Mix.Scene1First).Play();
        yield return Wait.For(4);

        g.mixvoice.At(Staging.Mix.Scene1Second).Play();
        g.mixvoice.At(Staging.Mix.Scene1First).Pause();
        yield return Wait.For(1);

        g.mixvoice.At(Staging.Mix.Scene1Third).Play();
        yield return Wait.For(1);

        AnimatorOf(g.L11scene.At(Staging.L11.Scene1FigureA)).SetBool("Mr", true);
        PathFollowerOf(g.L11scene.At(Staging.L11.Scene1FigureA)).Enabled = true;
        AnimatorOf(g.L11scene.At(Staging.L11.Scene1FigureB)).SetBool("mr2", true);
        PathFollowerOf(g.L11scene.At(Staging.L11.Scene1FigureB)).Enabled = true;
        AnimatorOf(g.L11scene.At(Staging.L11.Scene1FigureC)).SetBool("Dr", true);
        PathFollowerOf(g.L11scene.At(Staging.L11.Scene1FigureC)).Enabled = true;
        AnimatorOf(g.L11scene.At(Staging.L11.Scene1FigureD)).SetBool("DR", true);
        PathFollowerOf(g.L11scene.At(Staging.L11.Scene1FigureD)).Enabled = true;
        g.L11scene.At(Staging.L11.Scene1Late).SetActive(true);
        Engine.Log.Info("AB");
        yield return Wait.For(2);

        AnimatorOf(g.L11scene.At(Staging.L11.Scene1Set)).SetBool("S2", true);
        yield return Wait.For(3);

        g.mixvoice.At(Staging.Mix.Scene1Fourth).Play();
        AnimatorOf(g.L11scene.At(Staging.L11.Scene1Set)).SetBool("S3", true);
        yield return Wait.For(8);

        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        CloseScene1();
        // Run to its end, the scene pauses its voices (the skip destroys them instead; the third voice is left to play
        // to its end), shows what follows it, hides its button and frees this truck.
        g.mixvoice.At(Staging.Mix.Scene1Second).Pause();
        g.mixvoice.At(Staging.Mix.Scene1Fourth).Pause();
        g.L11scene.At(Staging.L11.AfterScene1).SetActive(true);
        g.okbutton.At(Staging.Skip.Scene1).SetActive(false);
        SetTruckDrag(FreeDrag);
    }

    /// <summary>The hand-back of <see cref="Scene1"/>, also taken by its skip (<see cref="GamePlay.okL1Scene"/>).</summary>
    internal void CloseScene1()
    {
        var g = GameRef.Assigned();
        g.L11scene.At(Staging.L11.HiddenInScene1).SetActive(true);
        g.BlackP3.Assigned().SetActive(false);
        g.Gamesound.Assigned().Play();
        g.drv_cam.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(true);
        g.L11scene.At(Staging.L11.Scene1Set).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1Late).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1FigureA).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1FigureB).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1FigureC).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1FigureD).SetActive(false);
        g.L11scene.At(Staging.L11.Scene1Backdrop).SetActive(false);
    }

    private IEnumerator<Wait> Scene2()
    {
        var g = GameRef.Assigned();
        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.okbutton.At(Staging.Skip.Scene2).SetActive(true);
        g.L12SScne.At(Staging.L12.Scene2Backdrop).SetActive(true);
        g.mixvoice.At(Staging.Mix.Scene2First).Play();
        g.Gamesound.Assigned().Pause();
        g.drv_cam.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.BlackP3.Assigned().SetActive(false);
        g.L12SScne.At(Staging.L12.Scene2Set).SetActive(true);
        yield return Wait.For(3.5);

        g.mixvoice.At(Staging.Mix.Scene2First).Pause();
        yield return Wait.For(7);

        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.Assigned().SetActive(false);
        g.mixvoice.At(Staging.Mix.Scene2First).Pause();
        g.mixvoice.At(Staging.Mix.Scene2Second).Play();
        AnimatorOf(g.L12SScne.At(Staging.L12.Scene2Set)).SetBool("L121", true);
        yield return Wait.For(5);

        AnimatorOf(g.L12SScne.At(Staging.L12.Scene2Set)).SetBool("L122", true);
        yield return Wait.For(3);

        AnimatorOf(g.L12SScne.At(Staging.L12.Scene2Set)).SetBool("L123", true);
        yield return Wait.For(3);

        AnimatorOf(g.L12SScne.At(Staging.L12.Scene2Set)).SetBool("L125", true);
        yield return Wait.For(4);

        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        // Run to its end, the scene hides its button, pauses its voice (the skip destroys both voices) and frees this
        // truck; the set of its first part stays on (the skip hides it).
        g.okbutton.At(Staging.Skip.Scene2).SetActive(false);
        g.mixvoice.At(Staging.Mix.Scene2Second).Pause();
        CloseScene2();
        SetTruckDrag(FreeDrag);
    }

    /// <summary>The hand-back of <see cref="Scene2"/>, also taken by its skip (<see cref="GamePlay.okL2Scene"/>).</summary>
    internal void CloseScene2()
    {
        var g = GameRef.Assigned();
        g.BlackP3.Assigned().SetActive(false);
        g.Gamesound.Assigned().Play();
        g.drv_cam.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(true);
        g.L12SScne.At(Staging.L12.Scene2Set).SetActive(false);
    }

    private IEnumerator<Wait> Scene3()
    {
        var g = GameRef.Assigned();
        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.okbutton.At(Staging.Skip.Scene3).SetActive(true);
        g.BlackP3.Assigned().SetActive(false);
        g.Gamesound.Assigned().Pause();
        g.drv_cam.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.L13Scene.At(Staging.L13.Scene3Set).SetActive(true);
        g.mixvoice.At(Staging.Mix.Scene3First).Play();
        g.mixvoice.At(Staging.Mix.Scene3Second).Play();
        yield return Wait.For(16);

        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        // Run to its end, the scene hides the fade panel (the skip destroys it), hides its button, pauses its voices
        // (the skip destroys them) and frees this truck.
        g.BlackP3.Assigned().SetActive(false);
        g.okbutton.At(Staging.Skip.Scene3).SetActive(false);
        CloseScene3();
        g.mixvoice.At(Staging.Mix.Scene3First).Pause();
        g.mixvoice.At(Staging.Mix.Scene3Second).Pause();
        SetTruckDrag(FreeDrag);
    }

    /// <summary>The hand-back of <see cref="Scene3"/>, also taken by its skip (<see cref="GamePlay.okL13Scene"/>).</summary>
    internal void CloseScene3()
    {
        var g = GameRef.Assigned();
        g.Gamesound.Assigned().Play();
        g.drv_cam.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(true);
        g.L13Scene.At(Staging.L13.Scene3Set).SetActive(false);
    }

    private IEnumerator<Wait> Scene4()
    {
        var g = GameRef.Assigned();
        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        g.BlackP3.Assigned().SetActive(false);
        g.L14s15.At(Staging.L14.Scene4Backdrop).SetActive(true);
        g.okbutton.At(Staging.Skip.Scene4).SetActive(true);
        g.Gamesound.Assigned().Pause();
        g.drv_cam.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(false);
        g.L14s15.At(Staging.L14.Scene4Set).SetActive(true);
        g.mixvoice.At(Staging.Mix.AirHorn).Play();
        yield return Wait.For(5);

        g.L14s15.At(Staging.L14.Scene4LateMover).SetActive(true);
        g.L14s15.At(Staging.L14.Scene4Late).SetActive(true);
        yield return Wait.For(3);

        AnimatorOf(g.L14s15.At(Staging.L14.Scene4LateMover)).Enabled = true;
        yield return Wait.For(8);

        g.BlackP3.Assigned().SetActive(true);
        yield return Wait.For(FadeSeconds);

        // Run to its end, the scene hides the fade panel (the skip destroys it), its button and its mover (the skip
        // leaves the mover shown) and frees this truck.
        g.BlackP3.Assigned().SetActive(false);
        g.okbutton.At(Staging.Skip.Scene4).SetActive(false);
        CloseScene4();
        g.L14s15.At(Staging.L14.Scene4LateMover).SetActive(false);
        SetTruckDrag(FreeDrag);
    }

    /// <summary>The hand-back of <see cref="Scene4"/>, also taken by its skip (<see cref="GamePlay.okL15scene"/>).</summary>
    internal void CloseScene4()
    {
        var g = GameRef.Assigned();
        g.L14s15.At(Staging.L14.Scene4Backdrop).SetActive(false);
        g.mixvoice.At(Staging.Mix.AirHorn).Pause();
        g.Gamesound.Assigned().Play();
        g.drv_cam.Assigned().SetActive(true);
        g.Controller.Assigned().SetActive(true);
        g.L14s15.At(Staging.L14.Scene4Set).SetActive(false);
        g.L14s15.At(Staging.L14.Scene4Late).SetActive(false);
    }

    /// <summary>The jet flies over while the player keeps driving: camera, controls, music and drag stay as they are.</summary>
    private IEnumerator<Wait> Jet1()
    {
        var g = GameRef.Assigned();
        g.mixvoice.At(Staging.Mix.JetFlyover).Play();
        yield return Wait.For(1);

        g.L11scene.At(Staging.L11.Jet).SetActive(true);
        AnimatorOf(g.L11scene.At(Staging.L11.Jet)).Enabled = true;
        yield return Wait.For(5);

        g.mixvoice.At(Staging.Mix.JetFlyover).Pause();
        g.L11scene.At(Staging.L11.Jet).SetActive(false);
    }

    /// <summary>A short stop: the controls go for a few seconds, then the route arrows switch.</summary>
    private IEnumerator<Wait> getpstion4()
    {
        var g = GameRef.Assigned();
        yield return Wait.For(1);

        g.Controller.Assigned().SetActive(false);
        g.fuelfeeling.Assigned().SetActive(true);
        g.Parkget4.Assigned().SetActive(false);
        yield return Wait.For(4);

        g.fuelfeeling.Assigned().SetActive(false);
        yield return Wait.For(1);

        g.Panelblack2.Assigned().SetActive(true);
        yield return Wait.For(1);

        g.Panelblack2.Assigned().SetActive(false);
        g.Controller.Assigned().SetActive(true);
        SetTruckDrag(FreeDrag);
        g.Arrow1.Assigned().SetActive(false);
        g.Arrow2.Assigned().SetActive(true);
    }
}
