using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Loading.Right;

/// <summary>Shares its simple name with Left.Twin, so a scene that names "Twin" is ambiguous.</summary>
public sealed class Twin : Component { }
