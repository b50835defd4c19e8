using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// The directional light's depth map: one square depth texture the casters are drawn into from the light
/// before the scene, which the scene shader then compares against.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Side of the depth texture in texels.</summary>
    public const int Size = 1024;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceWorld;
        uniform mat4 lightViewProjection;
        void main()
        {
            gl_Position = lightViewProjection * (instanceWorld * vec4(vertexPosition, 1.0));
        }
        """;

    const string Fragment = """
        #version 330
        void main() {}
        """;

    readonly Shader _shader;
    readonly int _lightViewProjection;
    readonly uint _framebuffer, _depth;

    public ShadowMap()
    {
        _shader = LoadShaderFromMemory(Vertex, Fragment);
        _lightViewProjection = GetShaderLocation(_shader, "lightViewProjection");
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return;
        _depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
        {
            Log.Warning("Shadow map framebuffer is incomplete; the scene is drawn without shadows");
            Rlgl.UnloadFramebuffer(_framebuffer);
            _framebuffer = 0;
        }
    }

    /// <summary>False when the driver gave no depth framebuffer or refused the shader.</summary>
    public bool IsReady => _framebuffer != 0 && _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The depth texture the scene shader reads.</summary>
    public uint DepthTexture => _depth;

    /// <summary>Binds the depth target and the caster shader; casters are then drawn back faces only, which keeps lit faces free of self-shadowing.</summary>
    public void Begin(in Matrix4x4 lightViewProjection)
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_lightViewProjection, Matrix4x4.Transpose(lightViewProjection));
        Rlgl.SetCullFace(1);
    }

    /// <summary>Back to the screen.</summary>
    public static void End()
    {
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        Rlgl.SetCullFace(0);
    }

    public void Dispose()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) UnloadShader(_shader);
    }
}
