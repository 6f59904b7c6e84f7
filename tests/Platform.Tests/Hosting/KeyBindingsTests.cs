/*
 * Checks that keys can be moved between actions and that input follows. Game code asks for an
 * action by its default key, such as H for the horn; KeyBindings.Translate turns the key really
 * pressed into that name, or into null when its action has moved away. InputSnapshot sends key
 * events through these bindings, so the later tests check that no key stays held when the bindings
 * change while it is down.
 */
using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Tests.Hosting;

public class KeyBindingsTests
{
    // action, key, taken, what the refusal says
    [Theory]
    [InlineData("horn", "U", true, "")]
    [InlineData("horn", "H", true, "")]                                 // its own key again
    [InlineData("horn", "J", false, "J is already the key of Air horn")]
    [InlineData("gas", "S", false, "S is already the key of Brake / reverse")]
    [InlineData("map", "Escape", false, "Escape cannot be taken")]
    [InlineData("map", "Up", false, "Up cannot be taken")]
    [InlineData("map", "R", false, "R cannot be taken")]
    [InlineData("map", "", false, "no key given")]
    [InlineData("jump", "U", false, "there is no action")]
    public void A_key_another_action_holds_or_a_reserved_key_is_refused_with_a_message(string action, string key, bool taken, string says)
    {
        var keys = new KeyBindings();
        Assert.Equal(taken, keys.TryBind(action, key, out string message));
        // For a key that is taken the expected text is empty, and every message contains that.
        Assert.Contains(says, message);
        // A refusal must leave the old key in place. "jump" is no action and has no default to
        // compare with, so it is left out.
        if (!taken && KeyBindings.IsAction(action)) Assert.Equal(KeyBindings.DefaultKeyOf(action), keys.KeyOf(action));
    }

    /// <summary>
    /// Once the horn is on U, U is heard as H and the freed H as nothing. Keys that belong to no
    /// action, such as F7, pass unchanged, and after Reset so does U.
    /// </summary>
    [Fact]
    public void A_moved_action_is_heard_on_its_new_key_its_old_key_does_nothing_and_other_keys_pass()
    {
        var keys = new KeyBindings();
        Assert.True(keys.TryBind("horn", "U", out _));

        Assert.Equal("H", keys.Translate("U"));
        Assert.Null(keys.Translate("H"));
        Assert.Equal("J", keys.Translate("J"));
        Assert.Equal("Up", keys.Translate("Up"));
        Assert.Equal("F7", keys.Translate("F7"));

        keys.Reset();
        Assert.Equal("H", keys.Translate("H"));
        Assert.Equal("U", keys.Translate("U"));
    }

    /// <summary>
    /// The set is judged by its end result. Moved one at a time, the horn could not take J while
    /// the air horn still held it. A clash refuses the change, and toot keeps K.
    /// </summary>
    [Fact]
    public void Two_actions_can_swap_keys_together_but_not_end_on_one_key()
    {
        var keys = new KeyBindings();
        Assert.True(keys.TrySetAll(new Dictionary<string, string> { ["horn"] = "J", ["air_horn"] = "H" }, out _));
        Assert.Equal("J", keys.Translate("H"));
        Assert.Equal("H", keys.Translate("J"));

        Assert.False(keys.TrySetAll(new Dictionary<string, string> { ["toot"] = "J" }, out string clash));
        Assert.Contains("J is the key of both", clash);
        Assert.Equal("K", keys.KeyOf("toot"));
    }

    [Fact]
    public void The_snapshot_hears_keys_through_the_bindings_and_lets_held_keys_go_when_one_moves()
    {
        var keys = new KeyBindings();
        var input = new InputSnapshot { Bindings = keys };
        keys.TryBind("horn", "U", out _);

        input.KeyDown("U");
        Assert.True(input.WasPressed("H") && input.IsDown("H"));
        input.KeyDown("H");
        // The key is known by its translated name only, and the old key H, pressed while it has no
        // action, adds nothing.
        Assert.False(input.WasPressed("U"));
        input.EndFrame();

        // U is still down here and counts as H. After this move a release of U would no longer
        // reach H, so H has to be let go, and is reported as released once the next key comes in.
        keys.TryBind("horn", "Y", out _);
        input.KeyDown("W");
        Assert.False(input.IsDown("H"));
        Assert.True(input.WasReleased("H"));
        Assert.True(input.IsDown("W"));
    }

    [Fact]
    public void Other_bindings_or_none_let_the_held_keys_go_so_that_none_stays_down_under_a_name_no_release_reaches()
    {
        var keys = new KeyBindings();
        keys.TryBind("gas", "I", out _);
        var input = new InputSnapshot { Bindings = keys };
        input.KeyDown("I"); // heard as W
        Assert.True(input.IsDown("W"));

        input.Bindings = null;  // from now on I is heard as I: its release would never let W go
        Assert.False(input.IsDown("W"));
        input.KeyDown("I");
        input.KeyUp("I");
        input.Bindings = keys;
        Assert.False(input.IsDown("I") || input.IsDown("W"));
        input.KeyDown("I");
        Assert.True(input.IsDown("W"));
    }
}
