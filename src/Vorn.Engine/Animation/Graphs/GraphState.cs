namespace Vorn.Engine;

/// <summary>A motion with its speed, its ways out and the behaviours that hear of it.</summary>
public sealed class GraphState
{
    internal GraphState(string name, Motion? motion)
    {
        Name = name;
        Motion = motion;
        Loops = motion is not null && motion.Clips.All(clip => clip.Loops);
    }

    public string Name { get; }

    public Motion? Motion { get; }

    public bool Loops { get; }

    internal MotionName? SpeedParameter { get; private set; }

    internal List<Transition> Transitions { get; } = [];

    internal List<StateBehaviour> Behaviours { get; } = [];

    /// <summary>Multiplies the playing speed by a float parameter.</summary>
    public GraphState SpeedFrom(MotionName parameter)
    {
        SpeedParameter = parameter;
        return this;
    }

    public GraphState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Adds a way out. Earlier ones are tried first.</summary>
    public Transition To(GraphState target, float seconds)
    {
        Transitions.Add(new Transition(target, seconds));
        return Transitions[^1];
    }

    /// <summary>Fades to <paramref name="target"/> once the motion has played through.</summary>
    public GraphState Then(GraphState target, float seconds)
    {
        To(target, seconds).After(1);
        return this;
    }
}
