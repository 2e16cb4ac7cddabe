/*
 * Says where a bullet starts; one from the camera gets no trail.
 */
namespace Vorn;

[Flags]
public enum BulletInstanceFlags
{
    None = 0,
    FromMuzzle = 1,
    FromCamera = 2,
}
