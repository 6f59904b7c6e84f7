/*
 * Checks how a truck answers to the tag of a volume that it enters or leaves, and what its park
 * buttons do. The broad tests take a SceneState before and after the act, and
 * Changes.AssertExactly compares the two with the expectations parsed from a short text, so an
 * unexpected change fails as well as a missing one. The narrower tests cover checkpoints, volumes
 * that vanish after use, volumes that can be entered again, and overlapping gates. Sequences are
 * only recognised here by their number and one later change.
 */
using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Truck;

/// <summary>
/// Shares its collection with the other level tests, so that these classes do not run in parallel.
/// </summary>
[Collection("LevelNo")]
public class TriggerDispatchTests
{
    // Each tag: what the entry changes at once, how many sequences it starts, and a later change by which the
    // started sequence is recognised (its own timeline is tested with the cutscenes and the finishes).
    [Theory]
    [InlineData("snow", "+snowfall", 0, 0, "")]
    [InlineData("door2", "door2:anim+", 0, 0, "")]
    [InlineData("scne1", "drag=5 +BlackP3", 1, 2, "+okbutton[1]")]
    [InlineData("scne2", "drag=5 +BlackP3", 1, 2, "+okbutton[3]")]
    [InlineData("scne3", "drag=5 +BlackP3", 1, 2, "+okbutton[5]")]
    [InlineData("scne4", "drag=5 +BlackP3", 1, 2, "+okbutton[8]")]
    [InlineData("jet", "drag=0 mixvoice[6]:play", 1, 1, "+L11scene[11]")]
    [InlineData("Complete", "drag=5", 1, 2, "+truckanim_cam")]
    [InlineData("Complete1", "drag=5", 1, 2, "-Park")]
    [InlineData("Complete11", "drag=5", 1, 2, "-park2")]
    [InlineData("CompleteL2", "drag=5", 1, 2, "-park3")]
    [InlineData("Complete3", "drag=5", 1, 2, "-parkL4")]
    [InlineData("Complete4", "drag=5", 1, 2, "-Park4")]
    [InlineData("getpstion4", "drag=5", 1, 1, "+fuelfeeling")]
    [InlineData("CompleteL5", "drag=5", 1, 2, "-Park5")]
    [InlineData("complete6", "drag=5", 1, 1, "-park6")]
    [InlineData("Complete7", "drag=5", 1, 1, "-park7")]
    [InlineData("Complete8", "drag=5", 1, 1, "-park8")]
    [InlineData("Complete9", "drag=5", 1, 1, "-park9")]
    [InlineData("Complete10", "drag=5 -finih5L[0]", 1, 1, "+P2camera")]
    [InlineData("Completel11", "drag=5 -finih5L[1]", 1, 1, "+P2camera")]
    [InlineData("Complete12", "drag=5 -finih5L[2]", 1, 1, "+P2camera")]
    [InlineData("Complete13", "drag=5 -finih5L[3]", 1, 1, "+P2camera")]
    [InlineData("Complete14", "drag=5 -finih5L[4]", 1, 1, "+P2camera")]
    [InlineData("gate", "barrier.open=1 barrier.close=0", 0, 0, "")]
    [InlineData("Voice1", "levelvoice[0]:play", 0, 0, "")]
    [InlineData("Voice2", "levelvoice[1]:play", 0, 0, "")]
    [InlineData("Voice3", "levelvoice[2]:play", 0, 0, "")]
    [InlineData("sorag", "mixvoice[5]:play", 0, 0, "")]
    [InlineData("fail", "", 1, 0.5, "+Faildp")]
    public void Entering_a_tagged_volume_makes_exactly_the_changes_of_its_tag(
        string tag, string atOnce, int sequencesStarted, double laterSeconds, string later)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var expects = Expect.Parse(atOnce, "TruckPlayer1");
        // Some expectations bring a Prime action that prepares the scene. It has to run before the
        // snapshot, or its own effect would be counted among the changes.
        foreach (var e in expects) e.Prime?.Invoke(f);
        var before = SceneState.Take(f);

        f.Enter("TruckPlayer1", f.Volume(tag));

