/*
 * Checks when a UI button accepts a press and what its bindings then do. Build makes a small
 * headless scene whose arrangement is picked by the situation text, and the tests press the button
 * by path through the host or directly on the component. Handlers notes its calls in a list, so an
 * expected string such as "first,second(7)" checks both which bindings ran and their order. The
 * situation text is a key shared by Cases, ButtonPath and Build, so rewording it in one place
 * alone changes the scene under test.
 */
using System.Diagnostics.CodeAnalysis;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class ButtonPressTests
{
    public static TheoryData<string, bool, string> Cases => new()
    {
        { "active and interactable", true, "first,second(7)" },
        { "inactive", false, "" },
        { "not interactable", false, "" },
        { "disabled button component", false, "" },
        { "under an active modal panel", false, "" },
        { "under an inactive modal panel", true, "first,second(7)" },
        { "under a panel that is not modal", true, "first,second(7)" },
        { "inside the modal panel", true, "first,second(7)" },
        { "above the modal panel", true, "first,second(7)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_runs_the_bindings_in_order_only_where_the_rules_allow(string situation, bool acted, string calls)
    {
        using var host = Build(situation, out var handlers);
        Assert.Equal(acted, host.Press(ButtonPath(situation)));
        Assert.Equal(calls, string.Join(",", handlers.Calls));
    }

    [Fact]
    public void Self_hide_hides_the_button_and_a_returned_value_is_dropped()
    {
        using var host = Build("active and interactable", out var handlers);
        var button = host.Get<Button>("Canvas/Button");
        // Inserted at the front, Measure has to run before the two standard bindings; its 4096
        // must neither stop the rest nor show up in the calls.
        button.Bindings.Insert(0, ButtonBinding.Call(handlers, nameof(Handlers.Measure)));
        button.Bindings.Add(ButtonBinding.SelfHide());
        Assert.True(button.Press());
        Assert.False(button.Object.ActiveSelf);
        Assert.Equal("measure,first,second(7)", string.Join(",", handlers.Calls));
        // The first press left the object inactive, so this one is refused just like the
        // "inactive" row of Cases.
        Assert.False(button.Press());
    }

    [Fact]
    public void A_throwing_binding_is_logged_and_the_next_binding_still_runs()
    {
        using var host = Build("active and interactable", out var handlers);
        var button = host.Get<Button>("Canvas/Button");
        button.Bindings.Insert(0, ButtonBinding.Call(handlers, nameof(Handlers.Broken)));
        button.Press();
        Assert.Equal("first,second(7)", string.Join(",", handlers.Calls));
        Assert.Contains(host.Log.Errors, e => e.Contains("Handlers.Broken") && e.Contains("no slot"));
    }

    /// <summary>
    /// The lookup goes by signature as well as name: Second exists but takes an int, and First
    /// exists but takes nothing, so both fail as Missing does. A null argument asks for a
    /// parameterless handler.
    /// </summary>
    [Theory]
    [InlineData("Missing", null, "no public handler Missing()")]
    [InlineData("Second", null, "no public handler Second()")]
    [InlineData("First", 3, "no public handler First(int)")]
    public void Binding_a_handler_that_does_not_exist_fails_with_a_clear_message(string handler, int? argument, string message)
    {
        var e = Assert.Throws<MissingMethodException>(() => ButtonBinding.Call(new Handlers(), handler, argument));
        Assert.Contains(message, e.Message);
    }

    private static string ButtonPath(string situation) => situation == "inside the modal panel" ? "Canvas/Modal/Inner" : "Canvas/Button";

    private static HeadlessHost Build(string situation, out Handlers handlers)
    {
        // A lambda cannot capture an out parameter, so the scene factory below uses this local
        // instead.
        var h = new Handlers();
        handlers = h;
        var source = new CodeSceneSource().Add("UI", () =>
        {
            var scene = new Scene("UI");
            var logic = new SceneObject("Logic");
            logic.AddComponent(h);
            scene.Roots.Add(logic);
            var canvas = new SceneObject("Canvas");
            scene.Roots.Add(canvas);
            var button = MakeButton("Button", h);
            var modal = new SceneObject("Modal");
            modal.AddComponent(new Panel { Modal = situation != "under a panel that is not modal" });
            modal.SetActive(situation != "under an inactive modal panel");
            // True for the five situations whose text mentions a panel; in the other four the
            // modal object is built but never attached to the canvas.
            bool modalPresent = situation.Contains("panel");
            // Sibling order decides what lies on top: a later child covers an earlier one. Adding
            // the modal first therefore puts the button above it, while the other branch leaves
            // the button underneath.
            if (situation == "above the modal panel") { canvas.AddChild(modal); canvas.AddChild(button); }
            else
            {
                canvas.AddChild(button);
                if (modalPresent) canvas.AddChild(modal);
            }
            if (situation == "inside the modal panel") modal.AddChild(MakeButton("Inner", h));
            if (situation == "inactive") button.SetActive(false);
            if (situation == "not interactable") button.GetComponent<Button>()!.Interactable = false;
            if (situation == "disabled button component") button.GetComponent<Button>()!.Enabled = false;
            return scene;
        });
        var host = new HeadlessHost(source).Load("UI");
        host.Step();
        // The caller owns the returned host and disposes it.
        return host;
    }

    private static SceneObject MakeButton(string name, Handlers h)
    {
        var obj = new SceneObject(name);
        var b = obj.AddComponent<Button>();
        // The order of these two lines, and the argument 7, produce the "first,second(7)" the
        // tests expect.
        b.Bindings.Add(ButtonBinding.Call(h, nameof(Handlers.First)));
        b.Bindings.Add(ButtonBinding.Call(h, nameof(Handlers.Second), 7));
        return obj;
    }

    public sealed class Handlers : Component
    {
        public readonly List<string> Calls = new();
        public void First() => Calls.Add("first");
        public void Second(int n) => Calls.Add($"second({n})");
        public int Measure() { Calls.Add("measure"); return 4096; }
        [SuppressMessage("Performance", "CA1822", Justification = "A button calls handlers on their component.")]
        public void Broken() => throw new InvalidOperationException("no slot");
    }
}
