/*
 * Holds OpenGL constants and, as static function pointers, the functions that go with them. The
 * pointers are filled together, in the order written, when a static field or method here is first
 * used; the constants are compiled into their callers and do not set this off. Each pointer comes
 * from Find, which looks in the system's OpenGL library and then asks the driver, so a context
 * must be current by then. The small methods at the end wrap calls that pass a pointer to a single
 * value, and the pair that turns a feature on or off.
 */
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>The part of OpenGL 3.3 that the renderer calls. Usable once a window is open.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These are the numbers that OpenGL itself defines. They are uint because a GLenum is an
    /// unsigned 32-bit integer, so they pass to the functions below without a cast.
    /// </summary>
    public const uint Triangles = 0x4;
    public const uint UnsignedByte = 0x1401;
    public const uint Byte = 0x1400;
    public const uint UnsignedShort = 0x1403;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    /// <summary>
    /// Zero and One are blend factors, but One is also a swizzle source: GpuTexture.ForCoverage
    /// uses it to make a channel read as full.
    /// </summary>
    public const uint Zero = 0x0;
    public const uint One = 0x1;
    public const uint SourceAlpha = 0x302;
    public const uint OneMinusSourceAlpha = 0x303;
    public const uint Blend = 0xBE2;
    public const uint CullFace = 0xB44;
    public const uint DepthTest = 0xB71;
    public const uint ScissorTest = 0xC11;
    public const uint PolygonOffsetFill = 0x8037;
    public const uint DepthClamp = 0x864F;
    public const uint LessOrEqual = 0x203;
    public const uint DestinationColor = 0x306;
    public const uint UniformBuffer = 0x8A11;
    public const uint Clockwise = 0x900;
    public const uint CounterClockwise = 0x901;
    /// <summary>
    /// The two bits can be joined with | to clear or copy both at once: 0x100 | 0x4000 is 0x4100.
    /// </summary>
    public const uint DepthBit = 0x100;
    public const uint ColorBit = 0x4000;
    public const uint ArrayBuffer = 0x8892;
    public const uint IndexBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint Texture2D = 0xDE1;
    /// <summary>
    /// Units are numbered upwards from here, so a unit is selected by adding its index: unit 15 is
    /// 0x84C0 + 15 = 0x84CF.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint MagFilter = 0x2800;
    public const uint MinFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    public const uint MaxAnisotropy = 0x84FE;
    /// <summary>
    /// With this set to CompareToReference, sampling a depth texture through a shadow sampler gives
    /// the result of a depth comparison instead of the stored depth.
    /// </summary>
    public const uint CompareMode = 0x884C;
    public const uint CompareToReference = 0x884E;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    /// <summary>
    /// The two filters that name mips are valid only for MinFilter, and need a texture whose
    /// smaller copies exist; without them the texture is incomplete and does not sample properly.
    /// </summary>
    public const uint LinearNearestMip = 0x2701;
    public const uint LinearBlendedMips = 0x2703;
    public const uint Repeat = 0x2901;
    public const uint ClampToEdge = 0x812F;
    public const uint Red = 0x1903;
    public const uint Red8 = 0x8229;
    /// <summary>
    /// Red, green, blue and alpha are consecutive, 0x8E42 to 0x8E45. GpuTexture.ForCoverage relies
    /// on this when it counts from SwizzleRed up to SwizzleAlpha.
    /// </summary>
    public const uint SwizzleRed = 0x8E42;
    public const uint SwizzleAlpha = 0x8E45;
    public const uint Rgba = 0x1908;
    public const uint Rgba8 = 0x8058;
    public const uint Depth = 0x1902;
    public const uint Depth16 = 0x81A5;
    public const uint Depth24 = 0x81A6;
    /// <summary>
    /// Binding to Framebuffer sets both the read and the draw target. The next two set one each,
    /// which a copy between two framebuffers needs.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint FragmentShader = 0x8B30;
    public const uint VertexShader = 0x8B31;
    public const uint CompileStatus = 0x8B81;
    public const uint LinkStatus = 0x8B82;
    public const uint RendererName = 0x1F01;
    public const uint MaxSamples = 0x8D57;
    public const uint MaxTextureSize = 0xD33;

    /// <summary>
    /// The cast from a bare address is unchecked here and below: the types must match the C
    /// function in number, order and size, or the call passes garbage. The plain "unmanaged" picks
    /// the platform's default calling convention, which is the one OpenGL uses.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find(
        "glActiveTexture"
    );
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindBuffer");
    /// <summary>
    /// Takes the target, the binding point and the buffer. It also sets the target's general
    /// binding, which is why ViewBlock.Upload can call BufferData straight after it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glBindBufferBase");
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find(
        "glBindVertexArray"
    );
    /// <summary>
    /// The factors come in the order source colour, destination colour, source alpha, destination
    /// alpha.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate = (delegate* unmanaged<
        uint,
        uint,
        uint,
        uint,
        void>)Find("glBlendFuncSeparate");
    /// <summary>
    /// Takes two opposite corners of the source, two of the destination, the bits to copy and the
    /// filter. Depth can be copied only with Nearest, and when either side is multisampled both
    /// rectangles must have the same size.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
        "glBlitFramebuffer"
    );
    /// <summary>
    /// Replaces the whole storage of the buffer bound to the target. The size is in bytes, and a
    /// null pointer reserves storage without filling it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData = (delegate* unmanaged<
        uint,
        nint,
        void*,
        uint,
        void>)Find("glBufferData");
    /// <summary>
    /// Obeys the scissor rectangle and the write masks, so depth is not cleared while DepthMask is
    /// 0.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find(
        "glCompileShader"
    );
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find(
        "glCreateShader"
    );
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)Find(
        "glDeleteProgram"
    );
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");
    /// <summary>
    /// A shader that is still attached to a program is only marked here, and goes when the program
    /// does.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find(
        "glDeleteShader"
    );
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find(
        "glDepthFunc"
    );
    /// <summary>
    /// A GLboolean is one byte, so flags are passed as byte, 0 or 1, here and in DepthMask,
    /// UniformMatrix4fv and VertexAttribPointer.
    /// </summary>
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask = (delegate* unmanaged<
        byte,
        byte,
        byte,
        byte,
        void>)Find("glColorMask");
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find(
        "glDepthMask"
    );
    public static readonly delegate* unmanaged<double, double, void> DepthRange = (delegate* unmanaged<
        double,
        double,
        void>)Find("glDepthRange");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays = (delegate* unmanaged<
        uint,
        int,
        int,
        void>)Find("glDrawArrays");
    /// <summary>
    /// A framebuffer that has only depth must select no colour buffer, here and in ReadBuffer, to
    /// be complete in OpenGL 3.3. The value for none is 0.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find(
        "glDrawBuffer"
    );
    /// <summary>
    /// The last argument is a byte offset into the index buffer of the bound vertex array, not a
    /// pointer, hence nint.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements = (delegate* unmanaged<
        uint,
        int,
        uint,
        nint,
        void>)Find("glDrawElements");
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<
        uint,
        void>)Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find(
        "glFrontFace"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find(
        "glGenerateMipmap"
    );
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<
        uint,
        int*,
        void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find("glGetProgramInfoLog");
    /// <summary>
    /// Linking and compiling return nothing, so success has to be asked for here with LinkStatus,
    /// or in GetShaderiv with CompileStatus. The info logs hold the reason for a failure.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv = (delegate* unmanaged<
        uint,
        uint,
        int*,
        void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find("glGetShaderInfoLog");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv = (delegate* unmanaged<
        uint,
        uint,
        int*,
        void>)Find("glGetShaderiv");
    /// <summary>
    /// Returns text that ends in a zero byte and belongs to the driver. Copy it, as
    /// GraphicsDevice.Name does, and do not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Find(
        "glGetString"
    );
    /// <summary>
    /// The name must be UTF-8 or ASCII ending in a zero byte. A uniform that the linked program
    /// does not use gives -1, which the Uniform functions ignore.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation = (delegate* unmanaged<
        uint,
        byte*,
        int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find(
        "glLinkProgram"
    );
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find(
        "glReadBuffer"
    );
    /// <summary>
    /// Reads from the framebuffer bound for reading, and writes the bottom row first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glScissor");
    /// <summary>
    /// Takes an array of strings and an array of their lengths. A null array of lengths means that
    /// each string ends in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<
        uint,
        int,
        byte**,
        int*,
        void>)Find("glShaderSource");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    /// <summary>
    /// OpenGL declares the value as a signed integer. It is uint here, as is the storage in
    /// TexImage2D, so that the constants fit without casts; the size is the same.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find(
        "glUniform1i"
    );
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)Find("glUniform4fv");
    /// <summary>
    /// The count is in matrices and the byte asks for a transpose. The matrix goes to the program
    /// in use, as with the other Uniform functions.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        byte,
        float*,
        void>)Find("glUniformMatrix4fv");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find(
        "glUseProgram"
    );
    /// <summary>
    /// The last argument is an offset into the buffer bound to ArrayBuffer at the time of the call.
    /// The vertex array remembers that buffer, so binding another later does not change the
    /// attribute.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glViewport");

    // Declared so that the addresses are looked up at first use, when there is a context, and no sooner.
    static Gl() { }

    /// <summary>Makes one object with a <c>Gen</c> function.</summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        // The Gen functions fill an array of names. A local on the stack serves as an array of one
        // and needs no pinning.
        generate(1, &name);
        return name;
    }

    /// <summary>Frees one object with a <c>Delete</c> function.</summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>
    /// Reads a setting that is a single integer, such as MaxSamples or MaxTextureSize. Do not pass
    /// a name that yields several, because OpenGL would write the rest past the one local.
    /// </summary>
    public static int Limit(uint name)
    {
        int value;
        GetIntegerv(name, &value);
        return value;
    }

    /// <summary>
    /// Chooses one of two pointers of the same type, then calls it with the feature.
    /// </summary>
    public static void Switch(uint feature, bool on) => (on ? Enable : Disable)(feature);

    /// <summary>
    /// Runs once for each pointer field, while the type is being initialized. An exception here
    /// therefore makes the whole class unusable for the rest of the process.
    /// </summary>
    private static nint Find(string name)
    {
        var path =
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        // Loading the same library again gives the same handle. It is not freed, so that the
        // addresses stay valid.
        var library = NativeLibrary.Load(path);
        // The library's own exports come first because on Windows opengl32.dll exports only the
        // oldest functions, such as glClear, and wglGetProcAddress does not return those.
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;

        // Newer functions, such as glGenBuffers on Windows, live in the driver and are found by
        // asking for them. On Windows the answer depends on the current context.
        var finder = NativeLibrary.GetExport(
            library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        return Marshal.GetDelegateForFunctionPointer<AddressFinder>(finder)(name);
    }

    /// <summary>
    /// Both finders take a C string of single bytes, so LPStr is needed in place of UTF-16.
    /// </summary>
    private delegate nint AddressFinder([MarshalAs(UnmanagedType.LPStr)] string name);
}
