namespace Engine.Raylib.Rendering3D;

/// <summary>Vertex attribute locations shared by the mesh buffers and the scene shader.</summary>
internal static class ShaderAttributes
{
    // raylib binds these names to these locations when it links a shader.
    public const uint Position = 0, Uv = 1, Color = 3;

    // Per-instance data, above the locations raylib reserves: four columns of the world matrix, then the colour.
    public const uint World = 8, InstanceColor = 12;

    public const int Float = 0x1406;
}
