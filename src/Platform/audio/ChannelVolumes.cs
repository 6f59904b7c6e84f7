/*
 * Copies the player's volumes from the settings as they are and limits them only when looked up by
 * channel.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Sound;

/// <summary>The player's music, effects and voice volumes, 0 to 1 each.</summary>
public readonly record struct ChannelVolumes(float Music, float Effects, float Voice)
{
    public static readonly ChannelVolumes Full = new(1f, 1f, 1f);

    public static ChannelVolumes From(GameSettings s) => new(s.MusicVolume, s.EffectsVolume, s.VoiceVolume);

    /// <summary>
    /// Any channel other than Music or Voice gets Effects; a stored 1.5 returns 1.
    /// </summary>
    public float Of(SoundChannel channel) => Math.Clamp(channel switch
    {
        SoundChannel.Music => Music,
        SoundChannel.Voice => Voice,
        _ => Effects,
    }, 0f, 1f);
}
