/*
 * Makes the hands shake in spells, by alternating between calm and tremor. Advance, meant to run
 * once a frame, counts down to the next change, eases the noise frequency towards its target and
 * answers a rotation from a spring that chases the noise. StartSoon brings a tremor forward.
 */
namespace Vorn;

/// <summary>The unsteadiness that comes over the hands now and then.</summary>
internal sealed class HandTremor(kv_WeaponBobSettings settings)
{
    private readonly kv_SpringVector3 noiseSpring = new() { Enable = true };
    private float currentNoiseFrequency;
    private float targetNoiseFrequency;
    private bool isInNoiseEvent;

    // Seconds until a tremor starts or ends.
    private float timeLeft = Draw(settings.noiseIntervalRange);

    public void StartSoon()
    {
        // During a tremor a zero would end it, so the call is ignored.
        if (!isInNoiseEvent)
            timeLeft = 0;
    }

    /// <summary>Answers how far the hands stray in this frame.</summary>
    public Quaternion Advance(bool isAiming)
    {
        UpdateFrequency();
        (noiseSpring.Stiffness, noiseSpring.Damping) = (settings.noiseStiffness, settings.noiseDamping);
        noiseSpring.Update(Time.Delta);
        if (currentNoiseFrequency <= 0)
            return Quaternion.Identity;

        var (t, roll) = (Time.Now * currentNoiseFrequency, settings.noiseZMultiplier);
        var reach = settings.maxNoiseIntensity * (isAiming ? settings.noiseAimMultiplier : 1);
        // The spring has already moved this frame, so the new target takes effect in the next.
        noiseSpring.Target = new Vector3(Noise(t, t), Noise(t, 0), Noise(0, t * roll) * roll) * reach;
        return Quaternion.Euler(noiseSpring.Current);
    }

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>
    /// Spreads noise of 0 to 1 over -1 to 1: 0.75 becomes 0.5.
    /// </summary>
    private static float Noise(float x, float y) => Maths.Perlin(x, y) * 2 - 1;

    private void UpdateFrequency()
    {
        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            isInNoiseEvent = !isInNoiseEvent;
            targetNoiseFrequency = isInNoiseEvent ? Rng.Range(0, settings.maxNoiseFrequency) : 0;
            timeLeft = Draw(isInNoiseEvent ? settings.noiseDurationRange : settings.noiseIntervalRange);
        }

        // Easing the frequency lets a tremor fade in and out instead of jumping.
        var step = settings.noiseFrequencyTransitionSpeed * Time.Delta;
        currentNoiseFrequency = Maths.MoveTowards(currentNoiseFrequency, targetNoiseFrequency, step);
    }
}
