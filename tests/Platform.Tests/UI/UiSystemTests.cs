/*
 * Checks how pointer and key input find their button on the canvas built by UiFixture. Every test
 * starts a fresh host, sets the input, steps frames and reads the names recorded by the fixture's
 * press log. The coordinates are canvas units and equal pixels at the reference size.
 */
using System.Numerics;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class UiSystemTests
{
    [Theory]
    [InlineData(150, 120, "Back")]
    [InlineData(270, 170, "Front")]      // where Front lies over Back, the later one takes it
    [InlineData(440, 200, "Front")]      // on Front's label child
    [InlineData(650, 150, "")]           // Locked lies beneath a plain image
    [InlineData(950, 150, "")]           // Grey is not interactable
    [InlineData(50, 50, "")]             // nothing there
    public void A_click_presses_the_top_most_button_under_the_pointer(float x, float y, string expected)
    {
        using var host = UiFixture.Start();
        UiFixture.Click(host, x, y);
        Assert.Equal(expected, string.Join(",", UiFixture.Calls(host)));
    }

    /// <summary>
    /// The first two points are ones that press Back and Front while the dialog is closed, so the
    /// empty results come from the modal panel alone.
    /// </summary>
    [Theory]
    [InlineData(150, 120, "")]           // Back, outside the dialog, lies beneath it
    [InlineData(270, 170, "")]
    [InlineData(700, 500, "Ok")]         // the dialog's own button
    public void A_modal_panel_takes_every_click_beneath_it(float x, float y, string expected)
    {
        using var host = UiFixture.Start();
        host.Find("Canvas/Dialog").SetActive(true);
        UiFixture.Click(host, x, y);
        Assert.Equal(expected, string.Join(",", UiFixture.Calls(host)));
    }

    /// <summary>
    /// Back and Ok are both bound to Escape. With the dialog open only Ok may answer, and Back must
    /// not be called as well.
    /// </summary>
    [Theory]
    [InlineData(false, "Back")]
    [InlineData(true, "Ok")]
    public void A_bound_key_presses_the_top_most_button_that_accepts_the_press(bool dialogOpen, string expected)
    {
        using var host = UiFixture.Start();
        host.Find("Canvas/Dialog").SetActive(dialogOpen);
        host.Engine.Input.KeyDown("Escape");
        host.Step();
        host.Step(); // held, not pressed again
        Assert.Equal(expected, string.Join(",", UiFixture.Calls(host)));
    }

    [Fact]
    public void A_press_needs_the_release_over_the_same_button_and_marks_hover_and_held_on_the_way()
    {
        using var host = UiFixture.Start();
        var input = host.Engine.Input;
        var back = host.Get<Button>("Canvas/Back");

        input.Pointer = new Vector2(150, 120);
        host.Step();
        Assert.True(back.Hovered);
        Assert.False(back.Held);

        // PointerDown is the lasting state and PointerPressed marks the moment of the press; a
        // real press sets both in the same frame.
        input.PointerDown = true;
        input.PointerPressed = true;
        host.Step();
        Assert.True(back.Held);

        // Leaving the button with the pointer still down ends both hover and held. The release
        // then happens over empty canvas, so no handler is called.
        input.Pointer = new Vector2(50, 50);
        host.Step();
        Assert.False(back.Hovered);
        Assert.False(back.Held);

        input.PointerDown = false;
        input.PointerReleased = true;
        host.Step();
        Assert.Empty(UiFixture.Calls(host));
    }

    [Fact]
    public void A_button_inside_an_inactive_panel_is_neither_laid_out_nor_pressed()
    {
        using var host = UiFixture.Start();
        // The point lies inside Ok, at (600,450)-(800,550), but the dialog is off. Checking the
        // element list too shows that Ok was left out of the layout and not merely refused the
        // press.
        UiFixture.Click(host, 700, 500);
        Assert.Empty(UiFixture.Calls(host));
        Assert.DoesNotContain(host.Engine.GetSystem<UiSystem>().Elements, e => e.Object.Name == "Ok");
    }
}
