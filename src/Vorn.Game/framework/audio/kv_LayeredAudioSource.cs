namespace Vorn;

/// <summary>Plays sounds that overlap, such as rapid shots, each on a source of its own.</summary>
public sealed class kv_LayeredAudioSource : Component
{
    /// <summary>Whether a layer is added when all are busy. Otherwise the oldest sound is cut off.</summary>
    public bool increaseLayersOnDemand = true;

    /// <summary>Multiplies the volume of every sound.</summary>
    public float volume = 1;
    public SoundSource[] m_AudioSources = [];

    private int m_CurrentSourceIndex;

    /// <param name="spatialBlend">0 leaves the layer's own.</param>
    public void Play(SoundClip? clip, float volume = 1, float pitch = 1, float spatialBlend = 0)
    {
        if (clip is null)
            return;

        var index = FindLayer() ?? AddLayer();
        var layer = m_AudioSources[index];
        (layer.Clip, layer.Volume, layer.Pitch) = (clip, this.volume * volume, pitch);
        if (spatialBlend > 0)
            layer.SpatialBlend = spatialBlend;
        layer.Play();
        m_CurrentSourceIndex = (index + 1) % m_AudioSources.Length;
    }

    private int? FindLayer()
    {
        for (var step = 0; step < m_AudioSources.Length; step++)
        {
            var index = (m_CurrentSourceIndex + step) % m_AudioSources.Length;
            if (m_AudioSources[index].Exists() && !(increaseLayersOnDemand && m_AudioSources[index].IsPlaying))
                return index;
        }

        return null;
    }

    private int AddLayer()
    {
        var layer = new SoundSource();
        if (Array.Find(m_AudioSources, source => source.Exists()) is { } model)
        {
            (layer.Group, layer.SpatialBlend, layer.Priority) = (model.Group, model.SpatialBlend, model.Priority);
            (layer.MinDistance, layer.MaxDistance, layer.Rolloff) = (
                model.MinDistance,
                model.MaxDistance,
                model.Rolloff
            );
        }

        m_AudioSources = [.. m_AudioSources, SceneObject.Add(layer)];
        return m_AudioSources.Length - 1;
    }
}
