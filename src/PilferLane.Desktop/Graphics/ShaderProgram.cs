/*
 * Builds an OpenGL program from shader sources embedded in the assembly and hands it values by
 * uniform name. The typed setters pin down a value's type and pass its address to one private
 * setter, which looks up the location and writes to whichever program is enabled. So Use must come
 * before any setter, or the value goes to another program.
 */
using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>A compiled pair of the embedded shaders, each preceded by the shared daylight functions.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Filled by Find on first use of a name, so OpenGL is asked once per name. A name the shader
    /// lacks is kept too, as -1, which OpenGL ignores when setting.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, string? variant = null)
    {
        // GLSL wants the version line ahead of all other code, and the variant's define precedes
        // the shared functions so that they can test it too.
        string header = $"#version 330\n{(variant == null ? "" : $"#define {variant}\n")}{Read("light.glsl")}";
        Shader = Compile(fragmentFile, header + Read(vertexFile), header + Read(fragmentFile));
    }

    public Shader Shader { get; }

    /// <param name="name">What to call the pair if it fails; the log has the compiler's words.</param>
    public static Shader Compile(string name, string vertexSource, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // On failure raylib may return its default shader instead of zero, so both ids count as
        // failed.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shaders of {name} do not compile.");
        return shader;
    }

    /// <summary>Makes this the program that draws, and that the setters address.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    public void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    // Our matrices multiply rows and the shaders' multiply columns.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Find(name), Matrix4x4.Transpose(value));

    public void SetTexture(string name, int unit, Texture2D texture)
    {
        // The sampler receives the unit's number, not the texture's id. Slot 0 is made active
        // again because other code binds textures without choosing a slot.
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.ActiveTextureSlot(0);
        Set(name, unit);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(string name, void* value, ShaderUniformDataType type) =>
        Rlgl.SetUniform(Find(name), value, (int)type, 1);

    private int Find(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }

    private static string Read(string file)
    {
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("The shader is not embedded.", file);
        return new StreamReader(stream).ReadToEnd();
    }
}
