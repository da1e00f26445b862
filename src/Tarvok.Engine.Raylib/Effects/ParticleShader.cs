using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Effects;

/// <summary>The particles' shader: a tinted quad whose alpha falls off towards the rim of its round dot, worked out per pixel instead of read from a texture.</summary>
internal sealed class ParticleShader : IDisposable
{
    /// <summary>Vertex locations of the quads' corners: world position, place within the dot, tint.</summary>
    public const uint PositionLocation = 0;

    public const uint CornerLocation = 1;

    public const uint TintLocation = 3;

    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexCorner;
        layout(location = 3) in vec4 vertexTint;
        uniform mat4 viewProjection;
        out vec2 corner;
        out vec4 tint;
        void main()
        {
            corner = vertexCorner;
            tint = vertexTint;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    // Software GL pays more for a filtered texture read than for these few products.
    private const string FragmentSource = """
        #version 330
        in vec2 corner;
        in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            float fall = clamp(1.0 - dot(corner, corner), 0.0, 1.0);
            finalColor = vec4(tint.rgb, tint.a * fall * fall);
        }
        """;

    private readonly int viewProjectionLoc;
    private Shader shader;

    public ParticleShader()
    {
        shader = ShaderCompiler.Compile(VertexSource, FragmentSource, "particle");
        viewProjectionLoc = GetShaderLocation(shader, "viewProjection");
    }

    /// <summary>Binds the shader for the camera; <paramref name="viewProjection"/> takes row vectors.</summary>
    public void Begin(Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewProjectionLoc, Matrix4x4.Transpose(viewProjection));
    }

    public void Dispose()
    {
        if (shader.Id != 0)
        {
            UnloadShader(shader);
        }

        shader = default;
    }
}
