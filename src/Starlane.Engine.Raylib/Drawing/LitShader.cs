/*
 * Compiles the shader that lights solid meshes and holds the uniform locations needed to feed it.
 * The constructor builds the program and looks the locations up once; SetScene then sends the
 * values shared by a whole view, and SetEmissionColor the one that belongs to a material. Uniforms
 * keep their values in the program until overwritten, so both must be called before the draws that
 * depend on them. Texture, diffuse colour and matrices are not sent from here: raylib fills those
 * in as it draws a mesh.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// Our lighting: one directional light plus ambient on the material's colour and main texture,
/// the emission texture added on top, and distance fog toward the clear colour.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are the ones raylib looks up by default when it loads a
    /// shader, so renaming one would leave it unbound. The normal is transformed with w = 0, which
    /// keeps any translation out of it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction points the way the light travels, hence the minus sign; a face turned
    /// away gets a diffuse term of 0 and keeps only the ambient light. Emission is added after
    /// lighting but before fog, so glowing parts fade with distance too. Fog leaves exp(-density *
    /// distance) of the lit colour: density 0.01 at distance 100 keeps about 37%, and density 0
    /// keeps it all. Alpha is not fogged.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform vec4 colDiffuse;
        uniform vec4 emissionColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse);
            lit += texture(emissionMap, fragTexCoord).rgb * emissionColor.rgb;
            float fog = exp(-fogDensity * length(viewPosition - fragPosition));
            finalColor = vec4(mix(fogColor, lit, clamp(fog, 0.0, 1.0)), albedo.a);
        }
        """;

    private readonly int _emissionColor;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogDensity;

    public LitShader()
    {
        Shader = RaylibApi.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!RaylibApi.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lighting shader did not compile.");
        }
        // Raylib binds material map i to the location of MapAlbedo + i; the emission slot needs ours.
        Shader.Locs[(int)ShaderLocationIndex.MapEmission] = RaylibApi.GetShaderLocation(Shader, "emissionMap");
        _emissionColor = RaylibApi.GetShaderLocation(Shader, "emissionColor");
        _lightDirection = RaylibApi.GetShaderLocation(Shader, "lightDirection");
        _lightColor = RaylibApi.GetShaderLocation(Shader, "lightColor");
        _ambientColor = RaylibApi.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = RaylibApi.GetShaderLocation(Shader, "viewPosition");
        _fogColor = RaylibApi.GetShaderLocation(Shader, "fogColor");
        _fogDensity = RaylibApi.GetShaderLocation(Shader, "fogDensity");
    }

    /// <summary>
    /// Shader is a struct, but its Locs member is a pointer, so the constructor's write to the
    /// emission slot reaches the table that later copies share.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>
    /// The light direction may have any length except zero, which would normalize to NaN. The view
    /// position has to be in world space, like the fragment positions it is compared with for fog.
    /// </summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity)
    {
        RaylibApi.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The colour multiplies the emission texture and stays set for later meshes, so one that
    /// should not glow needs black sent before it. Its alpha is not read by the shader.
    /// </summary>
    public void SetEmissionColor(Vector4 color) => RaylibApi.SetShaderValue(Shader, _emissionColor, color, ShaderUniformDataType.Vec4);

    public void Dispose() => RaylibApi.UnloadShader(Shader);
}
