namespace Vorn.Scenarios;

/// <summary>Lets a scenario say <c>within: 3.Seconds()</c>.</summary>
internal static class Spans
{
    public static float Seconds(this int count) => count;
}
