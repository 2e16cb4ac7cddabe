/*
 * Defines the call by which a weapon passes on one kick, and the kick's data, filled from a plain
 * amount or from a weapon's settings.
 */
namespace Vorn;

/// <summary>Kicks the local player's view with each shot.</summary>
public abstract class kv_RecoilBase : kv_Behaviour
{
    public abstract void SetRecoil(RecoilData data);

    /// <summary>One kick.</summary>
    public struct RecoilData
    {
        public WeaponRecoilType RecoilType;

        /// <summary>Degrees.</summary>
        public float Amount;
        /// <summary>
        /// These defaults are set only by the constructors below; default(RecoilData) has a Speed
        /// and MaxValue of 0.
        /// </summary>
        public float Speed = 2;
        public float MaxValue = 5;
        public kv_WeaponRecoilSettings? RecoilSettings;

        public RecoilData(float amount) => Amount = amount;

        public RecoilData(kv_WeaponRecoilSettings? settings, float extra)
        {
            if (settings is null)
            {
                Log.Warning("The recoil settings was not provided.");
                return;
            }

            RecoilSettings = settings;
            RecoilType = settings.recoilType;
            // An extra of -6 on an intensity of 5 gives 0, not a downward kick.
            Amount = MathF.Max(settings.recoilVerticalIntensity + extra, 0);
            Speed = settings.recoilSmoothness;
            MaxValue = settings.maxRecoilValue;
        }
    }
}
