using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// A small Lambert shader with one directional light and an ambient term. Vertex colours and the
/// material colour multiply; emission (per vertex in the first texture coordinate, or per draw)
/// blends towards the unlit colour. A surface pattern (per draw) lightens dots, stripes or
/// diagonals laid out in world space, so lanes differ in more than colour. A haze takes surfaces
/// towards the sky's horizon colour with their depth in front of the camera.
/// </summary>
/// <remarks>
/// Software GL shades every pixel on the CPU, so the light, the emission and the haze's depth are
/// worked out at the corners and only blended across a triangle; a pixel pays for one mix. A
/// primitive has one colour, so only the light is interpolated, as Gouraud shading does. Surfaces
/// with marks use a second program that also carries their place on the ground.
/// </remarks>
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
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float emission;
        uniform vec3 eyePos;
        uniform vec3 eyeForward;
        uniform vec2 fogRange;
        uniform float fogStrength;
        out vec4 fragColor;
        out float fragHaze;
        #ifdef MARKS
        out vec3 fragLight;
        out vec2 fragGround;
        #endif
        void main()
        {
            vec4 base = vertexColor * colDiffuse;
            vec3 n = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            float len = length(n);
            float diffuse = len > 0.0001 ? max(dot(n / len, -lightDir), 0.0) : 1.0;
            // A weak fill from the camera's usual side of a level's end keeps faces turned from the sun clear.
            float fill = len > 0.0001 ? max(dot(n / len, vec3(0.25, 0.35, 0.9)), 0.0) * 0.22 : 0.0;
            vec3 lit = min(ambientColor + lightColor * diffuse + vec3(fill), vec3(1.0));
            float e = clamp(max(vertexTexCoord.x, emission), 0.0, 1.0);
            vec3 light = mix(lit, vec3(1.0), e);
            fragColor = vec4(base.rgb * light, base.a);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            // The depth is linear across a triangle, so it blends exactly; no haze gives -1 (none once clamped).
            fragHaze = fogStrength > 0.0 ? (dot(world - eyePos, eyeForward) - fogRange.x) / (fogRange.y - fogRange.x) : -1.0;
            #ifdef MARKS
            fragLight = light;
            fragGround = world.xz;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in float fragHaze;
        #ifdef MARKS
        in vec3 fragLight;
        in vec2 fragGround;
        uniform int pattern;
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;
        #ifdef MARKS
        // 1 on a mark, 0 off it, with soft edges a pixel wide so distant marks do not shimmer.
        float band(float distance, float halfWidth)
        {
            float w = fwidth(distance);
            return 1.0 - smoothstep(halfWidth - w, halfWidth + w, distance);
        }
        float marks()
        {
            vec2 p = fragGround;
            if (pattern == 1) return band(length(fract(p / 0.5) - 0.5), 0.22);
            if (pattern == 2) return band(abs(fract(p.y / 1.0) - 0.5), 0.14);
            if (pattern == 3) return band(abs(fract((p.x + p.y) / 0.6) - 0.5), 0.14);
            return 0.0;
        }
        #endif
        void main()
        {
            vec3 shaded = fragColor.rgb;
            #ifdef MARKS
            // Marks lighten the surface's own colour towards white before the light: lit white is the light itself.
            shaded = mix(shaded, fragLight, 0.4 * marks());
            #endif
            float t = clamp(fragHaze, 0.0, 1.0);
            finalColor = vec4(mix(shaded, fogColor, t * t * (3.0 - 2.0 * t)), fragColor.a);
        }
        """;

    private readonly Program plain;
    private readonly Program marked;
    private SurfacePattern pattern;

    public LitShader()
    {
        plain = new Program(Compile(""));
        marked = new Program(Compile("#define MARKS\n"));
    }

    /// <summary>The material the next 3D draw uses (the one with marks while a pattern is set); its diffuse colour is set per draw.</summary>
    public RMaterial Material => pattern == SurfacePattern.None ? plain.Material : marked.Material;

    public bool IsReady => plain.Material.Shader.Id != 0 && marked.Material.Shader.Id != 0;

    public void SetColor(RColor tint)
    {
        plain.Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        marked.Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
    }

    public void SetEmission(float value)
    {
        plain.SetEmission(value);
        marked.SetEmission(value);
    }

    /// <summary>The marks of the next draws; batched draws need it back at none.</summary>
    public void SetPattern(SurfacePattern value)
    {
        pattern = value;
        if (value != SurfacePattern.None) marked.SetPattern((int)value);
    }

    /// <summary>The haze of the next draws: the camera's place and view direction, the colour it fades to and the depths it fades over.</summary>
    public void SetFog(V3 eye, V3 forward, V3 color, float start, float end)
    {
        plain.SetFog(eye, forward, color, start, end);
        marked.SetFog(eye, forward, color, start, end);
    }

    /// <summary>How much of the haze applies: 1 for the world, 0 for a camera without a sky.</summary>
    public void SetFogStrength(float value)
    {
        plain.SetFogStrength(value);
        marked.SetFogStrength(value);
    }

    private static Shader Compile(string defines)
    {
        // The defines go after the version line, which must come first.
        static string With(string source, string defines) => source.Replace("#version 330\n", "#version 330\n" + defines);
        return RL.LoadShaderFromMemory(With(VertexSource, defines), With(FragmentSource, defines));
    }

    public void Dispose()
    {
        plain.Dispose();
        marked.Dispose();
    }

    /// <summary>One linked program with its material and the uniforms it was last given.</summary>
    private sealed class Program : IDisposable
    {
        private readonly int emissionLoc;
        private readonly int patternLoc;
        private readonly int eyeLoc;
        private readonly int forwardLoc;
        private readonly int fogColorLoc;
        private readonly int fogRangeLoc;
        private readonly int fogStrengthLoc;
        private float emission = -1f;
        private float fogStrength = -1f;
        private int pattern = -1;
        public RMaterial Material;

        public Program(Shader shader)
        {
            emissionLoc = RL.GetShaderLocation(shader, "emission");
            patternLoc = RL.GetShaderLocation(shader, "pattern");
            eyeLoc = RL.GetShaderLocation(shader, "eyePos");
            forwardLoc = RL.GetShaderLocation(shader, "eyeForward");
            fogColorLoc = RL.GetShaderLocation(shader, "fogColor");
            fogRangeLoc = RL.GetShaderLocation(shader, "fogRange");
            fogStrengthLoc = RL.GetShaderLocation(shader, "fogStrength");
            var dir = V3.Normalize(new V3(0.35f, -0.85f, 0.45f));
            RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightDir"), dir, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightColor"), new V3(0.62f, 0.6f, 0.56f), ShaderUniformDataType.Vec3);
            RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambientColor"), new V3(0.5f, 0.52f, 0.56f), ShaderUniformDataType.Vec3);
            RL.SetShaderValue(shader, fogRangeLoc, new V2(1e5f, 2e5f), ShaderUniformDataType.Vec2);
            RL.SetShaderValue(shader, forwardLoc, new V3(0f, 0f, 1f), ShaderUniformDataType.Vec3);
            Material = RL.LoadMaterialDefault();
            Material.Shader = shader;
            SetEmission(0f);
            SetFogStrength(0f);
        }

        public void SetEmission(float value)
        {
            if (value == emission) return;
            emission = value;
            RL.SetShaderValue(Material.Shader, emissionLoc, value, ShaderUniformDataType.Float);
        }

        public void SetPattern(int value)
        {
            if (value == pattern || patternLoc < 0) return;
            pattern = value;
            RL.SetShaderValue(Material.Shader, patternLoc, value, ShaderUniformDataType.Int);
        }

        public void SetFog(V3 eye, V3 forward, V3 color, float start, float end)
        {
            RL.SetShaderValue(Material.Shader, eyeLoc, eye, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(Material.Shader, forwardLoc, forward, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(Material.Shader, fogColorLoc, color, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(Material.Shader, fogRangeLoc, new V2(start, Math.Max(end, start + 0.01f)), ShaderUniformDataType.Vec2);
        }

        public void SetFogStrength(float value)
        {
            if (value == fogStrength) return;
            fogStrength = value;
            RL.SetShaderValue(Material.Shader, fogStrengthLoc, value, ShaderUniformDataType.Float);
        }

        public void Dispose()
        {
            if (Material.Maps == null) return;
            // Unloading the material unloads its (non-default) shader too.
            RL.UnloadMaterial(Material);
            Material = default;
        }
    }
}
