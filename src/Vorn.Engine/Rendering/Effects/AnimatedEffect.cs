namespace Vorn.Engine;

/// <summary>An effect that moves on once a frame, when everything that it may follow has its final pose.</summary>
public abstract class AnimatedEffect : EffectRenderer
{
    static AnimatedEffect() => Runtime.On(FramePhase.Effects, AdvanceAll);

    private protected abstract void Advance(float seconds);

    private static void AdvanceAll()
    {
        for (var i = 0; i < Live.Count; i++)
            (Live[i] as AnimatedEffect)?.Advance(Time.Delta);
    }
}
