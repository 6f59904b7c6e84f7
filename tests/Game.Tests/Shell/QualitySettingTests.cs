/*
 * Checks the memory test of QualitySetting in a scene with one label and one button per handler.
 * StartWithMemory sets the device's memory before the scene starts, and the tests may change it
 * afterwards to tell a fresh reading from the one taken at the start.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Shell;

public class QualitySettingTests
{
    private const string Refusal = "you do not have enough RAM for this action";
    /// <summary>
    /// Put on the label beforehand; finding it unchanged shows that the check passed without
    /// writing anything.
    /// </summary>
    private const string Untouched = "ready";

    private static ShellHost StartWithMemory(int memoryMb)
    {
        var scenes = new CodeSceneSource().Add("Quality", () =>
        {
            var scene = new Scene("Quality");
            var root = new SceneObject("Quality");
            scene.Roots.Add(root);
            var label = MenuScene.Child(root, "Label").AddComponent<Label>();
            label.Text = Untouched;
            var quality = root.AddComponent(new QualitySetting { dummy = label });
            string[] handlers = ["callMethod", "returnMem"];
            foreach (var handler in handlers)
            {
                var button = new Button();
                button.Bindings.Add(ButtonBinding.Call(quality, handler));
                MenuScene.Child(root, handler).AddComponent(button);
            }
            return scene;
        });
        var shell = new ShellHost(scenes);
        // Must come before Start, because the component takes its first reading as the scene comes
        // up.
        shell.Device.MemoryMb = memoryMb;
        return shell.Start("Quality");
    }

    /// <summary>
    /// 8191 and 8192 sit on either side of the limit, so the limit itself passes. With 16384 at the
    /// start and 4096 at the press the check refuses, which a stored reading would not do.
    /// </summary>
    [Theory]
    [InlineData(4096, 4096, Refusal)]
    [InlineData(8191, 8191, Refusal)]
    [InlineData(0, 0, Refusal)]
    [InlineData(8192, 8192, Untouched)]
    [InlineData(16384, 16384, Untouched)]
    [InlineData(16384, 4096, Refusal)] // the memory is read anew on each check
    [InlineData(4096, 8192, Untouched)]
    public void The_check_refuses_on_the_label_when_the_memory_is_below_8192_MB(int memoryAtWake, int memoryAtCheck, string label)
    {
        using var shell = StartWithMemory(memoryAtWake);
        var quality = shell.Get<QualitySetting>("Quality");
        Assert.Equal(8192, quality.deviceMemNeeded);
        Assert.Equal(memoryAtWake, quality.deviceMem);
        shell.Device.MemoryMb = memoryAtCheck;

        shell.Press("Quality/callMethod");

        Assert.Equal(label, quality.dummy!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6144)]
    public void The_memory_size_is_returned_and_a_button_bound_to_it_drops_the_value(int memoryMb)
    {
        // Starts with a size that differs from both rows, so returning the first reading would
        // fail.
        using var shell = StartWithMemory(16384);
        shell.Device.MemoryMb = memoryMb;

        Assert.Equal(memoryMb, shell.Get<QualitySetting>("Quality").returnMem());
        // The binding ignores the method's return value, and the press must not log an error
        // because of it.
        shell.Press("Quality/returnMem");
        Assert.Empty(shell.Log.Errors);
    }
}
