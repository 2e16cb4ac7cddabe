using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Vorn.Scenarios;

public class HostileClientTests
{
    [Fact]
    public void A_client_that_sends_every_event_and_call_malformed_stops_nobody_else()
    {
        using var match = Match.Online(players: 3, bots: true, seed: 12);
        var (master, honest, hostile) = (match.Local, match.Clients[1], match.Clients[2]);
        var timeLeft = master.Get(() => kv_MatchTimeManagerBase.Instance!.CurrentTime);

        var sent = 0;
        for (var round = 0; round < Hostility.Rounds; round++)
        {
            var variant = round;
            hostile.Do(() => Hostility.Load(variant));
            do match.Step();
            while (hostile.Get(Hostility.SendSome));
            Assert.True(
                hostile.Get(() => Network.InRoom),
                "The relay sent the hostile client away before it was done."
            );
            sent += hostile.Get(() => Hostility.Sent);
        }
        Assert.True(sent > 3_000, $"only {sent} messages went out");

        // Those who came before go on playing, and so does one who joins after and hears the buffered calls.
        var late = match.Join(waitForSpawn: false);
        match.Run(3);
        foreach (var player in new[] { master, honest, late })
        {
            Assert.Empty(
                player.Get(() => Seat.Host.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message))
            );
            Assert.True(player.Get(() => Network.InRoom && kv_GameManager.IsGamePlaying()), $"{player.Name} left");
        }
        Assert.Contains(honest.Complaints, complaint => complaint.StartsWith("Dropped the call"));
        match.RunUntil(() => honest.IsSpawned && late.IsSpawned, within: 20);
        Assert.True(master.Get(() => kv_MatchTimeManagerBase.Instance!.CurrentTime) < timeLeft);
        Assert.Equal(4, master.Get(() => Network.PlayerList.Length));

        // The bots still fight, and everyone agrees on the score.
        var bots = honest.Get(Hostility.BotPositions);
        match.Run(3);
        Assert.NotEqual(bots, honest.Get(Hostility.BotPositions));
        foreach (var team in new[] { Team.Team1, Team.Team2 })
            Assert.Equal(master.TeamScore(team), honest.TeamScore(team));
    }
}

/// <summary>What a changed copy of the game could send: every code and call, with the wrong shapes and sizes.</summary>
internal static class Hostility
{
    public const int Rounds = 4;

    // Below what the relay allows one client: 1500 messages and 256 KiB a second.
    private const int MessagesAFrame = 20;
    private const int BytesAFrame = 3_500;
    private const int MostBuffered = 300;

    private static readonly string Huge = new('W', 23_000);

