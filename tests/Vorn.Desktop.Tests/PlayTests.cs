using System.Drawing;
using System.Text.RegularExpressions;
using Vorn.Content;
using static Vorn.Desktop.Tests.MenuLayout;

namespace Vorn.Desktop.Tests;

/// <summary>A person at the real window, with nothing but the keyboard and the mouse, from the menu into a match.</summary>
public sealed class PlayTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.5);

    /// <summary>Where the ammunition is counted, in the bottom right corner.</summary>
    private static readonly Rectangle Ammunition = new(VirtualDisplay.Width - 160, VirtualDisplay.Height - 80, 160, 80);

    /// <summary>Inside the panel that shows the player's health, in the bottom left corner.</summary>
    private static readonly Rectangle Health = new(32, VirtualDisplay.Height - 72, 220, 40);

    private readonly VirtualDisplay display = new();

    /// <summary>What the last look at the screen found, for a failure's message.</summary>
    private string seen = "nothing yet.";

    [Fact]
    public void A_newcomer_types_a_name_hosts_a_room_and_moves_and_fires_in_a_match_with_bots()
    {
        // Quick play may open a room in a mode without bots, which waits for a second player.
        var at = Find(
            (Page.Name, "Name"),
            (Page.Home, "HOST"),
            (Page.Host, "CREATE ROOM"),
            (Page.WaitingRoom, "START MATCH")
        );
        SignIn(at["Name"], "Newcomer");

        ClickUntil(at["HOST"], () => IsAccent(display.Picture(), at["CREATE ROOM"]), "the form of a new room");
        ClickUntilLogged(at["CREATE ROOM"], "switching to waiting room");
        ClickUntilLogged(at["START MATCH"], "Game Started");
        WaitUntilInPlay();

        // The bots shoot back, so that a burst may end in the kill camera; the next life tries again.
        AssertWithin(Fires, "The ammunition count never went down.");
    }

    [Fact]
    public void Offline_practice_walks_the_container_yard_with_the_keys_and_the_mouse()
    {
        var at = Find(
            (Page.Name, "Name"),
            (Page.Home, "PRACTISE OFFLINE"),
            (Page.Offline, "Container Yard"),
            (Page.Offline, "START MATCH")
        );
        SignIn(at["Name"], "Walker");

        ClickUntil(at["PRACTISE OFFLINE"], () => IsAccent(display.Picture(), at["START MATCH"]), "the offline page");
        display.Click(at["Container Yard"]);
        ClickUntilLogged(at["START MATCH"], "Game Started");
        WaitUntilInPlay();

        foreach (var (key, away) in (ReadOnlySpan<(string, string)>)[("w", "s"), ("a", "d"), ("s", "w"), ("d", "a")])
            AssertMoves(() => display.Hold(key, Step), key.ToUpperInvariant(), away);
        AssertMoves(() => display.Push(right: 300, down: 0), "the mouse to the right", away: "s");
        AssertMoves(() => display.Push(right: 0, down: 150), "the mouse down", away: "s");
    }

    public void Dispose() => display.Dispose();

    private void SignIn(Point nameField, string name)
    {
        display.StartGame(("VORN_LOCALPORT", "0"));
        AssertWithin(() => IsLit(display.Picture()), "The menu stayed blank.");
        display.Click(nameField);
        display.Press("ctrl", "a");
        display.Type(name);
        display.Press("Return");
        AssertWithin(() => display.Log.Contains($"Player {name} joined to the lobby"), "The name was not taken.");
    }

    private void ClickUntilLogged(Point control, string entry)
    {
        var before = Count(entry);
        ClickUntil(control, () => Count(entry) > before, $"\"{entry}\"");
    }

    /// <summary>Clicks again while the menu is still fading in and the click found nothing to press.</summary>
    private void ClickUntil(Point control, Func<bool> outcome, string what) =>
        AssertWithin(
            () =>
            {
                display.Click(control);
                return SpinWait.SpinUntil(outcome, Patience / 20);
            },
            $"Clicking at {control} never led to {what}."
        );

    /// <summary>
    /// Waits until the keys move the player, which they do once the map is loaded and the count-down is over. There
    /// and back, so that the cut from the menu to the map is not taken for a step and he ends near his spawn; and
    /// the other way round when he faces a wall.
    /// </summary>
    private void WaitUntilInPlay()
    {
        AssertWithin(
            () => (Walks("w", isLoading: true) && Walks("s")) || (Walks("s", isLoading: true) && Walks("w")),
            "The player never moved on the map."
        );

        bool Walks(string key, bool isLoading = false) => Moves(() => display.Hold(key, Step), isLoading);
    }

    /// <summary>
    /// A step that ends in the kill camera is taken again in the next life, and one against a wall again after a step
    /// <paramref name="away"/>.
    /// </summary>
    private void AssertMoves(Action act, string what, string away) =>
        AssertWithin(
            () =>
            {
                if (Moves(act))
                    return true;
                display.Hold(away, Step);
                return false;
            },
            $"The picture did not follow {what}."
        );

    /// <summary>
    /// Whether acting changes far more of the picture than standing still does while the bots play on, with the health
    /// shown throughout: a cut from the menu to the map, or to the kill camera, is not a step.
    /// </summary>
    /// <param name="isLoading">Whether the screen may still be dark between the menu and the map.</param>
    private bool Moves(Action act, bool isLoading = false)
    {
        // The last step comes to an end first.
        Thread.Sleep(Step / 2);
        var still = display.Picture();
        Thread.Sleep(Step / 3);
        var later = display.Picture();
        act();
        var after = display.Picture();
        if (!IsLit(after))
        {
            Assert.True(isLoading, "The picture went blank.");
            return false;
        }
        var (standing, acting) = (Changed(still, later), Changed(later, after));
        var isKept = IsKept(still, after, Health);
        seen = $"{acting:P0} of the picture changed while acting, {standing:P0} while standing, health kept: {isKept}";
        return acting > 0.25 && acting > 3 * standing && isKept;
    }

    /// <summary>Whether a burst changed the count of ammunition while the player lived on with his health shown.</summary>
    private bool Fires()
    {
        var still = display.Picture();
        Thread.Sleep(Step / 3);
        var later = display.Picture();
        display.HoldButton(TimeSpan.FromSeconds(0.6));
        Thread.Sleep(Step / 3);
        var after = display.Picture();
        var (standing, firing) = (Changed(still, later, Ammunition), Changed(later, after, Ammunition));
        var isKept = IsKept(still, after, Health);
        seen =
            $"{firing:P0} of the ammunition changed while firing, {standing:P0} while standing, health kept: {isKept}";
        return firing > 0.02 && firing > 3 * standing && isKept;
    }

    private int Count(string entry) => Regex.Count(display.Log, Regex.Escape(entry));

    /// <summary>On failure, the last picture is kept beside the test's output, and the message says where.</summary>
    private void AssertWithin(Func<bool> condition, string failure)
    {
        if (SpinWait.SpinUntil(condition, Patience))
            return;
        var kept = display.KeepPicture(Path.Combine(AppContext.BaseDirectory, "failures"));
        Assert.Fail($"{failure} Last seen: {seen} The screen is in {kept}.");
    }

    /// <summary>Whether the box around a point is mostly the colour of the main buttons.</summary>
    private static bool IsAccent(uint[] picture, Point middle)
    {
        const int Near = 30;
        var accent = Theme.Accent;
        var box = new Rectangle(middle.X - 30, middle.Y - 12, 60, 24);
        var (matching, all) = (0, 0);
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++, all++)
            {
                var pixel = picture[y * VirtualDisplay.Width + x];
                var (red, green, blue) = ((int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF, (int)pixel & 0xFF);
                if (
                    Math.Abs(red - accent.R * 255) + Math.Abs(green - accent.G * 255) + Math.Abs(blue - accent.B * 255)
                    < Near
                )
                    matching++;
            }
        }
        return matching > all / 2;
    }

    /// <summary>A drawn scene has thousands of colours; a blank or black window a handful.</summary>
    private static bool IsLit(uint[] picture) => picture.Distinct().Count() > 2000;

    /// <summary>Whether a panel of the interface stayed where it was, whatever moved behind it.</summary>
    private static bool IsKept(uint[] before, uint[] after, Rectangle panel) =>
        Changed(before, after, panel, clearly: 96) < 0.25;

    /// <summary>The share of the pixels in an area whose colour differs clearly between two pictures.</summary>
    private static double Changed(uint[] before, uint[] after, Rectangle? area = null, int clearly = 24)
    {
        var box = area ?? new Rectangle(0, 0, VirtualDisplay.Width, VirtualDisplay.Height);
        var changed = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var (a, b) = (before[y * VirtualDisplay.Width + x], after[y * VirtualDisplay.Width + x]);
                var difference = 0;
                for (var shift = 0; shift < 24; shift += 8)
                    difference += Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF));
                if (difference > clearly)
                    changed++;
            }
        }
        return (double)changed / (box.Width * box.Height);
    }
}
