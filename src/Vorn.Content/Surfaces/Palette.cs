namespace Vorn.Content;

/// <summary>Turns a <see cref="Paint"/> into its colour.</summary>
public static class Palette
{
    public static Color Of(Paint paint, bool secondTeam = false) =>
        Color.Hex(
            (uint)(
                paint != Paint.Team ? paint
                : secondTeam ? Paint.Red
                : Paint.Blue
            )
        );
}
