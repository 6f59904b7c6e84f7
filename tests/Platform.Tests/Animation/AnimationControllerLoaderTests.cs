/*
 * Checks how controller YAML becomes a controller object and how faulty YAML is refused. Two of
 * the tests hand text straight to AnimationControllerLoader.Parse, with a second argument that
 * names the source in errors, so they need no file on disk. The third goes through
 * AnimationControllerCache, which loads by path from the test content folder and keeps what it has
 * loaded. Bad text and bad paths both surface as AnimationFormatException.
 */
using Cargoway.Platform.Animation;

namespace Cargoway.Platform.Tests.Animation;

public class AnimationControllerLoaderTests
{
    [Theory]
    [InlineData("states:\n  a:\n    lenght: 1\n", 3, "unknown key 'lenght' in state 'a'")]
    [InlineData("states:\n  a:\n    tracks:\n      Arm:\n        - { time: 0, rotaton: [0, 0, 0] }\n", 5, "unknown key 'rotaton'")]
    [InlineData("states:\n  a:\n    tracks:\n      Arm:\n        - { time: 0, rotation: [0, 0] }\n", 5, "list of three numbers")]
    [InlineData("states:\n  a:\n    tracks:\n      Arm:\n        - { time: 0 }\n", 5, "sets nothing")]
    [InlineData("states:\n  a:\n    loop: true\n", 3, "loops but has no length")]
    [InlineData("states:\n  a:\n    loop: yes\n", 3, "must be true or false, not 'yes'")]
    [InlineData("states:\n  a:\n    behaviours: [NoSuchBehaviour]\n", 3, "no animation-state behaviour class named 'NoSuchBehaviour'")]
    [InlineData("states:\n  a:\n    events: [ { time: 1, call: not a call } ]\n", 3, "'call' must read Component.Handler")]
    [InlineData("states:\n  a:\n    length: 1\n    events: [ { time: 2, call: A.B } ]\n", 3, "but a key or event comes at 2 s")]
    [InlineData("parameters: [open]\nstates:\n  a: {}\ntransitions:\n  - { from: a, to: b, when: { open: true } }\n", 5, "'to' names no state: 'b'")]
    [InlineData("parameters: [open]\nstates:\n  a: {}\ntransitions:\n  - { from: a, to: a, when: { opne: true } }\n", 5, "not declared: 'opne'")]
    [InlineData("states:\n  a: {}\ntransitions:\n  - { from: a, to: a }\n", 4, "has no condition")]
    [InlineData("start: b\nstates:\n  a: {}\n", 1, "start state 'b' is not one of the states")]
    [InlineData("states: {}\n", 1, "'states' is empty")]
    [InlineData("states:\n  a: {}\n  a: {}\n", 3, "")]
    public void A_faulty_controller_is_rejected_with_its_file_and_line(string yaml, int line, string message)
    {
        var e = Assert.Throws<AnimationFormatException>(() => new AnimationControllerLoader().Parse(yaml, "animations/broken.yaml"));
        Assert.Equal("animations/broken.yaml", e.FilePath);
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message);
        // The text must open with the same path and line as the two properties, so a log that
        // keeps only the message still locates the fault.
        Assert.StartsWith($"animations/broken.yaml line {line}: ", e.Message);
    }

    [Fact]
    public void A_controller_reads_its_parameters_states_and_transitions_in_file_order()
    {
        // The start state is written second and the 1.5 s key before the 0 s key, so the asserts
        // can tell file order, start state and time order apart.
        var c = new AnimationControllerLoader().Parse("""
            parameters: { open: false, locked: true }
            start: shut
            states:
              wide:
                tracks: { Leaf: [ { time: 1.5, rotation: [0, 90, 0] }, { time: 0, rotation: [0, 0, 0], active: true } ] }
              shut: {}
            transitions:
              - { from: any, to: wide, when: { open: true, locked: false } }
              - { from: wide, to: shut, atEnd: true }
            """, "door");
        Assert.Equal(new Dictionary<string, bool> { ["open"] = false, ["locked"] = true }, c.Parameters);
        Assert.Equal("shut", c.StartState);
        Assert.Equal(["wide", "shut"], c.States.Select(s => s.Name));
        var wide = c.GetState("wide");
        // The YAML gives no length, so it comes from the latest key, 1.5 s, though that key is
        // written first.
        Assert.Equal(1.5f, wide.Length);
        // Keys are sorted by time, unlike states, which keep their file order.
        Assert.Equal([0f, 1.5f], wide.Tracks[0].Keys.Select(k => k.Time));
        Assert.Equal(["any -> wide", "wide -> shut"], c.Transitions.Select(t => t.ToString()));
        // 'any' matches shut but not wide, the transition's own target; otherwise wide could be
        // entered again from itself while its condition holds.
        Assert.True(c.Transitions[0].LeavesFrom("shut"));
        Assert.False(c.Transitions[0].LeavesFrom("wide"));
    }

    [Fact]
    public void The_cache_reads_a_controller_file_once_and_names_a_missing_one()
    {
        var cache = new AnimationControllerCache(TestContent.Folder);
        var first = cache.Get("animations/barrier.yaml");
        // A leading slash leads to the same cached entry, so both calls return one shared object.
        Assert.Same(first, cache.Get("/animations/barrier.yaml"));
        Assert.Equal(1, cache.Count);
        var e = Assert.Throws<AnimationFormatException>(() => cache.Get("animations/nope.yaml"));
        Assert.Contains("animations/nope.yaml", e.Message);
        // A path that climbs out of the content folder ends in the same exception type as a
        // missing file.
        Assert.Throws<AnimationFormatException>(() => cache.Get("../README.md"));
    }
}
