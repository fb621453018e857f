using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Rendering;

/// <summary>
/// A small Lambert shader with one directional light and an ambient term. Vertex colours and the
/// material colour multiply; emission (per vertex in the first texture coordinate, or per draw)
/// blends towards the unlit colour.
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
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragEmission;
        void main()
        {
            fragColor = vertexColor;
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
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            float len = length(fragNormal);
            float diffuse = len > 0.0001 ? max(dot(fragNormal / len, -lightDir), 0.0) : 1.0;
            vec3 lit = base.rgb * min(ambientColor + lightColor * diffuse, vec3(1.0));
            float e = clamp(max(fragEmission, emission), 0.0, 1.0);
            finalColor = vec4(mix(lit, base.rgb, e), base.a);
        }
        """;

    private readonly int emissionLoc;
    private RMaterial material;

    public LitShader()
    {
        Shader shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        emissionLoc = RL.GetShaderLocation(shader, "emission");
        var dir = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0.35f, -0.85f, 0.45f));
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightDir"), dir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightColor"), new System.Numerics.Vector3(0.62f, 0.6f, 0.56f), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambientColor"), new System.Numerics.Vector3(0.5f, 0.52f, 0.56f), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, emissionLoc, 0f, ShaderUniformDataType.Float);
        material = RL.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>The material every 3D draw uses; its diffuse colour is set per draw.</summary>
    public RMaterial Material => material;

    public bool IsReady => material.Shader.Id != 0;

    public void SetColor(RColor tint) => material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;

    public void SetEmission(float value) => RL.SetShaderValue(material.Shader, emissionLoc, value, ShaderUniformDataType.Float);

    public void Dispose()
    {
        if (material.Maps == null) return;
        // Unloading the material unloads its (non-default) shader too.
        RL.UnloadMaterial(material);
        material = default;
    }
}
