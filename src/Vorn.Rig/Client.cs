using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vorn.Rig;

/// <summary>One running copy of the game, with a person's hands and eyes.</summary>
public sealed class Client
{
    private const float Patience = 15;

    private readonly Match match;
    private readonly AssemblyLoadContext context;
    private readonly Action<float> step;

    internal Client(Match match, int seat, int seed, string name, string? preferencesFile = null)
    {
        (this.match, context, Name, SeatNumber) = (match, ClientContext.ForSeat(seat), name, seat);
        // Boxed, so that it goes on calling this side instead of being carried over.
        var dial = new StrongBox<Func<ILink>>(() => Link = match.Dial());
        Do(() => Seat.Open(seed, dial.Value!, preferencesFile));
        step = (Action<float>)new Crossing(context).Carry((float seconds) => Seat.Host.StepBy(seconds))!;
    }

    public string Name { get; }

    /// <summary>Which copy of the game's statics this client runs in.</summary>
    internal int SeatNumber { get; }

    /// <summary>The host of the client in which this is read: the first one's, unless inside <see cref="Get{T}"/>.</summary>
    public static HeadlessHost Host => Seat.Host;

    public string[] Complaints => Get(() => Seat.Host.Complaints.ToArray());

    /// <summary>Every text that is on the screen, without its tags.</summary>
    public string[] Texts => Get(Seat.Texts);
    public bool IsSpawned => Get(() => kv_PlayerReferences.LocalPlayer?.IsDeath() == false);
    public bool IsDead => !IsSpawned;
    public int Health => Get(() => Seat.Player.GetHealth());
    public Team Team => Get(() => Network.LocalPlayer.GetPlayerTeam());
    public Vector3 Position => Get(() => Seat.Player.Transform.Position);
    public Vector3 Eye => Get(() => Seat.Player.PlayerCameraTransform.Position);
    public int ActorNumber => Get(() => Network.LocalPlayer.ActorNumber);
    public int ViewId => Get(() => Seat.Player.ViewID);
    public int Kills => Get(() => Network.LocalPlayer.GetKills());
    public int Deaths => Get(() => Network.LocalPlayer.GetDeaths());

    /// <summary>The connection that was dialled last.</summary>
    internal ILink? Link { get; private set; }

    /// <summary>
    /// Runs a lambda inside this client, where the game's statics are its own. Captured values and the result are
    /// copied across, so capture numbers and names, not objects of the scene or other clients.
    /// </summary>
    public T Get<T>(Func<T> read) => context == ClientContext.Home ? read() : (T)CallAcross(read)!;

    /// <inheritdoc cref="Get{T}"/>
    public void Do(Action act)
    {
        if (context == ClientContext.Home)
            act();
        else
            CallAcross(act);
    }

    public void Hold(Key key) => Do(() => Input.Feed.Press(key));

    public void Release(Key key) => Do(() => Input.Feed.Release(key));

    /// <summary>Presses and releases a key, which takes two frames.</summary>
    public void Tap(Key key)
    {
        Do(() => Input.Feed.Tap(key));
        match.Step(2);
    }

    public void MoveMouse(Vector2 pixels) => Do(() => Input.Feed.MoveMouse(pixels));

    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    public void WaitFor(string text, float within = Patience) =>
        match.RunUntil(() => Sees(text), within, $"{Name} sees \"{text}\"");

    public bool CanClick(string control) => Locate(control) is not null;

    /// <summary>Clicks the control with that label or object name, as soon as nothing covers it.</summary>
    public void Click(string control)
    {
        match.RunUntil(() => CanClick(control), Patience, $"{Name} can click \"{control}\"");
        Do(() => Input.Feed.PlaceMouse(Seat.FindControl(control) ?? default));
        Tap(Key.MouseLeft);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        Do(() => Input.Feed.Type(text));
        match.Step();
    }

    /// <summary>Replaces the text of a field.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        Hold(Key.LeftControl);
        Tap(Key.A);
        Release(Key.LeftControl);
        Tap(Key.Backspace);
        Type(text);
    }

    /// <param name="position">Where the player's own transform goes.</param>
    public void Teleport(Vector3 position) => Do(() => Seat.Player.Transform.Position = position);

    public void AimAt(Vector3 point) =>
        Do(() =>
        {
            var look = (MouseLook)Seat.Player.firstPersonController.GetMouseLook();
            look.LookAt(Vector3.Normalize(point - Seat.Player.PlayerCameraTransform.Position));
        });

    /// <summary>Aims at another player's chest.</summary>
    public void AimAt(Client other) => AimAt(other.Eye - new Vector3(0, 0.4f, 0));

    public int TeamScore(Team team) => Get(() => Network.CurrentRoom?.GetRoomScore(team) ?? 0);

    internal void Step(float seconds) => step(seconds);

    private Vector2? Locate(string control) => Get(() => Seat.FindControl(control));

    private object? CallAcross(Delegate lambda)
    {
        var twin =
            new Crossing(context).Carry(lambda) as Delegate
            ?? throw new ArgumentException("It is bound to an object that cannot cross.", nameof(lambda));
        var result = twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, [], null);
        return new Crossing(ClientContext.Home).Carry(result);
    }
}
