using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Compiles the game's own shaders, which it cannot draw without.</summary>
internal static class ShaderCompiler
{
    /// <summary>The compiled program; throws, naming <paramref name="what"/>, when GL refuses it.</summary>
    public static Shader Compile(string vertexSource, string fragmentSource, string what)
    {
        var shader = LoadShaderFromMemory(vertexSource, fragmentSource);
        return IsShaderValid(shader) ? shader : throw new InvalidOperationException($"The {what} shader did not compile.");
    }
}
