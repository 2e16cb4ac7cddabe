/*
 * Holds a target state, a fade time and the tests that guard the way to it. The After, When,
 * Unless, WhenAbove and WhenBelow calls chain to build up those tests, and TryTake later checks
 * them against an animator's parameter values. With no tests added, it is due as soon as it is
 * tried.
 */
namespace Vorn.Engine;

/// <summary>A cross-fade to another state, taken when all its conditions hold.</summary>
public sealed class Transition
{
    private readonly List<Condition> conditions = [];
    /// <summary>
    /// Counted in plays, as progress is: 1 means one full play, and 1.5 the middle of the second.
    /// Once reached it stays satisfied while progress grows, so it does not wait again on each
    /// loop.
    /// </summary>
    private float earliestProgress;

    internal Transition(GraphState target, float seconds) => (Target, Seconds) = (target, seconds);

    private enum Test
    {
        Equal,
        NotEqual,
        Above,
        Below,
    }

    internal GraphState Target { get; }

    internal float Seconds { get; }

    /// <summary>Waits for a share of the state's length.</summary>
    public Transition After(float progress)
    {
        earliestProgress = progress;
        return this;
    }

    /// <summary>Waits for a bool or a trigger.</summary>
    public Transition When(MotionName parameter, bool value = true) => When(parameter, value ? 1 : 0);

    public Transition When(MotionName parameter, int value) => Require(parameter, Test.Equal, value);

    public Transition Unless(MotionName parameter, int value) => Require(parameter, Test.NotEqual, value);

    public Transition WhenAbove(MotionName parameter, float value) => Require(parameter, Test.Above, value);

    public Transition WhenBelow(MotionName parameter, float value) => Require(parameter, Test.Below, value);

    /// <summary>Whether it is due. If so, the triggers that it waited for are used up.</summary>
    internal bool TryTake(ParameterValues parameters, float progress)
    {
        if (progress < earliestProgress)
            return false;
        foreach (var condition in conditions)
            if (!condition.HoldsFor(parameters[condition.Parameter]))
                return false;

        // Runs only after every condition has held, so a failed try leaves a trigger set for a
        // later try or another transition.
        foreach (var condition in conditions)
            parameters.UseUp(condition.Parameter);
        return true;
    }

    private Transition Require(MotionName parameter, Test test, float value)
    {
        conditions.Add(new Condition(parameter, test, value));
        return this;
    }

    private readonly record struct Condition(MotionName Parameter, Test Test, float Value)
    {
        /// <summary>
        /// Above and Below are strict: at exactly 0.5, neither WhenAbove 0.5 nor WhenBelow 0.5
        /// holds. Bools are compared as 1 and 0.
        /// </summary>
        public bool HoldsFor(float actual) =>
            Test switch
            {
                Test.Equal => actual == Value,
                Test.NotEqual => actual != Value,
                Test.Above => actual > Value,
                _ => actual < Value,
            };
    }
}
