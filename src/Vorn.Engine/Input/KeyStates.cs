namespace Vorn.Engine;

/// <summary>
/// Every key's state in this frame. A key changes once a frame at most and later changes wait their turn, so the
/// quickest tap is still seen as pressed and held in one frame and as released in the next.
/// </summary>
internal sealed class KeyStates
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 1 / 30f;

    // Taps made during a long stall must not be replayed for seconds afterwards.
    private const int MostWaitingChanges = 4;

    private readonly State[] states = new State[(int)Enum.GetValues<Key>().Max() + 1];

    public bool AnyPressed { get; private set; }

    public bool AnyHeld { get; private set; }

    public State this[Key key] => (uint)key < states.Length ? states[(int)key] : default;

    public void Set(Key key, bool down)
    {
        if (key == Key.None || (uint)key >= states.Length)
            return;

        ref var state = ref states[(int)key];
        var willBeDown = state.Held ^ (state.WaitingChanges % 2 == 1);
        if (willBeDown != down)
            state.WaitingChanges += state.WaitingChanges < MostWaitingChanges ? 1 : -1;
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < states.Length; i++)
            Set((Key)i, false);
    }

    public void Sample(float elapsed)
    {
        (AnyPressed, AnyHeld) = (false, false);
        foreach (ref var state in states.AsSpan())
        {
            state.Advance(elapsed);
            AnyPressed |= state.Pressed;
            AnyHeld |= state.Held;
        }
    }

    internal struct State
    {
        public bool Held;
        public bool Repeated;
        public int WaitingChanges;
        private bool changed;
        private float untilRepeat;

        public readonly bool Pressed => changed && Held;
        public readonly bool Released => changed && !Held;

        public void Advance(float elapsed)
        {
            changed = WaitingChanges > 0;
            if (changed)
            {
                WaitingChanges--;
                Held = !Held;
            }

            if (Held)
                untilRepeat -= elapsed;
            Repeated = Pressed || (Held && untilRepeat <= 0);
            if (Repeated)
                untilRepeat = Pressed ? RepeatDelay : RepeatInterval;
        }
    }
}
