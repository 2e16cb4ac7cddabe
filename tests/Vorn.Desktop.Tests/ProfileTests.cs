/*
 * Claims one wanted folder three times, to show that a name is taken only as long as its claim is
 * held.
 */
namespace Vorn.Desktop.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly DirectoryInfo parent = Directory.CreateTempSubdirectory("vorn-profile");

    [Fact]
    public void A_second_copy_of_the_game_takes_a_folder_of_its_own_until_the_first_quits()
    {
        var wanted = Path.Combine(parent.FullName, "Vorn");

        var first = Profile.Claim(wanted, out var firstClaim);
        var second = Profile.Claim(wanted, out var secondClaim);
        // Released while the second claim is still held, so the third call finds the plain name
        // free again.
        firstClaim?.Dispose();
        var third = Profile.Claim(wanted, out var thirdClaim);
        secondClaim?.Dispose();
        thirdClaim?.Dispose();

        Assert.Equal((wanted, $"{wanted} 2", wanted), (first, second, third));
    }

    public void Dispose() => parent.Delete(recursive: true);
}
