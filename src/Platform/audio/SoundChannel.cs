namespace Cargoway.Platform.Sound;

/// <summary>Which of the player's volumes a sound follows.</summary>
public enum SoundChannel
{
    Effects,
    Music,
    Voice,
}
