/*
 * Checks that meshes and textures made ahead of use are made once, and that a texture gives up its
 * pixels only when painting can restore them. The factories passed in count their own runs, so the
 * tests can tell a kept result from one made again.
 */
namespace Vorn.Engine.Tests;

public sealed class MadeAheadTests
{
    [Fact]
    public void Meshes_made_side_by_side_are_made_once_each_and_a_given_mesh_is_kept()
    {
        var given = new Mesh();
        var made = 0;
        MeshRenderer Waiting() =>
            new()
            {
                MakeMesh = () =>
                {
                    // MakeAll may run factories on several threads at once, so a plain increment
                    // could lose counts.
                    Interlocked.Increment(ref made);
                    return new Mesh();
                },
            };
        MeshRenderer[] renderers = [Waiting(), Waiting(), Waiting(), new() { Mesh = given, MakeMesh = () => new() }];

        MeshRenderer.MakeAll(renderers);

        Assert.Equal(3, made);
        Assert.All(renderers, renderer => Assert.False(renderer.IsWaitingToMake));
        Assert.Same(given, renderers[3].Mesh);
        Assert.Equal(3, renderers.Take(3).Select(renderer => renderer.Mesh).Distinct().Count());
        // Counted again after the meshes were read: reading one must not run its factory a second
        // time.
        Assert.Equal(3, made);
    }

    [Fact]
    public void A_texture_painted_ahead_is_painted_once_and_shows_its_paint()
    {
        var paintings = 0;
        var texture = new Texture(
            4,
            2,
            pixels =>
            {
                Interlocked.Increment(ref paintings);
                pixels.AsSpan().Fill(Color.White.ToPixel());
            }
        );

        texture.PaintAhead();
        texture.PaintAhead();

        Assert.All(texture.Pixels, pixel => Assert.Equal(Color.White.ToPixel(), pixel));
        Assert.True(texture.IsPainted);
        // Two calls and a read of the pixels still add up to one painting.
        Assert.Equal(1, paintings);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_texture_lets_its_pixels_go_only_where_painting_again_gives_the_same(
        bool canRepaint,
        bool isChanged,
        bool letsGo
    )
    {
        var paintings = 0;
        // The last component carries the number of the painting, so a pixel tells which run
        // produced it.
        var texture = new Texture(2, 2, pixels => pixels.AsSpan().Fill(new Pixel(1, 2, 3, (byte)++paintings)))
        {
            CanRepaint = canRepaint,
        };
        var first = texture.Pixels;
        if (isChanged)
        {
            first[0] = default;
            texture.MarkChanged();
        }

        texture.Forget();

        Assert.True(texture.IsPainted);
        // Pixels let go come back as a new array from a second painting. A texture that was
        // changed, or cannot be repainted, must hand back the very same array.
        Assert.Equal(letsGo, !ReferenceEquals(first, texture.Pixels));
        Assert.Equal(letsGo ? 2 : 1, paintings);
        // In the changed case the hand-written default pixel must survive Forget; repainting would
        // have replaced it.
        Assert.Equal(isChanged ? default : new Pixel(1, 2, 3, (byte)paintings), texture.Pixels[0]);
    }
}