        Changes.AssertExactly(f, before, SceneState.Take(f), expects, $"on entering \"{tag}\"");
        // Read without a frame in between, so this is the number of sequences that the entry
        // itself started.
        Assert.Equal(sequencesStarted, f.Engine.Sequences.RunningCount);
        if (later.Length > 0)
        {
            var laterExpects = Expect.Parse(later, "TruckPlayer1");
            // Stops 0.1 s short of the expected time and then runs a single frame, which pins the
            // change to that frame. For "Complete" that is 1.9 s and one frame to reach 2 s; for
            // "fail" it is 0.4 s and one frame.
            f.RunFor(laterSeconds - 0.1);
            var justBefore = SceneState.Take(f);
            f.Step();
            var now = SceneState.Take(f);
            foreach (var e in laterExpects)
            {
                // The change must not be there already one frame earlier, or the next line would
                // pass without the sequence having done anything. Both expected values are worked
                // out from the same earlier snapshot.
                Assert.NotEqual(e.ValueAfter(justBefore, f), justBefore[e.Key]);
                Assert.Equal(e.ValueAfter(justBefore, f), now[e.Key]);
            }
        }
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void A_checkpoint_swaps_its_two_parts_at_once_is_remembered_and_disappears_half_a_second_later()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // The checkpoint needs two children, as the entry turns the first off and the second on.
        var checkpoint = f.Volume("CheckPoint", children: 2);

        f.Enter("TruckPlayer1", checkpoint);

