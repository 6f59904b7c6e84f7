using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>
/// Lets a button show or hide another object: put it on the panel and bind `Panels/Mode:Visibility.Show`.
/// It works on an inactive object too, which is the point: it is how a hidden panel gets shown.
/// </summary>
public sealed class Visibility : Component
{
    public void Show() => Object.SetActive(true);
    public void Hide() => Object.SetActive(false);
    public void Toggle() => Object.SetActive(!Object.ActiveSelf);
}
