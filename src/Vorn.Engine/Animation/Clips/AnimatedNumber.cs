namespace Vorn.Engine;

/// <summary>A number on a component that clips can drive. Keep one shared instance for each such number.</summary>
public abstract class AnimatedNumber
{
    public static AnimatedNumber Of<T>(Func<T, float> read, Action<T, float> write)
        where T : Component => new OnComponent<T>(read, write);

    internal abstract Component? FindOn(SceneObject owner);

    internal abstract float Read(Component component);

    internal abstract void Write(Component component, float value);

    private sealed class OnComponent<T>(Func<T, float> read, Action<T, float> write) : AnimatedNumber
        where T : Component
    {
        internal override Component? FindOn(SceneObject owner) => owner.Get<T>();

        internal override float Read(Component component) => read((T)component);

        internal override void Write(Component component, float value) => write((T)component, value);
    }
}
