/*
 * Checks that a dispatch stays correct when a listener changes the list, or raises another event,
 * while the dispatch is running. The first listener makes the change named by the theory's data,
 * and each listener writes its name to one list, whose order is the result.
 */
namespace Vorn.Game.Tests;

public sealed class EventListenersTests
{
    private const byte Code = 7;

    public static TheoryData<string> Changes => ["remove itself", "remove the next", "add one", "raise another event"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_listener_still_registered_hears_the_event_once_in_order(string change)
    {
        var listeners = new EventListeners();
        var heard = new List<string>();
        // Declared before its body is assigned, because the body has to name itself to be removed.
        Action<PropertyTable> first = null!;
        Action<PropertyTable> second = _ => heard.Add("second");
        Action<PropertyTable> third = _ => heard.Add("third");
        Action<PropertyTable> late = _ => heard.Add("late");
        first = _ =>
        {
            heard.Add("first");
            switch (change)
            {
                case "remove itself":
                    listeners.Remove(first);
                    break;
                case "remove the next":
                    listeners.Remove(second);
                    break;
                case "add one":
                    listeners.Add(new(Code, late));
                    break;
                case "raise another event":
                    // The nested dispatch runs to its end inside the first listener, so "other" is
                    // heard before "second".
                    listeners.Dispatch(Code + 1, new PropertyTable(), kv_Network.LocalPlayer);
                    break;
            }
        };
        listeners.Add(new(Code, first));
        // Registered for another code, so it stays silent unless that event is raised.
        listeners.Add(new(Code + 1, (Action<PropertyTable>)(_ => heard.Add("other"))));
        listeners.Add(new(Code, second));
        listeners.Add(new(Code, third));

        listeners.Dispatch(Code, new PropertyTable(), kv_Network.LocalPlayer);

        // A listener added during the pass is still heard in it, last. One removed before its turn
        // is not, and a listener that removes itself does not make the next one be skipped.
        string[] expected = change switch
        {
            "remove the next" => ["first", "third"],
            "add one" => ["first", "second", "third", "late"],
            "raise another event" => ["first", "other", "second", "third"],
            _ => ["first", "second", "third"],
        };
        Assert.Equal(expected, heard);
    }
}
