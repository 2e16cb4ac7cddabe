/*
 * Checks the order in which filters and actions run and how they are removed. The hooks are
 * static, so the constructor initializes them before each test.
 */
namespace Vorn.Game.Tests;

public sealed class HookTests
{
    private const string Name = "Test";

    public HookTests() => kv_Hook.Initialize();

    [Fact]
    public void Filters_chain_by_priority_and_leave_only_under_their_own()
    {
        static object Twice(object? value) => (int)value! * 2;
        kv_Hook.AddFilter(Name, Twice, 10);
        kv_Hook.AddFilter(Name, value => (int)value! + 1, 5);
        // The lower priority runs first: 3 + 1 = 4, then 4 * 2 = 8. The order of adding would give
        // 7.
        Assert.Equal(8, kv_Hook.ApplyFilters(Name, 3));

        Assert.False(kv_Hook.RemoveFilter(Name, Twice, 5));
        Assert.True(kv_Hook.RemoveFilter(Name, Twice, 10));
        Assert.Equal(4, kv_Hook.ApplyFilters(Name, 3));
    }

    [Fact]
    public void Actions_run_in_the_order_of_adding_even_when_one_removes_itself()
    {
        var heard = "";
        void First(object?[] args)
        {
            heard += "a";
            kv_Hook.RemoveAction(Name, First);
        }
        kv_Hook.AddAction(Name, First);
        kv_Hook.AddAction(Name, _ => heard += "b");
        kv_Hook.AddAction(Name, _ => heard += "c");

        kv_Hook.DoAction(Name);
        kv_Hook.DoFirstAction(Name);

        // The first call runs all three, "abc". Then "b" heads the list, and DoFirstAction runs it
        // alone.
        Assert.Equal("abcb", heard);
    }
}
