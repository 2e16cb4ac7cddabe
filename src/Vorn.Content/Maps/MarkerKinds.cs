/*
 * Pairs the two teams' spawn and flag kinds and returns other kinds unchanged, so taking the
 * opposite twice gives the first kind back.
 */
namespace Vorn.Content;

internal static class MarkerKinds
{
    extension(MarkerKind kind)
    {
        /// <summary>The same marker for the other team.</summary>
        public MarkerKind Opposite =>
            kind switch
            {
                MarkerKind.Team1Spawn => MarkerKind.Team2Spawn,
                MarkerKind.Team2Spawn => MarkerKind.Team1Spawn,
                MarkerKind.Team1Flag => MarkerKind.Team2Flag,
                MarkerKind.Team2Flag => MarkerKind.Team1Flag,
                _ => kind,
            };
    }
}
