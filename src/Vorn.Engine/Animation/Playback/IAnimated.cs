namespace Vorn.Engine;

/// <summary>A component that the <see cref="AnimationLoop"/> steps.</summary>
internal interface IAnimated
{
    void Animate();
}
