using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>What is known of the device that draws.</summary>
internal static unsafe class GraphicsDevice
{
    public static string Name => field ??= Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";

    /// <summary>True when the processor does the drawing, which makes some cheap things dear.</summary>
    public static bool IsSoftware => Name.Contains("llvmpipe") || Name.Contains("Software");
}
