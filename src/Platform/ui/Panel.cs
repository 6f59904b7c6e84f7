using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.UI;

/// <summary>A UI panel. A modal panel, while active, takes every press meant for a button beneath it.</summary>
public sealed class Panel : Component
{
    public bool Modal;
}
