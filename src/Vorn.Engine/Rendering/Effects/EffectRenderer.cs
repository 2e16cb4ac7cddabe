namespace Vorn.Engine;

/// <summary>A renderer whose faces are made anew for each camera. It casts no shadow.</summary>
public abstract class EffectRenderer : Renderer
{
    /// <summary>What it covers in the world; null while there is nothing to draw.</summary>
    public abstract Bounds? Bounds { get; }

    /// <summary>The direction from which a lit material takes its light.</summary>
    public virtual Vector3 Normal => Vector3.UnitY;

    public abstract void Write(QuadList quads);
}
