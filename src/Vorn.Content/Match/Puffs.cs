/*
 * Builds a template for a one-shot burst of bits with an optional sound, which removes itself when
 * both are over.
 */
namespace Vorn.Content;

/// <summary>Short bursts of flying bits, for things that break or are unpacked.</summary>
internal static class Puffs
{
    /// <param name="size">Metres across the thing that burst.</param>
    public static SceneObject New(Color color, float size, SoundClip? sound = null)
    {
        var puff = SceneObject.NewTemplate("Puff");
        // Centre height and radius are both half the size, so the sphere rests on the object's
        // base. A size of 0.5 fills the space from 0 to 0.5 metres up.
        puff.AddChild("Bits", Vector3.Up * size / 2)
            .Add(
                new ParticleEmitter
                {
                    Material = new() { Blend = BlendMode.Alpha, DoubleSided = true },
                    Bursts = [new(28)],
                    Shape = EmitterShape.Sphere,
                    Radius = size / 2,
                    Speed = new(1.5f, 4),
                    Size = new(0.06f * size, 0.2f * size),
                    Spin = new(-400, 400),
                    Life = new(0.5f, 0.9f),
                    Gravity = 1,
                    Color = color,
                    SizeOverLife = Curve.Straight((0, 1), (0.7f, 1), (1, 0)),
                }
            );
        puff.Add(
            new SoundSource
            {
                Clip = sound,
                PlayOnEnable = true,
                SpatialBlend = 1,
                MinDistance = 6,
            }
        );
        // Bits live 0.9 seconds at most, so one second outlasts them. A longer sound extends this
        // to its own length, and no sound counts as zero.
        puff.Add(new kv_DestroyAfter { destroyAfter = Math.Max(1, sound?.Length ?? 0) });
        return puff;
    }
}
