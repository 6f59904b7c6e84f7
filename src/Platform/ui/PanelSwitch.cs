using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// The page changes that go with a button press, written in the scene: a button binds <see cref="Switch"/>
/// beside its other handlers, and the objects in <see cref="Hide"/> go while those in <see cref="Show"/>
/// appear. Hiding comes first, so an object named in both lists ends up shown.
/// </summary>
public sealed class PanelSwitch : Component
{
    public List<SceneObject> Hide = new();
    public List<SceneObject> Show = new();

    public void Switch()
    {
        for (int i = 0; i < Hide.Count; i++) Entry(Hide, i, nameof(Hide)).SetActive(false);
        for (int i = 0; i < Show.Count; i++) Entry(Show, i, nameof(Show)).SetActive(true);
    }

    private SceneObject Entry(List<SceneObject> list, int index, string listName)
        => list[index] ?? throw new InvalidOperationException($"PanelSwitch on '{Object.Path}': {listName}[{index}] is empty");
}
