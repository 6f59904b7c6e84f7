/*
 * Checks that HideWhileInactive hides its targets while the watched object is off and later
 * restores each one's earlier state. A frame is stepped after every change, before the targets are
 * read.
 */
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Platform.Tests.UI;

public class HideWhileInactiveTests
{
    [Fact]
    public void The_targets_step_aside_while_the_watched_object_is_off_and_come_back_as_they_were()
    {
        var source = new CodeSceneSource().Add("S", () =>
        {
            var scene = new Scene("S");
            var camera = new SceneObject("Camera");
            var hud = new SceneObject("HUD");
            var horn = new SceneObject("Horn");
            // Off from the start, so that coming back "as they were" differs from switching every
            // target on: Day must still be off at the end.
            var dayButton = new SceneObject("Day", active: false);
            var nightButton = new SceneObject("Night");
            foreach (var o in new[] { horn, dayButton, nightButton }) hud.AddChild(o);
            // The rule sits on the parent of its targets, which is not itself a target, so the
            // object carrying it stays active while they are hidden.
            var rule = hud.AddComponent<HideWhileInactive>();
            rule.Watched = camera;
            rule.Targets.AddRange(new[] { horn, dayButton, nightButton });
            scene.Roots.Add(camera);
            scene.Roots.Add(hud);
            return scene;
        });
        using var host = new HeadlessHost(source).Load("S");
        host.Step();
        string Shown() => string.Join(",", host.Find("HUD").Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Equal("Horn,Night", Shown());

        host.Find("Camera").SetActive(false);
        host.Step();
        Assert.Equal("", Shown());

        host.Find("Camera").SetActive(true);
        host.Step();
        Assert.Equal("Horn,Night", Shown());
    }
}
