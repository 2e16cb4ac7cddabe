/*
 * Builds a gun's particle emitters under its muzzle or model object, and leaves playing them to
 * the caller. The emitters come from Burst, which sets up one short, motionless puff, and the
 * methods then overwrite speed, spread or gravity where something has to fly. AddSets takes a
 * flash that already exists, such as the one that Add returns, and groups it with sparks and smoke
 * in one set, with a single plain flame in the other.
 */
using static Vorn.Content.Sprays;

namespace Vorn.Content;

/// <summary>What leaves a gun besides its bullet: flame, sparks, smoke and the spent case.</summary>
public static class MuzzleFlashes
{
    /// <summary>Adds a flash that is <paramref name="size"/> metres across, and plays when it is told to.</summary>
    public static ParticleEmitter Add(SceneObject muzzle, float size)
    {
        var flash = muzzle.AddChild("Flash", Vector3.Forward * (size * 0.15f));
        var star = flash.Add(Burst(Flame, count: 1, life: 0.04f, new(size * 0.9f, size * 1.3f), Color.Hex(0xFFB04E)));

        flash.AddChild("Core").Add(Burst(Glow, count: 1, life: 0.04f, size * 0.9f, Color.Hex(0xFFE9B8)));

        // Size scales the speed as well as the particles, so the jet keeps its proportions: at 0.5
        // it flies at 4 to 11, and in its 0.045 s gets no farther than about half a metre.
        var jet = flash.AddChild("Jet").Add(Burst(Glow, count: 4, life: 0.045f, size * 0.4f, Color.Hex(0xC8601E)));
        (jet.Speed, jet.ConeAngle, jet.Stretch) = (new(size * 8, size * 22), 9, 0.05f);
        return star;
    }

    /// <summary>The flash with sparks and smoke for desktops, and one flame for phones.</summary>
    internal static kv_WeaponFX AddSets(SceneObject muzzle, ParticleEmitter flash, float size)
    {
        var sparks = muzzle.AddChild("Sparks").Add(Burst(Glow, count: 4, life: 0.1f, 0.008f, Color.Hex(0xFFC873)));
        (sparks.Speed, sparks.ConeAngle, sparks.Stretch) = (new(3, 8), 22, 0.012f);

        // Smoke has to stay in the world when the gun moves on, so it alone turns MovesWithObject
        // off. Slightly negative gravity lets it rise while it slows, grows and fades.
        var smoke = muzzle
            .AddChild("Smoke")
            .Add(Burst(Smoke, count: 2, life: 0.45f, size * 0.4f, Color.Hex(0xD8D4CC, 0.16f)));
        (smoke.Speed, smoke.Drag, smoke.Gravity, smoke.MovesWithObject) = (new(0.4f, 1.2f), 4, -0.05f, false);
        smoke.SizeOverLife = Curve.Linear(0, 0.6f, 1, 2.2f);
        smoke.ColorOverLife = new((0, Color.White), (1, Color.White.WithAlpha(0)));

        var plain = muzzle.AddChild("Plain flash").Add(Burst(Flame, count: 1, life: 0.04f, size, Color.Hex(0xFFB04E)));
        return muzzle.Add(new kv_WeaponFX { highFxParticles = [flash, sparks, smoke], lowFxParticles = [plain] });
    }

    internal static ParticleEmitter AddCases(SceneObject model, Vector3 ejector, bool isShell)
    {
        var color = isShell ? Palette.Of(Paint.Red) : Color.Hex(0xD9AC4E);
        var cases = model
            .AddChild("Ejector", ejector, new(-35, 80, 0))
            .Add(Burst(Casing, count: 1, life: 0.45f, isShell ? 0.045f : 0.028f, color));
        (cases.Speed, cases.ConeAngle, cases.Gravity, cases.Spin) = (new(1.5f, 2), 10, 0.8f, new(500, 1100));
        return cases;
    }

    /// <summary>
    /// PlaysOnEnable is off so that showing a weapon does not set it off. MaxParticles limits
    /// overlapping bursts: at two particles a shot, smoke has room for eight shots within its 0.45
    /// s.
    /// </summary>
    private static ParticleEmitter Burst(Material material, int count, float life, Interval size, Color color) =>
        new()
        {
            Material = material,
            PlaysOnEnable = false,
            Duration = 0.02f,
            Bursts = [new(count)],
            MaxParticles = 16,
            Life = life,
            Speed = 0,
            Size = size,
            Color = color,
            MovesWithObject = true,
        };
}
