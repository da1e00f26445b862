/*
 * Builds the GLSL program that the instanced shape batches are drawn with, and feeds it the scene
 * values it shades by. Its instance inputs at locations 3 to 12 follow the attribute order that
 * InstanceBatch sets up, so a change to either must be made in both. The constructor compiles the
 * program and looks up its uniforms once; each frame then calls SetScene, which leaves the program
 * bound, and SetTwoSided before draws that need the other setting. The batches' Draw calls rely on
 * that binding. Dispose frees the program through the material that holds it.
 */
using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>The game's surface shader: sun and sky light per pixel with a soft rim, emission, unlit surfaces and linear fog.</summary>
internal sealed class LitShader : IDisposable
{
    // Locations 3 to 12 carry one ShapeInstance per drawn shape.
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in mat4 instanceModel;
        layout(location = 7) in vec3 instanceNormal0;
        layout(location = 8) in vec3 instanceNormal1;
        layout(location = 9) in vec3 instanceNormal2;
        layout(location = 10) in vec4 instanceColor;
        layout(location = 11) in vec4 instanceEmission;
        layout(location = 12) in float instanceCapSpread;
        uniform mat4 viewProjection;
        out vec3 worldPosition;
        out vec3 worldNormal;
        flat out vec4 baseColor;
        flat out vec4 emission;
        void main()
        {
            // A capsule's halves lie either side of y = 0; moving them apart stretches only the straight middle.
            vec3 local = vertexPosition;
            local.y += sign(local.y) * instanceCapSpread;
            vec4 world = instanceModel * vec4(local, 1.0);
            worldPosition = world.xyz;
            worldNormal = mat3(instanceNormal0, instanceNormal1, instanceNormal2) * vertexNormal;
            baseColor = instanceColor;
            emission = instanceEmission;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// An emission.w above 0.5 marks an unlit surface, which returns early and so takes neither
    /// light nor fog. Otherwise the wrapped light is smoothed as d * d * (3 - 2d): a face edge-on
    /// to the light has ndl 0, d 0.2 and diffuse 0.104. The rim grows as the surface turns from the
    /// eye, 0.035 at facing 0.5 and 0.28 at facing 0. The highlight is the 40th power, s32 * s8,
    /// and step cuts it on faces turned from the light.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        flat in vec4 baseColor;
        flat in vec4 emission;
        uniform float twoSided;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 skyColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            if (emission.w > 0.5)
            {
                finalColor = vec4(baseColor.rgb + emission.rgb, baseColor.a);
                return;
            }

            vec3 n = normalize(worldNormal);
            vec3 toCamera = cameraPosition - worldPosition;
            float distance = length(toCamera);
            vec3 v = toCamera / max(distance, 1e-5);
            if (twoSided > 0.5 && dot(n, v) < 0.0)
            {
                n = -n;
            }

            // SetScene hands the light over normalised.
            vec3 l = -lightDirection;
            float ndl = dot(n, l);
            // A wrapped terminator keeps shadowed sides soft instead of flat black.
            float diffuse = clamp((ndl + 0.25) / 1.25, 0.0, 1.0);
            diffuse *= diffuse * (3.0 - 2.0 * diffuse);
            float hemisphere = 0.5 + 0.5 * n.y;
            vec3 sky = mix(skyColor * 0.55 + vec3(0.25), skyColor * 0.35 + vec3(0.65), hemisphere);
            vec3 light = ambient * sky + (1.0 - ambient) * 1.15 * lightColor * diffuse;
            float facing = max(dot(n, v), 0.0);
            // Powers by multiplication: software GL runs this for every pixel, and pow costs it an exp and a log.
            float edge = 1.0 - facing;
            float rim = edge * edge * edge * 0.28;
            vec3 h = normalize(l + v);
            float s = max(dot(n, h), 0.0);
            float s2 = s * s;
            float s8 = s2 * s2 * s2 * s2;
            float s32 = s8 * s8 * s8 * s8;
            float shine = s32 * s8 * 0.12 * step(0.0, ndl);
            vec3 color = baseColor.rgb * light + (rim + shine) * lightColor + emission.rgb;
            float fog = fogRange.z * clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), baseColor.a);
        }
        """;

    private readonly int viewProjectionLoc;
    /// <summary>
    /// Uniforms keep their value in the program, and SetScene does not touch this one, so the last
    /// SetTwoSided holds into the next frame.
    /// </summary>
    private readonly int twoSidedLoc;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int skyColorLoc;
    private readonly int cameraPositionLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    // Owns the shader, so unloading it frees both.
    private RlMaterial material;

    /// <summary>
    /// Needs a current GL context, so the window must be open first.
    /// </summary>
    public LitShader()
    {
        Shader = ShaderCompiler.Compile(VertexSource, FragmentSource, "surface");

        // Locations stay fixed once the program is linked, so looking them up by name here spares
        // each frame the search.
        viewProjectionLoc = GetShaderLocation(Shader, "viewProjection");
        twoSidedLoc = GetShaderLocation(Shader, "twoSided");
        lightDirectionLoc = GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = GetShaderLocation(Shader, "lightColor");
        ambientLoc = GetShaderLocation(Shader, "ambient");
        skyColorLoc = GetShaderLocation(Shader, "skyColor");
        cameraPositionLoc = GetShaderLocation(Shader, "cameraPosition");
        fogColorLoc = GetShaderLocation(Shader, "fogColor");
        fogRangeLoc = GetShaderLocation(Shader, "fogRange");
        material = LoadMaterialDefault();
        // Takes the place of the default shader in the material. Both copies of the struct name
        // one GL program, so it must be unloaded through the material alone.
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Binds the shader and sets the light, sky, fog and eye for a frame; <paramref name="viewProjection"/> takes row vectors.</summary>
    public void SetScene(SceneSettings settings, Vector3 cameraPosition, Matrix4x4 viewProjection)
    {
        // Must come first: SetUniformMatrix writes to whichever program is bound.
        Rlgl.EnableShader(Shader.Id);
        // The shader multiplies column vectors, matrix on the left, so the row-vector matrix is
        // turned over.
        Rlgl.SetUniformMatrix(viewProjectionLoc, Matrix4x4.Transpose(viewProjection));
        // Normalising a zero vector would give NaN and spoil every lit pixel, so a direction
        // shorter than about 1e-6 becomes straight down, light from overhead.
        var direction = settings.LightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(settings.LightDirection) : -Vector3.UnitY;
        SetShaderValue(Shader, lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColorLoc, ColorConvert.ToVector3(settings.LightColor), ShaderUniformDataType.Vec3);
        // Above 1, the shader's (1 - ambient) weight would turn negative and the sun would darken
        // what it faces.
        SetShaderValue(Shader, ambientLoc, Math.Clamp(settings.Ambient, 0f, 1f), ShaderUniformDataType.Float);
        // The background doubles as the sky colour that tints the ambient light.
        SetShaderValue(Shader, skyColorLoc, ColorConvert.ToVector3(settings.Background), ShaderUniformDataType.Vec3);
        // Must be the eye of viewProjection in world space, since rim, highlight and fog distance
        // are measured from it.
        SetShaderValue(Shader, cameraPositionLoc, cameraPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColorLoc, ColorConvert.ToVector3(settings.FogColor), ShaderUniformDataType.Vec3);
        // The third component switches fog by multiplying its amount. With start 10 and end 30, a
        // point 20 away is mixed half into the fog colour when it is 1, and not at all when it is
        // 0.
        var fog = new Vector3(settings.FogStart, settings.FogEnd, settings.Fog ? 1f : 0f);
        SetShaderValue(Shader, fogRangeLoc, fog, ShaderUniformDataType.Vec3);
    }

    /// <summary>Whether the next draws light whichever side of a face looks at the camera.</summary>
    public void SetTwoSided(bool twoSided) => SetShaderValue(Shader, twoSidedLoc, twoSided ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose()
    {
        // Frees the material's map array and, since it is not Raylib's default, the shader.
        UnloadMaterial(material);
        // Drops the freed pointer and program id, so a second Dispose does not free them again.
        // The Shader property still holds the old handle, which must not be drawn with.
        material = default;
    }
}
