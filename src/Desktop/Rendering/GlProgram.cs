using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>The variants of a shader; each is defined, in capitals, for the preprocessor.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1,
    Textured = 2,
    Clipped = 4,
    Outline = 8,
    Opaque = 16,
    Recessed = 32,
}

/// <summary>One compiled variant of a shader, with the places of its uniforms.</summary>
internal sealed class GlProgram
{
    private readonly GL gl;

    public GlProgram(GL gl, Shader shader, ShaderFeatures features)
    {
        this.gl = gl;
        string defines = string.Concat(features.ToString().Split(", ").Select(name => $"#define {name.ToUpperInvariant()}\n"));
        Handle = Link(gl, shader.Name, defines + shader.Source);
        Properties = [.. shader.Properties.Select(property => (property, Find(property.Name))).Where(pair => pair.Item2 >= 0)];
        (ModelView, NormalView, Projection) = (Find("modelView"), Find("normalView"), Find("projection"));
        (ScreenUnit, WorldUp, ClipArea) = (Find("screenUnit"), Find("worldUp"), Find("clipArea"));
    }

    public uint Handle { get; }

    /// <summary>The material properties that this variant reads.</summary>
    public (ShaderProperty Property, int Location)[] Properties { get; }

    public int ModelView { get; }

    public int NormalView { get; }

    public int Projection { get; }

    public int ScreenUnit { get; }

    public int WorldUp { get; }

    public int ClipArea { get; }

    /// <summary>Builds a program from one text that holds both stages, told apart by VERTEX and FRAGMENT.</summary>
    public static uint Link(GL gl, string name, string source)
    {
        uint program = gl.CreateProgram();
        string faults = Attach(ShaderType.VertexShader, "VERTEX") + Attach(ShaderType.FragmentShader, "FRAGMENT");
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException($"The shader {name} is faulty: {faults}{gl.GetProgramInfoLog(program)}");

        string Attach(ShaderType type, string stage)
        {
            uint part = gl.CreateShader(type);
            gl.ShaderSource(part, $"#version 330 core\n#define {stage}\n{source}");
            gl.CompileShader(part);
            gl.AttachShader(program, part);
            string log = gl.GetShaderInfoLog(part);
            gl.DeleteShader(part);
            return log;
        }
    }

    private int Find(string uniform) => gl.GetUniformLocation(Handle, uniform);
}
