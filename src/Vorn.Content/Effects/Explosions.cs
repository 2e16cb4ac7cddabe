/*
 * Builds the templates for blasts, the blinding flash and burning ground, each under a name that
 * its property passes to Arsenal.Once. Blast serves three explosives at different scales, while
 * BuildFlash and BuildFire have their own recipes. All are put together from the bursts and
 * pictures of Sprays, with small helpers for light, sound and sparks. The helpers that return an
 * emitter return the one they were given or made, so calls can be chained, and a later setting
 * replaces an earlier one.
 */
using static Vorn.Content.Sprays;

namespace Vorn.Content;

/// <summary>What explosives turn into. Their damage and reach come from the weapon that launched them.</summary>
public static class Explosions
{
    /// <summary>
    /// Sizes the trigger that hurts; the flames start within 0.85 of it, about 2.2, so that their
    /// drift and width fill the rest.
    /// </summary>
    private const float FireRadius = 2.6f;
    /// <summary>
    /// How long the flames last. The smoke's fader takes one less, so changing this moves both.
    /// </summary>
    private const float FireSeconds = 7;

    public static SceneObject Frag => Arsenal.Once("Grenade blast", () => Blast("Grenade blast", scale: 1));

    public static SceneObject Rocket => Arsenal.Once("Rocket blast", () => Blast("Rocket blast", scale: 1.15f));

    public static SceneObject Shell => Arsenal.Once("Shell blast", () => Blast("Shell blast", scale: 0.7f));

    public static SceneObject Flash => Arsenal.Once("Blinding flash", BuildFlash);

    /// <summary>Its +Z points out of the surface that burns.</summary>
    public static SceneObject Fire => Arsenal.Once("Burning ground", BuildFire);

    /// <summary>A new template of a blast; at a <paramref name="scale"/> of 1 its fireball is about four metres across.</summary>
    public static SceneObject Blast(string name, float scale)
    {
        var blast = SceneObject.NewTemplate(name);
        // With near at 12, AddSound lets the blast carry to 144.
        AddSound(blast, ShotSounds.Explosion, near: 12);
        blast.Add(
            new kv_ExplosionDamage
            {
                DisappearIn = 3.5f,
                // Players are found by their objects; their hit boxes here would hurt them twice.
                detectLayers = LayerMask.Of(Layers.Default, GameLayers.BotHitBox),
                shakerPresent = new ShakerPresent
                {
                    Duration = 0.55f,
                    amplitude = 2.5f,
                    fadeInTime = 0.02f,
                },
            }
        );

        // The light, smoke, fireball and glare follow the scale, but sparks and debris do not. For
        // the shell, at 0.7, the range is 8.4 and the glare 5.6.
        AddLight(blast, Color.Hex(0xFFB060), range: 12 * scale);
        // Negative gravity makes the smoke drift upwards once drag has used up its first speed.
        Around(
                AddBurst(
                    blast,
                    "Smoke",
                    Smoke,
                    12,
                    life: new(1.4f, 2.8f),
                    size: Scaled(1.3f, 2),
                    speed: Scaled(2, 6),
                    Color.Hex(0x4A4642, 0.75f)
                )
            )
            .Billowing(growth: 2, drag: 2.6f)
            .Gravity = -0.22f;
        // Burning has to be set after Billowing, which puts FadeOut in the same property. The base
        // colour is white so that it does not tint the gradient.
        Around(
                AddBurst(
                    blast,
                    "Fireball",
                    Smoke,
                    14,
                    life: new(0.3f, 0.6f),
                    size: Scaled(1.1f, 1.7f),
                    speed: Scaled(3, 9),
                    Color.White
                )
            )
            .Billowing(growth: 1.6f, drag: 6)
            .ColorOverLife = Burning;
        // A single particle with no speed, which stays at the centre and fades within 0.16.
        AddBurst(blast, "Glare", Glow, 1, life: 0.16f, size: 8 * scale, speed: 0, Color.Hex(0xFFC880)).ColorOverLife =
            FadeOut;
        AddSparks(blast, count: 26, Color.Hex(0xFFB85C));
        Around(
            AddBurst(
                blast,
                "Debris",
                Chip,
                16,
                life: new(0.7f, 1.3f),
                size: new(0.06f, 0.16f),
                speed: new(5, 12),
                Color.Hex(0x2E2A26)
            )
        ).Gravity = 1.2f;
        return blast;

        // Scales both ends, so Scaled(2, 6) at 0.7 gives speeds from 1.4 to 4.2.
        Interval Scaled(float least, float most) => new(least * scale, most * scale);
    }

    private static SceneObject BuildFlash()
    {
        var flash = SceneObject.NewTemplate("Blinding flash");
        AddSound(flash, ShotSounds.FlashBang, near: 10);
        flash.Add(
            new kv_FlashExplosion
            {
                radius = 18,
                maxBlindDuration = 4,
                distanceAffectDuration = true,
            }
        );
        AddLight(flash, Color.White, range: 16);
        Around(
                AddBurst(
                    flash,
                    "Smoke",
                    Smoke,
                    6,
                    life: new(0.6f, 0.95f),
                    size: new(0.6f, 1),
                    speed: new(1, 3),
                    Color.White.WithAlpha(0.55f)
                )
            )
            .Billowing(growth: 2, drag: 3);
        // Two glares lie on top of each other, and as Glow is additive their brightness adds up.
        AddBurst(flash, "Glare", Glow, 2, life: 0.2f, size: 8, speed: 0, Color.White).ColorOverLife = FadeOut;
        AddSparks(flash, count: 18, Color.Hex(0xE8F0FF));
        return flash;
    }

