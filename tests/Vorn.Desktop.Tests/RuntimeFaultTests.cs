using System.Runtime.CompilerServices;

namespace Vorn.Desktop.Tests;

/// <summary>
/// A fault of the runtime's compiler, shown by a program that uses nothing of ours. A method whose loop is still running
/// when it is compiled again with the profile of its first iterations (on-stack replacement) keeps a struct of two
/// <see cref="Vector3"/> in its first frame, and writes the second one with a 16-byte store: the 4 bytes after the
/// struct, another local, become the vector's unused fourth lane. Here that local is the third corner of a triangle,
/// which then reads as 0, as the still world's triangles did. <c>StaticBatch.Build</c> is compiled fully at once for it.
/// </summary>
public sealed class RuntimeFaultTests
{
    /// <summary>The one runtime that the fault is known in. On any other, the program must give the right answer.</summary>
    private static readonly Version Faulty = new(10, 0, 12);

    [Fact]
    public void A_loop_compiled_again_while_it_runs_keeps_the_locals_beside_a_pair_of_vectors()
    {
        var rng = new Random(1);
        var points = Enumerable.Range(0, 64).Select(_ => new Vector3(rng.NextSingle(), rng.NextSingle(), 1)).ToArray();
        var faces = Enumerable
            .Range(0, 30_000)
            .Select(_ => Enumerable.Range(0, 6 * rng.Next(1, 6)).Select(_ => rng.Next(points.Length)).ToArray())
            .ToArray();

        var expected = Sorter.Unoptimised(points, faces);
        var sorted = Sorter.Sort(points, faces);
        var wrong = sorted.Zip(expected).Count(pair => pair.First != pair.Second);

        if (Environment.Version == Faulty && CompilesWithProfileWhileRunning())
            Assert.True(
                wrong > 0,
                $"Runtime {Faulty} gave the right answer: mended, or compiling without profiles. If mended, "
                    + "StaticBatch.Build can be tiered as any method."
            );
        else
            Assert.Equal(0, wrong);
    }

    /// <summary>Whether the process compiles as the runtime does by default: in tiers, with profiles, loops too.</summary>
    private static bool CompilesWithProfileWhileRunning() =>
        !Environment
            .GetEnvironmentVariables()
            .Keys.Cast<string>()
            .Any(name =>
                (name.StartsWith("DOTNET_Tiered") || name.StartsWith("DOTNET_TC_"))
                && Environment.GetEnvironmentVariable(name) == "0"
            )
        && AppContext.GetData("System.Runtime.TieredCompilation") is not (false or "false")
        && AppContext.GetData("System.Runtime.TieredCompilation.QuickJitForLoops") is not (false or "false");

    /// <summary>Sorts triangles into cells by their bounds, as a renderer would, and gives back each third corner.</summary>
    private static class Sorter
    {
        public static List<int> Sort(Vector3[] points, int[][] faces)
        {
            var vertices = new List<Vector3>();
            var cells = new Dictionary<(int Size, Vector3 Cell), Cell>();
            var placed = new Dictionary<int, int>();
            foreach (var corners in faces)
            {
                placed.Clear();
                foreach (var corner in corners)
                {
                    if (placed.TryAdd(corner, vertices.Count))
                        vertices.Add(points[corner]);
                }

                for (var i = 0; i < corners.Length; i += 3)
                {
                    var (a, b, c) = (placed[corners[i]], placed[corners[i + 1]], placed[corners[i + 2]]);
                    var bounds = Box.Of([vertices[a], vertices[b], vertices[c]]);
                    var place = PlaceOf(bounds);
                    if (!cells.TryGetValue(place, out var cell))
                        cells[place] = cell = new();
                    cell.Indices.AddRange(a, b, c);
                    cell.Bounds = cell.Bounds.Including(bounds);
                }
            }
            return [.. cells.Values.SelectMany(cell => cell.Indices.Where((_, k) => k % 3 == 2))];
        }

        /// <summary>The same, without the compiler's optimisations.</summary>
        [MethodImpl(MethodImplOptions.NoOptimization)]
        public static List<int> Unoptimised(Vector3[] points, int[][] faces)
        {
            var vertices = new List<Vector3>();
            var cells = new Dictionary<(int Size, Vector3 Cell), Cell>();
            var placed = new Dictionary<int, int>();
            foreach (var corners in faces)
            {
                placed.Clear();
                foreach (var corner in corners)
                {
                    if (placed.TryAdd(corner, vertices.Count))
                        vertices.Add(points[corner]);
                }

                for (var i = 0; i < corners.Length; i += 3)
                {
                    var (a, b, c) = (placed[corners[i]], placed[corners[i + 1]], placed[corners[i + 2]]);
                    var bounds = Box.Of([vertices[a], vertices[b], vertices[c]]);
                    var place = PlaceOf(bounds);
                    if (!cells.TryGetValue(place, out var cell))
                        cells[place] = cell = new();
                    cell.Indices.AddRange(a, b, c);
                    cell.Bounds = cell.Bounds.Including(bounds);
                }
            }
            return [.. cells.Values.SelectMany(cell => cell.Indices.Where((_, k) => k % 3 == 2))];
        }

        private static (int, Vector3) PlaceOf(Box box)
        {
            var isLong = box.Size.Length() > 0.5f;
            return (
                isLong ? 1 : 0,
                Vector3.Round(box.Center / (isLong ? 0.5f : 0.25f), MidpointRounding.ToNegativeInfinity)
            );
        }

        private sealed class Cell
        {
            public readonly List<int> Indices = [];
            public Box Bounds = Box.Empty;
        }
    }

    private readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        public static Box Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

        public Vector3 Center => (Min + Max) / 2;

        public Vector3 Size => Max - Min;

        public static Box Of(ReadOnlySpan<Vector3> points)
        {
            var box = Empty;
            foreach (var point in points)
                box = box.Including(new Box(point, point));
            return box;
        }

        public Box Including(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    }
}
