using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Engine.Color;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// The one shader of the 3D scene: instanced meshes, flat faces lit by a directional light and a
/// sky/equator/ground ambient with the light's shadow map softened over nine taps, a texture tinted by vertex
/// and instance colours, linear fog by distance.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceWorld;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec3 worldPosition;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            vec4 world = instanceWorld * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            uv = vertexTexCoord;
            tint = vertexColor * instanceColor;
            gl_Position = viewProjection * world;
        }
        """;

    // Normals come from the screen-space slope of the surface: every triangle is one flat facet.
    const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D albedo;
        uniform vec3 cameraPosition;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec3 fog;
        uniform float lit;
        uniform mat4 lightViewProjection;
        uniform sampler2D shadowMap;
        uniform vec4 shadow;
        out vec4 finalColor;

        // shadow: x on, y one texel of the map, z push along the normal (world units), w distance shadows fade out by.
        float sunlight(vec3 n, float distanceToCamera)
        {
            if (shadow.x < 0.5 || distanceToCamera >= shadow.w) return 1.0;
            vec4 p = lightViewProjection * vec4(worldPosition + n * shadow.z, 1.0);
            vec3 s = p.xyz * 0.5 + 0.5;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            float visible = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    visible += s.z - 0.0004 > texture(shadowMap, s.xy + vec2(x, y) * shadow.y).r ? 0.0 : 1.0;
            return mix(visible / 9.0, 1.0, smoothstep(0.8 * shadow.w, shadow.w, distanceToCamera));
        }

        void main()
        {
            vec4 base = texture(albedo, uv) * tint;
            vec3 color = base.rgb;
            vec3 toCamera = cameraPosition - worldPosition;
            if (lit > 0.5)
            {
                vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
                if (dot(n, toCamera) < 0.0) n = -n;
                vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
                float facing = max(dot(n, -lightDirection), 0.0);
                if (facing > 0.0) facing *= sunlight(n, length(toCamera));
                color *= ambient + lightColor * facing;
            }
            float amount = fog.z * clamp((length(toCamera) - fog.x) / max(fog.y - fog.x, 1e-4), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, amount), base.a);
        }
        """;

    readonly Shader _shader;
    readonly int _viewProjection, _albedo, _camera, _lightDirection, _lightColor, _sky, _equator, _ground, _fogColor, _fog, _lit, _lightViewProjection, _shadowMap, _shadow;

    public SceneShader()
    {
        _shader = LoadShaderFromMemory(Vertex, Fragment);
        _viewProjection = GetShaderLocation(_shader, "viewProjection");
        _albedo = GetShaderLocation(_shader, "albedo");
        _camera = GetShaderLocation(_shader, "cameraPosition");
        _lightDirection = GetShaderLocation(_shader, "lightDirection");
        _lightColor = GetShaderLocation(_shader, "lightColor");
        _sky = GetShaderLocation(_shader, "ambientSky");
        _equator = GetShaderLocation(_shader, "ambientEquator");
        _ground = GetShaderLocation(_shader, "ambientGround");
        _fogColor = GetShaderLocation(_shader, "fogColor");
        _fog = GetShaderLocation(_shader, "fog");
        _lit = GetShaderLocation(_shader, "lit");
        _lightViewProjection = GetShaderLocation(_shader, "lightViewProjection");
        _shadowMap = GetShaderLocation(_shader, "shadowMap");
        _shadow = GetShaderLocation(_shader, "shadow");
    }

    /// <summary>False when the driver refused the shader (the scene is then not drawn).</summary>
    public bool IsReady => _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Binds the shader with this frame's camera, light, ambient and fog.</summary>
    public void Begin(in Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        Rlgl.EnableShader(_shader.Id);
        // raylib hands matrices to GL column by column of its own layout, which is ours transposed.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        SetInt(_albedo, 0);
        Set(_camera, cameraPosition);
        var light = RenderSettings.LightDirection;
        Set(_lightDirection, light.LengthSquared() > 1e-12f ? Vector3.Normalize(light) : -Vector3.UnitY);
        Set(_lightColor, Rgb(RenderSettings.LightColor) * RenderSettings.LightIntensity);
        Set(_sky, Rgb(RenderSettings.AmbientSky));
        Set(_equator, Rgb(RenderSettings.AmbientEquator));
        Set(_ground, Rgb(RenderSettings.AmbientGround));
        Set(_fogColor, Rgb(RenderSettings.FogColor));
        Set(_fog, new Vector3(RenderSettings.FogStart, RenderSettings.FogEnd, RenderSettings.Fog ? 1f : 0f));
        SetInt(_shadowMap, 1);
        SetLit(true);
    }

    /// <summary>Compares lit faces against the shadow map bound to texture unit 1, or turns shadows off.</summary>
    public unsafe void SetShadows(bool on, in LightFrustum light, float distance)
    {
        var values = Vector4.Zero;
        if (on)
        {
            Rlgl.SetUniformMatrix(_lightViewProjection, Matrix4x4.Transpose(light.ViewProjection));
            float texel = 2f * light.Radius / ShadowMap.Size;
            values = new Vector4(1f, 1f / ShadowMap.Size, 1.5f * texel, distance);
        }
        Rlgl.SetUniform(_shadow, &values, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Lit meshes or unlit particles from here on.</summary>
    public unsafe void SetLit(bool lit)
    {
        float value = lit ? 1f : 0f;
        Rlgl.SetUniform(_lit, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public static void End() => Rlgl.DisableShader();

    // The albedo sampler reads texture unit 0, where the renderer binds each run's texture; the shadow map sits on unit 1.
    static unsafe void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    static unsafe void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        if (IsReady) UnloadShader(_shader);
    }
}
