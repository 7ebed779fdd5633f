/*
 * Compiles shaders in variants, keeps each one, and sends their values to the card. BeginPass sets
 * the values that a whole pass shares; each Use then picks a variant, compiles it if it is
 * missing, and sends the draw's own values. The pass values go to a program once in each pass,
 * when it is first used there. All of this state is static, so one current program and one pass
 * number serve every caller.
 */
using System.Text;

namespace Tamberlyn.Desktop.Gpu;

/// <summary>What a shader is compiled with; each is a macro of the same name in capitals. Work left out costs nothing.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Shadows = 1 << 0,
    Lamps = 1 << 1,
    Instanced = 1 << 2,
    Textured = 1 << 3,
    Cutout = 1 << 4,
    Glossy = 1 << 5,
    Dirty = 1 << 6,
    Painted = 1 << 7,
    Wrapped = 1 << 8,
    Unlit = 1 << 9,
    Additive = 1 << 10,
    Swaying = 1 << 11,
    DepthOnly = 1 << 12,
    Shore = 1 << 13,
    Antialias = 1 << 14,
    Bloom = 1 << 15,
    Blur = 1 << 16,
    Particles = 1 << 17,
}

/// <summary>
/// One compiled variant of a file in Glsl/. Shaders read two arrays: <c>frame</c> for the pass, <c>item</c> for the draw.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private static readonly Dictionary<(string, Features, int), ShaderProgram> Compiled = [];
    private static ShaderProgram? current;
    private static Vector4[] frame = [];
    /// <summary>
    /// Counts the passes begun; a program whose passSent differs has yet to get the values in
    /// frame.
    /// </summary>
    private static int pass;

    private readonly uint id = Gl.CreateProgram();
    private readonly int frameLocation, itemLocation;
    private int passSent = -1;

    private ShaderProgram(string name, Features features, int layers)
    {
        // The names come from the text of the flags: Shadows | Lamps reads "Shadows, Lamps" and
        // gives SHADOWS and LAMPS, while no flags at all gives NONE.
        string macros =
            string.Concat(features.ToString().Split(", ").Select(feature => $"#define {feature.ToUpperInvariant()}\n"));
        string source = $"{macros}#define LAYERS {layers}\n{Read("Common")}\n{Read(name)}";
        // Both stages compile the same text. The macro VARYING turns one declaration into an
        // output of the vertex stage and an input of the fragment stage.
        string log = Attach(Gl.VertexShader, "#define VERTEX\n#define VARYING out\n" + source)
            + Attach(Gl.FragmentShader, "#define FRAGMENT\n#define VARYING in\n" + source);
        Gl.LinkProgram(id);
        int linked;
        Gl.GetProgramiv(id, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            throw new InvalidOperationException($"Shader {name} ({features}): {log}{LogOf(id, Gl.GetProgramInfoLog)}");
        }

        // Uniforms are set on the program in use, so it must be made active before the samplers
        // get their units.
        Gl.UseProgram(id);
        foreach (Sampler sampler in Enum.GetValues<Sampler>())
        {
            // Each sampler's enum value is its texture unit. A sampler that the variant doesn't
            // use has location -1, which OpenGL ignores.
            Gl.Uniform1i(Locate(sampler.ToString()), (int)sampler);
        }

        (frameLocation, itemLocation) = (Locate("frame"), Locate("item"));
    }

    /// <summary>Starts a pass, in which every shader reads these values as <c>frame</c>.</summary>
    public static void BeginPass(Vector4[] values)
    {
        (frame, current) = (values, null);
        // The array is kept, not copied, and is sent only at a program's first use in the pass.
        // With current cleared above, the next Use activates its program again, even if it is the
        // same one.
        pass++;
    }

    /// <summary>Makes the next draws use a variant, compiling it if it is new, with these values as <c>item</c>.</summary>
    public static void Use(string name, Features features, ReadOnlySpan<Vector4> item, int layers = 0)
    {
        if (!Compiled.TryGetValue((name, features, layers), out ShaderProgram? program))
        {
            Compiled[(name, features, layers)] = program = new ShaderProgram(name, features, layers);
        }

        if (program != current)
        {
            current = program;
            Gl.UseProgram(program.id);
        }

        // Uniform values stay with their program, so one that was already used in this pass still
        // has the right frame.
        if (program.passSent != pass)
        {
            program.passSent = pass;
            Send(program.frameLocation, frame);
        }

        Send(program.itemLocation, item);
    }

    /// <summary>
    /// Deletes the compiled programs; a later Use compiles its variant anew.
    /// </summary>
    public static void FreeAll()
    {
        foreach (ShaderProgram program in Compiled.Values)
        {
            Gl.DeleteProgram(program.id);
        }

        Compiled.Clear();
    }

    private static void Send(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* data = values)
        {
            Gl.Uniform4fv(location, values.Length, data);
        }
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name + ".glsl")!);
        return reader.ReadToEnd();
    }

    private static string LogOf(uint owner, delegate* unmanaged<uint, int, int*, sbyte*, void> read)
    {
        const int Capacity = 4096;
        sbyte* text = stackalloc sbyte[Capacity];
        read(owner, Capacity, null, text);
        return new string(text);
    }

    private string Attach(int stage, string source)
    {
        uint shader = Gl.CreateShader(stage);
        // The version has to come before all other code, so it is put ahead of the macros here.
        // The closing zero marks the end, as no length is passed.
        fixed (byte* text = Encoding.ASCII.GetBytes($"#version 330 core\n{source}\0"))
        {
            byte* first = text;
            Gl.ShaderSource(shader, 1, &first, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(id, shader);
        string log = LogOf(shader, Gl.GetShaderInfoLog);
        // An attached shader is only marked for deletion, and goes when its program does.
        Gl.DeleteShader(shader);
        return log;
    }

    private int Locate(string name)
    {
        fixed (byte* text = Encoding.ASCII.GetBytes(name + '\0'))
        {
            return Gl.GetUniformLocation(id, text);
        }
    }
}
