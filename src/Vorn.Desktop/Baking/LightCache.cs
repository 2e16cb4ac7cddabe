using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vorn.Desktop;

/// <summary>
/// Light worked out before, kept in files named after everything that the bake reads: the faces that stop light, the
/// daylight, the lamps and where every texel lies. A file thus never answers for a scene that has changed. The player's
/// own files also carry the build of the code that baked them, so that a new baker does not find an old one's light;
/// those that come with the program were baked by the same code as the program, when it was built.
/// </summary>
internal static class LightCache
{
    /// <summary>Files that a folder keeps: a few versions of each map.</summary>
    private const int MostFiles = 32;

    /// <summary>Where bakes are kept. Null keeps none.</summary>
    public static string? Folder { get; set; }

    /// <summary>Bakes that come with the program, made when it was built; read, never written by the game.</summary>
    public static string? Shipped { get; set; } = Path.Combine(AppContext.BaseDirectory, LightBakes.FolderName);

    /// <summary>Whether new bakes go to <see cref="Shipped"/>, as when the program is built, in place of <see cref="Folder"/>.</summary>
    public static bool IsShipping { get; set; }

    private static string Build { get; } = typeof(LightCache).Module.ModuleVersionId.ToString("N");

    /// <summary>
    /// A name for what the bake of these charts reads: where each chart's triangles are and face, where its texels go,
    /// the faces that stop light, the daylight and the lamps.
    /// </summary>
    public static string KeyOf(
        IReadOnlyList<Chart> charts,
        ReadOnlySpan<Facet> blockers,
        Bounds area,
        Daylight daylight,
        IReadOnlyList<Lamp> lamps
    )
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes<int>([charts.Count, blockers.Length, lamps.Count]));
        var corners = new List<Vector3>();
        foreach (var chart in charts)
        {
            var (x, y) = chart.PlaceInAtlas;
            hash.AppendData(MemoryMarshal.AsBytes<int>([chart.Width, chart.Height, chart.FirstSample, x, y]));
            corners.Clear();
            foreach (var corner in chart.Corners)
            {
                corners.Add(chart.Piece.Positions[corner]);
                corners.Add(chart.Piece.Normals[corner]);
            }
            hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(corners)));
        }
        hash.AppendData(MemoryMarshal.AsBytes(blockers));
        hash.AppendData(MemoryMarshal.AsBytes<Vector3>([area.Min, area.Max]));
        hash.AppendData(MemoryMarshal.AsBytes<Daylight>([daylight]));
        hash.AppendData(MemoryMarshal.AsBytes(lamps.ToArray().AsSpan()));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Fills both spans from the file for the key, if there is one that fits them.</summary>
    public static bool TryLoad<TProbe>(string key, Span<uint> pixels, Span<TProbe> probes)
        where TProbe : unmanaged =>
        TryLoad(OwnPath(key), pixels, probes, isOwn: true) || TryLoad(ShippedPath(key), pixels, probes, isOwn: false);

    private static bool TryLoad<TProbe>(string? path, Span<uint> pixels, Span<TProbe> probes, bool isOwn)
        where TProbe : unmanaged
    {
        if (path is null || !File.Exists(path))
            return false;
        try
        {
            using var file = File.OpenRead(path);
            Span<int> lengths = stackalloc int[2];
            file.ReadExactly(MemoryMarshal.AsBytes(lengths));
            if (lengths[0] != pixels.Length || lengths[1] != probes.Length)
                return false;
            using var unpacked = new ZLibStream(file, CompressionMode.Decompress);
            unpacked.ReadExactly(MemoryMarshal.AsBytes(pixels));
            unpacked.ReadExactly(MemoryMarshal.AsBytes(probes));
            // What is used stays; the folder drops what has not been used for longest.
            if (isOwn)
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The light kept in {path} cannot be read, so it is baked again: {error.Message}");
            return false;
        }
    }

    /// <summary>Keeps a bake for next time. A folder that cannot be written to only costs that time.</summary>
    public static void Store<TProbe>(string key, ReadOnlySpan<uint> pixels, ReadOnlySpan<TProbe> probes)
        where TProbe : unmanaged
    {
        if ((IsShipping ? ShippedPath(key) : OwnPath(key)) is not { } path)
            return;
        var partial = $"{path}.{Environment.ProcessId}.part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(partial))
            {
                file.Write(MemoryMarshal.AsBytes<int>([pixels.Length, probes.Length]));
                using var packed = new ZLibStream(file, CompressionLevel.Fastest);
                packed.Write(MemoryMarshal.AsBytes(pixels));
                packed.Write(MemoryMarshal.AsBytes(probes));
            }
            File.Move(partial, path, overwrite: true);
            if (!IsShipping)
                Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The light is not kept for next time: {error.Message}");
            try
            {
                File.Delete(partial);
            }
            catch (Exception deleting) when (deleting is IOException or UnauthorizedAccessException)
            {
                Log.Info($"A part of it stays in {partial}: {deleting.Message}");
            }
        }
    }

    private static string? OwnPath(string key) => Folder is null ? null : Path.Combine(Folder, $"{key}-{Build}.light");

    private static string? ShippedPath(string key) => Shipped is null ? null : Path.Combine(Shipped, $"{key}.light");

    private static void Trim()
    {
        var files = new DirectoryInfo(Folder!).GetFiles("*.light").OrderByDescending(file => file.LastWriteTimeUtc);
        foreach (var old in files.Skip(MostFiles))
            old.Delete();
    }
}
