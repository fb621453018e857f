using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Rendering;

/// <summary>
/// A small Lambert shader with one directional light and an ambient term. Vertex colours and the
/// material colour multiply; emission (per vertex in the first texture coordinate, or per draw)
/// blends towards the unlit colour. A surface pattern (per draw) lightens dots, stripes or
/// diagonals laid out in world space, so lanes differ in more than colour. A haze takes surfaces
/// towards the sky's horizon colour with their distance from the camera.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform mat4 matModel;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragEmission;
        out vec3 fragWorld;
        void main()
        {
            fragColor = vertexColor;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragEmission = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragEmission;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform int pattern;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float emission;
        uniform vec3 eyePos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogStrength;
        out vec4 finalColor;
        // 1 on a mark, 0 off it, with soft edges a pixel wide so distant marks do not shimmer.
        float band(float distance, float halfWidth)
        {
            float w = fwidth(distance);
            return 1.0 - smoothstep(halfWidth - w, halfWidth + w, distance);
        }
        float marks()
        {
            vec2 p = fragWorld.xz;
            if (pattern == 1) return band(length(fract(p / 0.5) - 0.5), 0.22);
            if (pattern == 2) return band(abs(fract(p.y / 1.0) - 0.5), 0.14);
            if (pattern == 3) return band(abs(fract((p.x + p.y) / 0.6) - 0.5), 0.14);
            return 0.0;
        }
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            if (pattern != 0) base.rgb = mix(base.rgb, vec3(1.0), 0.4 * marks());
            float len = length(fragNormal);
            float diffuse = len > 0.0001 ? max(dot(fragNormal / len, -lightDir), 0.0) : 1.0;
            // A weak fill from the camera's usual side of a level's end keeps faces turned from the sun clear.
            float fill = len > 0.0001 ? max(dot(fragNormal / len, vec3(0.25, 0.35, 0.9)), 0.0) * 0.22 : 0.0;
            vec3 lit = base.rgb * min(ambientColor + lightColor * diffuse + vec3(fill), vec3(1.0));
            float e = clamp(max(fragEmission, emission), 0.0, 1.0);
            vec3 shaded = mix(lit, base.rgb, e);
            float haze = fogStrength * smoothstep(fogRange.x, fogRange.y, distance(fragWorld, eyePos));
            finalColor = vec4(mix(shaded, fogColor, haze), base.a);
        }
        """;

    private readonly int emissionLoc;
    private readonly int patternLoc;
    private readonly int eyeLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    private readonly int fogStrengthLoc;
    private float fogStrength = -1f;
    private int pattern;
    private RMaterial material;

    public LitShader()
    {
        Shader shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        emissionLoc = RL.GetShaderLocation(shader, "emission");
        patternLoc = RL.GetShaderLocation(shader, "pattern");
        eyeLoc = RL.GetShaderLocation(shader, "eyePos");
        fogColorLoc = RL.GetShaderLocation(shader, "fogColor");
        fogRangeLoc = RL.GetShaderLocation(shader, "fogRange");
        fogStrengthLoc = RL.GetShaderLocation(shader, "fogStrength");
        var dir = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0.35f, -0.85f, 0.45f));
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightDir"), dir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightColor"), new System.Numerics.Vector3(0.62f, 0.6f, 0.56f), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambientColor"), new System.Numerics.Vector3(0.5f, 0.52f, 0.56f), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, emissionLoc, 0f, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, patternLoc, 0, ShaderUniformDataType.Int);
        RL.SetShaderValue(shader, fogRangeLoc, new System.Numerics.Vector2(1e5f, 2e5f), ShaderUniformDataType.Vec2);
        material = RL.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>The material every 3D draw uses; its diffuse colour is set per draw.</summary>
    public RMaterial Material => material;

    public bool IsReady => material.Shader.Id != 0;

    public void SetColor(RColor tint) => material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;

    public void SetEmission(float value) => RL.SetShaderValue(material.Shader, emissionLoc, value, ShaderUniformDataType.Float);

    /// <summary>The marks of the next draws; batched draws need it back at none.</summary>
    public void SetPattern(SurfacePattern value)
    {
        if ((int)value == pattern) return;
        pattern = (int)value;
        RL.SetShaderValue(material.Shader, patternLoc, pattern, ShaderUniformDataType.Int);
    }

    /// <summary>The haze of the next draws: the camera's place, the colour it fades to and the distances it fades over.</summary>
    public void SetFog(System.Numerics.Vector3 eye, System.Numerics.Vector3 color, float start, float end)
    {
        RL.SetShaderValue(material.Shader, eyeLoc, eye, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(material.Shader, fogColorLoc, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(material.Shader, fogRangeLoc, new System.Numerics.Vector2(start, Math.Max(end, start + 0.01f)), ShaderUniformDataType.Vec2);
    }

    /// <summary>How much of the haze applies: 1 for the world, 0 for the sky itself or a camera without a sky.</summary>
    public void SetFogStrength(float value)
    {
        if (value == fogStrength) return;
        fogStrength = value;
        RL.SetShaderValue(material.Shader, fogStrengthLoc, value, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (material.Maps == null) return;
        // Unloading the material unloads its (non-default) shader too.
        RL.UnloadMaterial(material);
        material = default;
    }
}
