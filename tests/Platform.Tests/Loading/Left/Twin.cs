using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Loading.Left;

/// <summary>Shares its simple name with Right.Twin, so a scene that names "Twin" is ambiguous.</summary>
public sealed class Twin : Component { }