        Assert.False(checkpoint.GetChild(0).ActiveSelf);
        Assert.True(checkpoint.GetChild(1).ActiveSelf);
        Assert.Same(checkpoint, f.PlayerOn("TruckPlayer1").CheakPoint);
        // The volume is still there at 0.4 s and is hidden by the next frame, at half a second.
        f.RunFor(0.4);
        Assert.True(checkpoint.ActiveSelf);
        f.Step();
        Assert.False(checkpoint.ActiveSelf);
    }

    [Fact]
    public void Two_checkpoints_passed_less_than_half_a_second_apart_both_hide_the_second_and_leave_the_first()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var first = f.Volume("CheckPoint", children: 2);
        var second = f.Volume("CheckPoint", children: 2);

        f.Enter("TruckPlayer1", first);
        f.RunFor(0.2);
        // CheakPoint holds one checkpoint at a time. This entry at 0.2 s replaces the first before
        // its half second is over, so both delayed steps act on the second, and the first stays
        // with only its parts swapped.
        f.Enter("TruckPlayer1", second);
        f.RunFor(1);

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.False(first.GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData("SNOW")]
    [InlineData("Snow")]
    [InlineData("complete")]
    [InlineData("Complete6")]
    [InlineData("checkpoint")]
    [InlineData("Gate")]
    [InlineData("voice1")]
    [InlineData("Fail")]
    [InlineData("Scne1")]
    [InlineData("JET")]
    [InlineData("Complete 10")]
    [InlineData("Untagged")]
    [InlineData("")]
    public void A_tag_that_differs_from_every_literal_even_only_in_case_changes_nothing(string tag)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var before = SceneState.Take(f);

        f.Enter("TruckPlayer1", f.Volume(tag));
        // Gives the delayed steps of a wrongly started sequence time to show. "Complete6" differs
        // from "complete6" only in case, and that finish opens its panel at 12 s, within these 15
        // s.
        f.RunFor(15);

        Changes.AssertExactly(f, before, SceneState.Take(f), Array.Empty<Expect>(), $"after entering \"{tag}\"");
        Assert.Equal(0, f.Engine.Sequences.RunningCount);
    }

    [Theory]
    [InlineData("scne1")]
    [InlineData("scne2")]
    [InlineData("scne3")]
    [InlineData("scne4")]
    [InlineData("jet")]
    public void A_one_time_event_volume_goes_at_the_end_of_the_frame_so_it_starts_once(string tag)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var volume = f.Volume(tag);

        // The entry marks the volume for removal, but it stays alive until the frame ends, so the
        // code that runs after the match can still read its tag.
        f.Enter("TruckPlayer1", volume);
        // The rest of the dispatch read the tag of the volume it had just destroyed, without fault.
        Assert.False(volume.IsDestroyed);
        Assert.Empty(f.Host.Log.Errors);
        f.Step();
        Assert.True(volume.IsDestroyed);
        // By now the volume is destroyed, so this entry must start nothing. The sequence from the
        // first entry is still running, which makes the expected count 1 and not 0.
        f.Enter("TruckPlayer1", volume);

        Assert.Equal(1, f.Engine.Sequences.RunningCount);
    }

    [Theory]
    [InlineData("Complete11", false, true)]
    [InlineData("Completel11", true, false)]
    public void The_two_finishes_numbered_11_each_have_a_tag_of_their_own_so_one_entry_pays_once(
        string tag, bool bayStays, bool finishObjectStays)
    {
        using var f = new GamePlayFixture();
        f.Start(1);

        f.Enter("TruckPlayer1", f.Volume(tag));
        // Long enough for either finish: Completel11 pays at 5 s and Complete11 at 6 s. If one
        // entry matched both tags, the total would be 1000.
        f.RunFor(6);

        // The two finishes are told apart by what they hide: Complete11 turns off park2, and
        // Completel11 turns off finih5L[1]. Each must leave the other's object alone.
        Assert.Equal(bayStays, f.Obj("park2").ActiveSelf);
        Assert.Equal(finishObjectStays, f.Obj("finih5L[1]").ActiveSelf);
        Assert.Equal(500, f.Prefs.GetInt("TotalCash"));
    }

    [Theory]
    [InlineData("Voice1", "levelvoice[0]")]
    [InlineData("sorag", "mixvoice[5]")]
    public void A_voice_volume_is_not_used_up(string tag, string source)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var volume = f.Volume(tag);

        f.Enter("TruckPlayer1", volume);
        // A frame passes before the truck leaves, so a volume marked for removal would be gone by
        // the second entry and the play count would stay at 1.
        f.Step();
        f.Leave("TruckPlayer1", volume);
        f.Enter("TruckPlayer1", volume);

        Assert.Equal(2, f.Source(source).PlayCount);
    }

    [Theory]
    [InlineData("gate", "barrier.open=0 barrier.close=1")]
    [InlineData("snow", "-snowfall")]
    [InlineData("sorag", "mixvoice[5]:pause")]
    [InlineData("Gate", "")]
    [InlineData("door2", "")]
    [InlineData("Voice1", "")]
    [InlineData("scne1", "")]
    [InlineData("Complete", "")]
    public void Leaving_a_volume_undoes_only_the_gate_the_snow_and_the_sorag_sound(string tag, string changes)
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var expects = Expect.Parse(changes, "TruckPlayer1");
        // The truck leaves without having entered, so the state that leaving should undo, such as
        // falling snow, has to come from the Prime actions and be in place before the snapshot.
        foreach (var e in expects) e.Prime?.Invoke(f);
        var before = SceneState.Take(f);

        f.Leave("TruckPlayer1", f.Volume(tag));

        // An empty list of changes is a full check too: for "door2" or "Complete" it demands that
        // leaving changes nothing at all.
        Changes.AssertExactly(f, before, SceneState.Take(f), expects, $"on leaving \"{tag}\"");
        Assert.Equal(0, f.Engine.Sequences.RunningCount);
    }

    [Fact]
    public void Leaving_one_of_two_overlapping_gates_closes_the_barrier()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        var outer = f.Volume("gate");
        var inner = f.Volume("gate");

        f.Enter("TruckPlayer1", outer);
        f.Enter("TruckPlayer1", inner);
        // The truck is still inside the outer gate at this point. Entries are not counted, so
        // leaving either volume closes the barrier.
        f.Leave("TruckPlayer1", inner);

        var barrier = f.AnimatorOf("barrier");
        Assert.False(barrier.GetBool("open"));
        Assert.True(barrier.GetBool("close"));
    }

    [Theory]
    [InlineData("TruckPlayer1", "parkon", "drag=20 drag@TruckPlayer2=20")]
    [InlineData("TruckPlayer1", "parkof", "drag=0 drag@TruckPlayer2=0")]
    [InlineData("TruckPlayer2", "parkon", "drag=20")]
    [InlineData("TruckPlayer2", "parkof", "drag=0")]
    public void The_park_button_sets_the_drag_of_its_own_truck_and_of_the_second_truck(string truck, string handler, string changes)
    {
        using var f = new GamePlayFixture();
        // The second truck is tested in level 10, where it is the one driven, and the first in
        // level 1.
        f.Start(truck == "TruckPlayer1" ? 1 : 10);
        // Waits out the sequences of the level start, which could otherwise change the scene
        // between the two snapshots.
        f.RunUntilNoSequenceRuns();
        // A plain "drag" means the truck named here, and "drag@TruckPlayer2" means the second
        // truck in either case. When the second truck presses its own button the two are the same
        // body, so those cases list one change.
        var expects = Expect.Parse(changes, truck);
        foreach (var e in expects) e.Prime?.Invoke(f);
        var before = SceneState.Take(f);

        Handlers.Call(f.PlayerOn(truck), handler);

        Changes.AssertExactly(f, before, SceneState.Take(f), expects, $"after {handler} on {truck}");
    }

    [Fact]
    public void Park_on_then_off_leaves_both_trucks_rolling_freely_whatever_a_finish_had_set()
    {
        using var f = new GamePlayFixture();
        f.Start(1);
        // This finish sets the drag of the first truck to 5 at once. Parking raises it to 20, and
        // releasing sets it to 0 and does not bring back the 5.
        f.Enter("TruckPlayer1", f.Volume("Complete"));

        f.PlayerOn("TruckPlayer1").parkon();
        f.PlayerOn("TruckPlayer1").parkof();

        Assert.Equal(0f, f.BodyOf("TruckPlayer1").Drag);
        Assert.Equal(0f, f.BodyOf("TruckPlayer2").Drag);
    }
}
