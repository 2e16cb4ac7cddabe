/*
 * Draws many random public rooms and compares the distinct pairs of map and mode with the full set
 * that the maps allow. A missing pair fails the test as surely as a forbidden one.
 */
namespace Vorn.Game.Tests.Lobby;

public sealed class QuickPlayRoomTests : InstalledGame
{
    [Fact]
    public void Quick_play_opens_its_own_room_on_any_map_in_any_mode_that_the_map_allows()
    {
        var modes = kv_GameData.Instance.gameModes.Where(mode => mode.isEnabled).ToArray();
        var maps = kv_GameData.Instance.AllScenes;
        // The draws are random, so their number must stay far above the number of pairs, or a rare
        // pair could be missed by chance.
        var rooms = Enumerable.Range(0, 600).Select(_ => RoomRecipes.RandomPublic("Guest", modes, 200)).ToArray();

        var expected = maps.SelectMany(
            (map, index) => RoomRecipes.ModesOn(map, modes).Select(m => (index, m.gameMode))
        );
        Assert.Equal(
            expected.Order().ToArray(),
            rooms.Select(room => (room.sceneId, room.gameMode)).Distinct().Order().ToArray()
        );
        Assert.Contains(rooms, room => room.gameMode == GameMode.CTF && !room.withBots);
        Assert.All(rooms, room => Assert.Matches(@"^\[PUBLIC\] Gu\d{1,4}$", room.roomName));
    }
}
