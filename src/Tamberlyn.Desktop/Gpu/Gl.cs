/*
 * Loads the system's OpenGL library and resolves each call once into a typed static function
 * pointer, which the drawing code invokes like a method. The static initializers run from top to
 * bottom: the library first, then the calls through Find, then the two driver checks that already
 * use those calls. The window and its context therefore have to exist before the first use. Make
 * and Free wrap creation and deletion to keep GpuObjects.Count in step, and Switch turns a
 * capability on or off.
 */
using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop.Gpu;

/// <summary>
/// The OpenGL 3.3 calls that the world is drawn with, on the window's context. Raylib's own drawing lacks 32-bit indices and
/// shadow samplers.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// OpenGL fixes these values, and they go to the driver as they are. UnsignedInt is the index
    /// type, so an index buffer has to hold four bytes an index.
    /// </summary>
    public const int Triangles = 4, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, DynamicDraw = 0x88E8;
    public const int Texture2D = 0x0DE1, Texture0 = 0x84C0, MagFilter = 0x2800, MinFilter = 0x2801;
    public const int WrapS = 0x2802, WrapT = 0x2803;
    /// <summary>
    /// The first two suit both filters. The mipmap ones are valid only for MinFilter, and a texture
    /// read with them is incomplete without its mipmaps.
    /// </summary>
    public const int Nearest = 0x2600, Linear = 0x2601, LinearMipNearest = 0x2701, LinearMipLinear = 0x2703;
    public const int Repeat = 0x2901, ClampToEdge = 0x812F, LodBias = 0x8501, Anisotropy = 0x84FE;
    public const int CompareMode = 0x884C, CompareToTexture = 0x884E;
    /// <summary>
    /// Red, Rgba and Depth describe the pixels handed over, the other three how the card stores
    /// them. GpuTexture pairs them, for example RedFloat with Red.
    /// </summary>
    public const int Red = 0x1903, Rgba = 0x1908, Depth = 0x1902, Rgba8 = 0x8058, RedFloat = 0x822E, DepthFloat = 0x8CAC;
    public const int Framebuffer = 0x8D40, ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const int ColorBit = 0x4000, DepthBit = 0x100;
    public const int Renderbuffer = 0x8D41, ReadFramebuffer = 0x8CA8;
    public const int DepthTest = 0x0B71, CullFace = 0x0B44, Blending = 0x0BE2, PolygonOffsetFill = 0x8037, ClipPlane0 = 0x3000;
    public const int Clockwise = 0x900, CounterClockwise = 0x901, One = 1, SourceAlpha = 0x302, OneMinusSourceAlpha = 0x303;
    public const int VertexShader = 0x8B31, FragmentShader = 0x8B30, LinkStatus = 0x8B82, RendererName = 0x1F01;
    public const int Extensions = 0x1F03, ExtensionCount = 0x821D;

    /// <summary>
    /// Has to stay above the pointers below, since static fields are filled in textual order and
    /// Find needs the handle. A missing library throws here and surfaces as a
    /// TypeInitializationException.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// The compiler can't check these signatures against the driver, and a wrong one corrupts the
    /// call. Enums and plain integers are int, object names uint, pointer-sized sizes and offsets
    /// nint, and booleans byte.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    /// <summary>
    /// The IndexBuffer binding is stored in the bound vertex array, the ArrayBuffer binding is not.
    /// Bind the vertex array first, or the indices attach to another one.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint, void> BindBuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<int, uint, void> BindFramebuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<int, uint, void> BindTexture =
        (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<int, int, void> BlendFunc =
        (delegate* unmanaged<int, int, void>)Find("glBlendFunc");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    /// <summary>
    /// Compiling and linking report no failure by themselves; LinkStatus and the info logs have to
    /// be asked for.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<int, uint> CreateShader = (delegate* unmanaged<int, uint>)Find("glCreateShader");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteProgram =
        (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    /// <summary>
    /// Governs clearing as well: with the mask at 0, Clear leaves the depth buffer as it was.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays =
        (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");
    /// <summary>
    /// The nint is a byte offset into the index buffer of the bound vertex array, and the last
    /// number is how many copies to draw.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray =
        (delegate* unmanaged<int, void>)Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, void> GenerateMipmap =
        (delegate* unmanaged<int, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv =
        (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<uint, int, int*, sbyte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, sbyte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<uint, int, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, int, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, sbyte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, sbyte*, void>)Find("glGetShaderInfoLog");
    public static readonly delegate* unmanaged<int, sbyte*> GetString = (delegate* unmanaged<int, sbyte*>)Find("glGetString");
    public static readonly delegate* unmanaged<int, int, sbyte*> GetStringi =
        (delegate* unmanaged<int, int, sbyte*>)Find("glGetStringi");
    /// <summary>
    /// The name has to end in a zero byte. The answer is -1 for a uniform that the linked program
    /// doesn't use, and setting location -1 is silently ignored.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");
    /// <summary>
    /// Rows arrive from the bottom up, and the memory has to hold the whole rectangle, as the
    /// driver can't check its size.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    /// <summary>
    /// Null pixels reserve the storage without filling it, which is how GpuTexture starts before
    /// its first Write.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, int, float, void> TexParameterf =
        (delegate* unmanaged<int, int, float, void>)Find("glTexParameterf");
    /// <summary>
    /// Changes the texture bound to the active unit, so GpuTexture binds to the Upload unit first
    /// to leave the samplers' textures in place.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    /// <summary>
    /// A divisor of 0 steps the attribute with each vertex, 1 with each instance.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> VertexAttribDivisor =
        (delegate* unmanaged<int, int, void>)Find("glVertexAttribDivisor");
    /// <summary>
    /// The byte asks for integers to be scaled to the range 0 to 1, and the offset counts from the
    /// start of the buffer bound to ArrayBuffer at the time of the call.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");

    /// <summary>Whether the processor does the drawing, so that costly filtering is better left out.</summary>
    public static readonly bool IsSoftware = new string(GetString(RendererName)).Contains("llvmpipe");

    /// <summary>The one thing used that OpenGL 3.3 does not promise.</summary>
    public static readonly bool HasAnisotropy = HasExtension("GL_EXT_texture_filter_anisotropic");

    // An explicit constructor delays the look-ups until the first call, when the context exists.
    static Gl()
    {
    }

    /// <summary>
    /// Makes one object with a glGen call and counts it. Shaders and programs don't fit, as their
    /// calls return the name, so they stay out of the count.
    /// </summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        GpuObjects.Count++;
        return id;
    }

    /// <summary>
    /// The counterpart of Make: pass the delete call of the same kind, and only once for each name,
    /// or the count drifts. The name 0 stands for nothing made; OpenGL ignores it and the count
    /// stays, so a field that was never filled can be freed too.
    /// </summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint id)
    {
        delete(1, &id);
        GpuObjects.Count -= id == 0 ? 0 : 1;
    }

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Asks for the extensions one by one, since a core profile no longer gives them as one string.
    /// It runs while the static fields are being filled, so the calls it uses have to be declared
    /// above HasAnisotropy.
    /// </summary>
    private static bool HasExtension(string name)
    {
        int count;
        GetIntegerv(ExtensionCount, &count);
        return Enumerable.Range(0, count).Any(i => new string(GetStringi(Extensions, i)) == name);
    }

    // Windows exports only the oldest calls; the rest come from the driver.
    private static nint Find(string name)
    {
        // The export is tried first, as wglGetProcAddress returns null for the calls that
        // opengl32.dll exports itself.
        if (NativeLibrary.TryGetExport(Library, name, out nint address))
        {
            return address;
        }

        // The encoded bytes carry no terminator of their own, and the driver reads up to the zero
        // byte. The array is pinned so that it can't move during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            // Needs a current context. An unknown name gives a null pointer that fails only when
            // called; a library without this export throws here instead.
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, "wglGetProcAddress"))(text);
        }
    }
}
