using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Animation;
using Raylib_cs;

namespace Cargoway.Desktop.Overlays;

/// <summary>Draws the particles of every running effect (snow, sand, dust, explosions) as small cubes in the world.</summary>
public sealed class ParticleOverlay : IOverlay
{
    public OverlayLayer Layer => OverlayLayer.World;

    public void Draw(OverlayContext context)
    {
        var effects = context.Engine.TryGetSystem<ParticleEffectSystem>()?.Effects;
        if (effects is null) return;
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (!effect.IsActiveAndEnabled) continue;
            foreach (ref readonly var p in effect.Particles)
                Raylib.DrawCubeV(p.Position, new Vector3(p.Size), p.Colour.ToColor());
        }
    }
}