    private static SceneObject BuildFire()
    {
        var fire = SceneObject.NewTemplate("Burning ground");
        fire.Layer = Layers.IgnoreRaycast;
        // A trigger, so bodies can enter the fire instead of being stopped by it.
        fire.Add(new SphereCollider { Radius = FireRadius, IsTrigger = true });
        fire.Add(new kv_DamageArea { m_Type = kv_DamageArea.AreaType.Repeting });
        // The breaking glass plays once from its own child, apart from the crackle, which loops on
        // the root.
        AddSound(fire.AddChild("Glass"), WeaponSounds.Glass, near: 6);
        fire.AddChild("Light", Vector3.Forward)
            .Add(
                new Light
                {
                    Color = Color.Hex(0xFF8A3C),
                    Intensity = 2,
                    Range = 7,
                }
            );

        // Kept in a variable because the fader below needs this source as well as the emitter.
        var crackle = AddSound(fire, WeaponSounds.FireLoop, near: 4);
        crackle.Loop = true;
        fire.Add(
            Rising(
                rate: 120,
                life: new(0.5f, 0.9f),
                size: new(0.9f, 1.6f),
                Curve.Smooth((0, 0.6f), (0.25f, 1), (1, 0.3f)),
                Burning
            )
        );
        // Ends the flames after FireSeconds and is given the crackle too, since a looping sound
        // does not stop by itself.
        fire.Add(
            new kv_ParticleFader
            {
                StartFadeEmit = true,
                DestroyAfterTime = true,
                fadeDuration = 0.4f,
                DestroyTime = FireSeconds,
                audioLoopSource = crackle,
            }
        );

        // The soot starts and ends at zero opacity, so that puffs neither pop into view nor vanish
        // at once.
        var soot = Color.Hex(0x3A3634);
        // Forward is out of the surface here, so the smoke begins 0.8 above the flames' base.
        var smoke = fire.AddChild("Smoke", Vector3.Forward * 0.8f);
        smoke.Add(
            Rising(
                rate: 7,
                life: new(1.2f, 1.8f),
                size: 1.3f,
                Curve.Linear(0, 0.6f, 1, 2),
                new((0, soot.WithAlpha(0)), (0.25f, soot.WithAlpha(0.4f)), (1, soot.WithAlpha(0)))
            )
        );
        // Stops a second before the flames, as its puffs live up to 1.8 and would otherwise hang
        // about much longer than the fire.
        smoke.Add(new kv_ParticleFader { DestroyAfterTime = true, DestroyTime = FireSeconds - 1 });
        return fire;
    }

    /// <summary>
    /// MaxParticles is the most that can be alive at once, rate times the longest life: about 108
    /// for the flames, and 12 for the smoke, from 7 * 1.8 = 12.6 cut to a whole number. A fixed cap
    /// would starve the emitter if the rate were raised.
    /// </summary>
    private static ParticleEmitter Rising(float rate, Interval life, Interval size, Curve growth, Gradient colors) =>
        new()
        {
            Material = Smoke,
            Loops = true,
            Rate = rate,
            MaxParticles = (int)(rate * life.Max),
            Radius = FireRadius * 0.85f,
            ConeAngle = 8,
            Life = life,
            Size = size,
            Speed = new(0.3f, 1),
            Spin = new(-60, 60),
            Gravity = -0.25f,
            SizeOverLife = growth,
            ColorOverLife = colors,
        };

    /// <summary>
    /// Makes the burst leave in all directions from a small ball instead of a cone. It changes the
    /// emitter it is given and returns the same one.
    /// </summary>
    private static ParticleEmitter Around(ParticleEmitter emitter)
    {
        (emitter.Shape, emitter.Radius) = (EmitterShape.Sphere, 0.3f);
        return emitter;
    }

    private static void AddSparks(SceneObject parent, int count, Color color)
    {
        var sparks = Around(
            AddBurst(parent, "Sparks", Glow, count, life: new(0.3f, 0.7f), size: 0.09f, speed: new(8, 20), color)
        );
        (sparks.Stretch, sparks.Gravity, sparks.Drag, sparks.ColorOverLife) = (0.04f, 1, 1.5f, FadeOut);
    }

    /// <summary>
    /// The lamp sits on its own child because kv_DestroyAfter removes it after 0.12, long before
    /// the smoke is gone.
    /// </summary>
    private static void AddLight(SceneObject parent, Color color, float range)
    {
        var lamp = parent.AddChild("Light");
        lamp.Add(
            new Light
            {
                Color = color,
                Intensity = 5,
                Range = range,
            }
        );
        lamp.Add(new kv_DestroyAfter { destroyAfter = 0.12f });
    }

    /// <summary>
    /// The reach is always twelve times the near distance. The source is returned so that a caller
    /// can go on to change it, as the fire does to loop its crackle.
    /// </summary>
    private static SoundSource AddSound(SceneObject parent, SoundClip clip, float near) =>
        parent.Add(
            new SoundSource
            {
                Clip = clip,
                PlayOnEnable = true,
                SpatialBlend = 1,
                MinDistance = near,
                MaxDistance = near * 12,
            }
        );
}
