using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

/// <summary>A setting of a game's own, as a game adds it to the loader.</summary>
internal sealed class HelpPage
{
    public const string Name = "help_page_url";

    public string Url { get; set; } = "https://example.com/help";

    public static SettingDefinition Setting { get; } = new(Name, SettingParsers.Address((s, v) => s.Section<HelpPage>().Url = v));
}