    private static readonly MethodInfo[] Marked =
    [
        .. typeof(kv_GameManager)
            .Assembly.GetTypes()
            .SelectMany(type =>
                type.GetMethods(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Where(method => method.IsDefined(typeof(RemoteAttribute))),
    ];

    // Every text constant of the game may be a key that some listener reads, and the small numbers too.
    private static readonly object[] Keys =
    [
        .. typeof(kv_GameManager)
            .Assembly.GetTypes()
            .SelectMany(type =>
                type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(key => key.Length is > 0 and <= Limits.NameLength)
            .Distinct()
            .Take(200),
        .. Enumerable.Range(0, 12).Select(key => (object)(byte)key),
    ];

    // Not-a-number spoils a whole message at the codec, so these are the worst that reach a listener.
    private static readonly object?[] Values =
    [
        -1,
        int.MaxValue,
        "",
        "<b>\n",
        -1e30f,
        true,
        new Vector3(1e30f, -1e30f, 0),
        new Quaternion(0, 0, 0, 0),
        Array.Empty<int>(),
        new object?[] { null, "x", 3 },
        new PropertyTable { ["x"] = 1 },
        (byte)255,
        long.MinValue,
        null,
    ];

    private static readonly Queue<Action> Queue = [];
    private static long budget;
    private static int buffered;

    /// <summary>Messages that went out in this round.</summary>
    public static int Sent { get; private set; }

    /// <summary>Makes a round of messages ready, to go out as fast as the relay allows.</summary>
    public static void Load(int variant)
    {
        (Sent, budget) = (0, Network.Traffic.BytesOut);
        var others = Network.PlayerListOthers;
        for (int code = 101; code <= 121; code++)
        {
            foreach (var content in Contents(variant))
                Queue.Enqueue(() => SendEvent((byte)code, content, variant, others));
        }

        var views = Scenes.FindAll<NetView>(includeInactive: true).ToArray();
        foreach (var view in views)
        {
            var components = view.SceneObject.Components;
            foreach (var name in Marked.Select(method => method.Name).Distinct())
            {
                bool isHere = Marked.Any(method =>
                    method.Name == name
                    && components.Any(component => method.DeclaringType!.IsInstanceOfType(component))
                );
                if (!isHere)
                {
                    if (variant == 0)
                        Queue.Enqueue(() => view.Call(name, Audience.Others, 1));
                    continue;
                }
                foreach (var arguments in ArgumentLists(name, variant))
                    Queue.Enqueue(() => Call(view, name, arguments, variant, others));
            }
        }
        Forge(views, variant);
    }

    /// <summary>Sends what the relay's allowance leaves room for in one frame. False once all is out.</summary>
    public static bool SendSome()
    {
        budget += BytesAFrame;
        for (int i = 0; i < MessagesAFrame && Network.Traffic.BytesOut < budget && Queue.TryDequeue(out var send); i++)
        {
            try
            {
                send();
                Sent++;
            }
            catch (ArgumentException)
            {
                // Too large or of a type that cannot travel: the game itself refuses to send it.
            }
        }
        return Queue.Count > 0;
    }

    public static Vector3[] BotPositions() => [.. Scenes.FindAll<kv_AIShooter>().Select(bot => bot.Transform.Position)];

    // Calls to views that do not exist, as if from this client's own player.
    private static void Forge(NetView[] views, int variant)
    {
        if (views.FirstOrDefault(view => view.Owner?.IsLocal == true) is not { } own)
            return;
        var id = typeof(NetView).GetProperty(nameof(NetView.ViewId))!;
        foreach (var forged in new[] { 0, -1, int.MaxValue, 999_999, own.ViewId + 1 })
        {
            foreach (var method in Marked)
            {
                var arguments = Arguments(method, variant);
                Queue.Enqueue(() =>
                {
                    var real = own.ViewId;
                    id.SetValue(own, forged);
                    try
                    {
                        own.Call(method.Name, Audience.Others, arguments);
                    }
                    finally
                    {
                        id.SetValue(own, real);
                    }
                });
            }
        }
    }

    private static void SendEvent(byte code, object? content, int variant, NetPlayer[] others)
    {
        switch (variant % 3)
        {
            case 0:
                Network.SendEvent(code, content, Audience.Others);
                break;
            case 1:
                foreach (var other in others)
                    Network.SendEvent(code, content, other);
                break;
            default:
                Network.SendEvent(code, content, (Audience)999);
                Network.SendEvent(code, content, Audience.Master);
                break;
        }
    }

    private static void Call(NetView view, string name, object?[] arguments, int variant, NetPlayer[] others)
    {
        if (variant % 3 == 1 && others.Length > 0)
            view.Call(name, others[(view.ViewId & int.MaxValue) % others.Length], arguments);
        else if (variant == 2 && buffered < MostBuffered && arguments.All(IsSmall))
        {
            // The relay keeps only so many for each player, and sends away one that buffers more.
            view.CallBuffered(name, Audience.Others, arguments);
            buffered++;
        }
        else
            view.Call(name, variant % 3 == 0 ? Audience.Others : (Audience)999, arguments);
    }

    private static bool IsSmall(object? argument) =>
        argument is not (string { Length: > 64 } or Array { Length: > 3 } or PropertyTable or DamageData);

    private static IEnumerable<object?> Contents(int variant)
    {
        yield return null;
        yield return 7;
        yield return Huge;
        yield return new int[3000];
        yield return new PropertyTable();
        yield return Table(variant, skip: 0);
        yield return Table(variant + 5, skip: 2);
        yield return new PropertyTable { [Keys[variant % Keys.Length]] = Huge };
        // More entries than a table may carry: the sender's own check, or the relay, must refuse it.
        yield return Crowd(600);
    }

    private static IEnumerable<object?[]> ArgumentLists(string name, int variant)
    {
        yield return [];
        yield return [Huge];
        foreach (var method in Marked.Where(method => method.Name == name))
        {
            var arguments = Arguments(method, variant);
            yield return arguments;
            yield return [.. arguments, 1];
            yield return [.. arguments.Select(_ => (object?)null)];
            yield return [.. arguments.Select((_, i) => Values[(i + variant) % Values.Length])];
        }
    }

    /// <summary>Arguments of the types that the method takes, with the worst values of those types.</summary>
    private static object?[] Arguments(MethodInfo method, int variant) =>
        [
            .. method
                .GetParameters()
                .Where(parameter => parameter.ParameterType != typeof(MessageOrigin))
                .Select((parameter, i) => Worst(parameter.ParameterType, variant + i, depth: 0)),
        ];

    private static object? Worst(Type type, int variant, int depth)
    {
        if (type.IsEnum)
            return Enum.ToObject(type, Pick(variant, 999, -1, 0, 7));
        if (type == typeof(int))
            return Pick(variant, -1, int.MaxValue, int.MinValue, 0, 100_000);
        if (type == typeof(float))
            return Pick(variant, float.NaN, float.PositiveInfinity, -1e30f, float.Epsilon);
        if (type == typeof(double))
            return Pick(variant, double.NaN, double.NegativeInfinity, 1e300);
        if (type == typeof(bool))
            return variant % 2 == 0;
        if (type == typeof(string))
            return Pick(variant, "", Huge, "<color=red>\0\n", new string('é', 300));
        if (type == typeof(Vector3))
            return Pick(variant, new Vector3(float.NaN), new Vector3(1e30f), Vector3.Zero);
        if (type == typeof(Vector2))
            return Pick(variant, new Vector2(float.NaN), new Vector2(-1e30f));
        if (type == typeof(Quaternion))
            return Pick(variant, new Quaternion(float.NaN, 0, 0, 1), default, new Quaternion(1e30f, 1e30f, 0, 0));
        if (type == typeof(PropertyTable))
            return Table(variant, skip: variant % 3);
        if (type.IsArray)
        {
            var items = Array.CreateInstance(type.GetElementType()!, Pick(variant, 0, 3, 2000));
            for (int i = 0; i < Math.Min(items.Length, 3); i++)
                items.SetValue(Worst(type.GetElementType()!, variant + i, depth + 1), i);
            return items;
        }
        if (depth < 2 && type.IsClass && type.GetConstructor(Type.EmptyTypes) is { } make)
        {
            var made = make.Invoke(null);
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
            for (int i = 0; i < fields.Length; i++)
                fields[i].SetValue(made, Worst(fields[i].FieldType, variant + i, depth + 1));
            return made;
        }
        return null;
    }

    private static PropertyTable Table(int variant, int skip)
    {
        var table = new PropertyTable();
        for (int i = 0; i < Keys.Length; i++)
        {
            if (skip == 0 || i % skip != 0)
                table[Keys[i]] = Values[(i + variant) % Values.Length];
        }
        return table;
    }

    private static PropertyTable Crowd(int entries)
    {
        var table = new PropertyTable();
        for (int i = 0; i < entries; i++)
            table[$"k{i}"] = i;
        return table;
    }

    private static T Pick<T>(int variant, params T[] choices) => choices[variant % choices.Length];
}
