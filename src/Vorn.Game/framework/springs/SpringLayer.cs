namespace Vorn;

/// <summary>An offset on a spring's target, which can return to zero by itself within a second.</summary>
public abstract class SpringLayer
{
    public bool autoReset;
    public float resetProgress;

    internal void StartReset() => (autoReset, resetProgress) = (true, 0);

    /// <summary>The layer at a place in a spring's list, which grows to hold it.</summary>
    internal static TLayer At<TLayer>(List<TLayer> layers, int layer, bool autoReset)
        where TLayer : SpringLayer, new()
    {
        while (layers.Count <= layer)
            layers.Add(new TLayer());
        if (autoReset)
            layers[layer].StartReset();
        return layers[layer];
    }

    internal float ShareKeptAfter(float seconds)
    {
        if (!autoReset)
            return 1;

        resetProgress += seconds;
        autoReset = resetProgress < 1;
        return autoReset ? 1 - resetProgress : 0;
    }
}
